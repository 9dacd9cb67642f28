using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>Saves the back buffer as a PNG; call after the frame is drawn and before it is shown.</summary>
public static unsafe class Screenshot
{
    public static bool Save(string path, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        byte* pixels = Rlgl.ReadScreenPixels(width, height);
        var image = new Image
        {
            Data = pixels,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        bool saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        return saved;
    }
}
