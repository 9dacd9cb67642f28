using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The main camera's depth texture: the window's depth after the opaque world, copied into a
/// texture of the window's size when the camera asks for it, for the effects that read it.
/// Made on first use and again when the window's size changes; main thread only.
/// </summary>
public sealed class SceneDepth : IDisposable
{
    int width;
    int height;

    /// <summary>The texture, 0 until the first copy.</summary>
    public uint Texture { get; private set; }

    /// <summary>Copies the window's depth as it stands now.</summary>
    public void Copy(int width, int height)
    {
        if (Texture == 0 || width != this.width || height != this.height)
        {
            Dispose();
            Texture = Rlgl.LoadTextureDepth(width, height, false);
            this.width = width;
            this.height = height;
        }

        NativeGl.CopyDepth(Texture, width, height);
    }

    public void Dispose()
    {
        if (Texture != 0)
        {
            Rlgl.UnloadTexture(Texture);
            Texture = 0;
        }
    }
}
