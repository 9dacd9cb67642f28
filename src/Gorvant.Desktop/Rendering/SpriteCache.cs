/*
 * Maps each sprite to an uploaded texture and the version it was made from. Get returns the held
 * texture while the versions agree, and otherwise frees it and has Upload flip the pixels into a
 * shared byte buffer and send them to the card. The cache owns the textures, so callers must not
 * unload them, and a returned one is valid only until its sprite changes version or the cache is
 * disposed.
 */
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The graphics card's copies of the engine's sprites, with mipmaps and trilinear filtering:
/// uploaded on first draw and again when a sprite's version changes. Main thread only.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    /// <summary>
    /// Keys compare by identity, so two sprites with equal contents get a texture each.
    /// </summary>
    readonly Dictionary<Sprite, (Texture2D texture, int version)> textures = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch space shared by all uploads; it grows to the largest sprite met and never shrinks.
    /// </summary>
    byte[] rows = [];

    public int Count => textures.Count;

    public Texture2D Get(Sprite sprite)
    {
        if (textures.TryGetValue(sprite, out var held))
        {
            if (held.version == sprite.Version)
            {
                return held.texture;
            }

            // The handle is freed here because the new entry below overwrites the only record of
            // it.
            Raylib.UnloadTexture(held.texture);
        }

        var texture = Upload(sprite);
        textures[sprite] = (texture, sprite.Version);
        return texture;
    }

    unsafe Texture2D Upload(Sprite sprite)
    {
        int width = sprite.Width;
        int height = sprite.Height;
        // Four bytes a pixel: 64 by 32 needs 8192. A larger buffer is reused, and its stale tail
        // is ignored because the image carries its own width and height.
        if (rows.Length < width * height * 4)
        {
            rows = new byte[width * height * 4];
        }

        // Sprites keep their bottom row first; textures start at the top.
        var pixels = sprite.Pixels;
        for (int y = 0; y < height; y++)
        {
            // Source index in pixels, target in bytes. At width 8 and height 4, y = 0 reads from
            // pixel 24, the top row, and y = 3 from pixel 0.
            int from = (height - 1 - y) * width;
            int to = y * width * 4;
            for (int x = 0; x < width; x++)
            {
                var c = pixels[from + x];
                rows[to + x * 4] = c.R;
                rows[to + x * 4 + 1] = c.G;
                rows[to + x * 4 + 2] = c.B;
                rows[to + x * 4 + 3] = c.A;
            }
        }

        Texture2D texture;
        // Pinned so that the collector cannot move the array while native code reads it. The image
        // only borrows this memory, so it must not be unloaded as an image.
        fixed (byte* data = rows)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = MipmappedTexture.Upload(image);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, sprite.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in textures.Values)
        {
            Raylib.UnloadTexture(texture);
        }

        // Forgets the freed handles, so a second Dispose finds nothing to unload.
        textures.Clear();
    }
}
