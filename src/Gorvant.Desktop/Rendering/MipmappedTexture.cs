using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// Uploads a picture with its mipmaps made on the processor. The software rasteriser of a machine
/// without a graphics card builds its mipmap shader the first time the card is asked for
/// mipmaps, a fifth of a second for each pixel format; the processor makes them in a few
/// milliseconds.
/// </summary>
static class MipmappedTexture
{
    /// <summary>A texture of <paramref name="image"/> with its whole chain of mipmaps; the image stays the caller's.</summary>
    public static Texture2D Upload(Image image)
    {
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageMipmaps(ref copy);
        var texture = Raylib.LoadTextureFromImage(copy);
        Raylib.UnloadImage(copy);
        return texture;
    }
}
