using System.Runtime.InteropServices;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The few driver calls the window library does not wrap: a depth texture's format and
/// comparison lookups, copying the window's depth into a texture, and multisampling on or
/// off. Loaded from the driver library on first use; main thread only, with the window open.
/// </summary>
public static unsafe class NativeGl
{
    const int Texture2D = 0x0DE1;
    const int MinFilter = 0x2801;
    const int MagFilter = 0x2800;
    const int Linear = 0x2601;
    const int CompareMode = 0x884C;
    const int CompareRefToTexture = 0x884E;
    const int CompareFunc = 0x884D;
    const int LessOrEqual = 0x0203;
    const int DepthComponent16 = 0x81A5;
    const int DepthComponent = 0x1902;
    const int UnsignedShort = 0x1403;
    const int Multisample = 0x809D;

    static readonly string[] libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    static delegate* unmanaged<int, int, int, void> texParameteri;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, void> copyTexSubImage2D;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    static delegate* unmanaged<int, void> enable;
    static delegate* unmanaged<int, void> disable;

    /// <summary>
    /// Makes lookups of a depth texture compare against the given depth and blend the four
    /// nearest texels' answers, so that one lookup is a small soft shadow of its own.
    /// </summary>
    public static void CompareOnLookup(uint depthTexture)
    {
        Load();
        Rlgl.EnableTexture(depthTexture);
        texParameteri(Texture2D, MinFilter, Linear);
        texParameteri(Texture2D, MagFilter, Linear);
        texParameteri(Texture2D, CompareMode, CompareRefToTexture);
        texParameteri(Texture2D, CompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Gives a depth texture sixteen bits a texel: half the memory that clearing, drawing and
    /// looking up move, and still finer than the shadow's own bias at every cascade's depth range.
    /// </summary>
    public static void SixteenBitDepth(uint depthTexture, int width, int height)
    {
        Load();
        Rlgl.EnableTexture(depthTexture);
        texImage2D(Texture2D, 0, DepthComponent16, width, height, 0, DepthComponent, UnsignedShort, null);
        Rlgl.DisableTexture();
    }

    /// <summary>Turns multisampling on or off for what is drawn next; without samples in the framebuffer it changes nothing.</summary>
    public static void Multisampling(bool on)
    {
        Load();
        if (on)
        {
            enable(Multisample);
        }
        else
        {
            disable(Multisample);
        }
    }

    /// <summary>Copies the bound framebuffer's depth, from its bottom left, into a depth texture of the same size.</summary>
    public static void CopyDepth(uint depthTexture, int width, int height)
    {
        Load();
        Rlgl.EnableTexture(depthTexture);
        copyTexSubImage2D(Texture2D, 0, 0, 0, 0, 0, width, height);
        Rlgl.DisableTexture();
    }

    static void Load()
    {
        if (texParameteri is not null)
        {
            return;
        }

        foreach (var name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library)
                && NativeLibrary.TryGetExport(library, "glTexParameteri", out var parameter)
                && NativeLibrary.TryGetExport(library, "glCopyTexSubImage2D", out var copy)
                && NativeLibrary.TryGetExport(library, "glTexImage2D", out var image)
                && NativeLibrary.TryGetExport(library, "glEnable", out var on)
                && NativeLibrary.TryGetExport(library, "glDisable", out var off))
            {
                enable = (delegate* unmanaged<int, void>)on;
                disable = (delegate* unmanaged<int, void>)off;
                texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)image;
                texParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
                copyTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)copy;
                return;
            }
        }

        throw new InvalidOperationException("The graphics driver offers no texture parameter call.");
    }
}
