using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The flat layer over the world: the interface's pictures by layer and, within a layer, in
/// the order they were added; then the loose rectangles and lines of text.
/// </summary>
public sealed class ScreenOverlay : IDisposable
{
    const int CornerSegments = 8;

    /// <summary>Triangles of a whole radial sweep; a part sweep uses its share of them.</summary>
    const int RadialSegments = 64;

    readonly DisplayFont font;
    readonly SpriteCache sprites;
    readonly Func<Sprite, Texture2D> textureOf;
    long[] order = new long[128];

    /// <summary>Takes the font to own; the sprite cache stays its owner's.</summary>
    public ScreenOverlay(DisplayFont font, SpriteCache sprites)
    {
        this.font = font;
        this.sprites = sprites;
        textureOf = sprites.Get;
    }

    public void Draw(DrawList list)
    {
        DrawScreen(list);
        DrawQuads(list);
        DrawTexts(list);
    }

    public void Dispose()
    {
        font.Dispose();
    }

    void DrawScreen(DrawList list)
    {
        var items = list.Screen.AsSpan();
        if (order.Length < items.Length)
        {
            order = new long[Math.Max(items.Length, order.Length * 2)];
        }

        // The index in the low half keeps every key distinct, so the sort keeps the adding order within a layer.
        for (int i = 0; i < items.Length; i++)
        {
            order[i] = ((long)items[i].Layer << 32) | (uint)i;
        }

        Array.Sort(order, 0, items.Length);
        bool scissor = false;
        Vector2 scissorMin = default;
        Vector2 scissorMax = default;
        for (int k = 0; k < items.Length; k++)
        {
            ref var item = ref items[(int)(order[k] & 0xFFFFFFFF)];
            if (item.Holed)
            {
                if (scissor)
                {
                    Raylib.EndScissorMode();
                    scissor = false;
                }

                DrawAroundHole(item);
                continue;
            }

            if (item.Clipped != scissor || (item.Clipped && (item.ClipMin != scissorMin || item.ClipMax != scissorMax)))
            {
                if (scissor)
                {
                    Raylib.EndScissorMode();
                }

                scissor = item.Clipped;
                scissorMin = item.ClipMin;
                scissorMax = item.ClipMax;
                if (scissor)
                {
                    var size = scissorMax - scissorMin;
                    Raylib.BeginScissorMode((int)MathF.Floor(scissorMin.X), (int)MathF.Floor(scissorMin.Y), (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
                }
            }

            if (item.Kind == ScreenItemKind.Text)
            {
                DrawText(item);
            }
            else
            {
                DrawImage(item);
            }
        }

        if (scissor)
        {
            Raylib.EndScissorMode();
        }
    }

    readonly Vector4[] bands = new Vector4[4];

    /// <summary>A picture masked the other way round: drawn once through each band of its clip that lies outside the hole.</summary>
    void DrawAroundHole(in ScreenItem item)
    {
        var outerMin = item.Clipped ? item.ClipMin : Vector2.Zero;
        var outerMax = item.Clipped ? item.ClipMax : new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        int count = BandsAround(outerMin, outerMax, item.HoleMin, item.HoleMax, bands);
        for (int i = 0; i < count; i++)
        {
            var band = bands[i];
            Raylib.BeginScissorMode((int)MathF.Floor(band.X), (int)MathF.Floor(band.Y), (int)MathF.Ceiling(band.Z - band.X), (int)MathF.Ceiling(band.W - band.Y));
            if (item.Kind == ScreenItemKind.Text)
            {
                DrawText(item);
            }
            else
            {
                DrawImage(item);
            }

            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// Splits the rectangle from <paramref name="min"/> to <paramref name="max"/> less the hole into
    /// at most four rectangles (min x, min y, max x, max y): the bands above and below the hole
    /// across the whole width, and those left and right of it beside it. Returns how many.
    /// </summary>
    public static int BandsAround(Vector2 min, Vector2 max, Vector2 holeMin, Vector2 holeMax, Span<Vector4> bands)
    {
        var cutMin = Vector2.Clamp(holeMin, min, max);
        var cutMax = Vector2.Clamp(holeMax, min, max);
        if (cutMax.X <= cutMin.X || cutMax.Y <= cutMin.Y)
        {
            bands[0] = new Vector4(min, max.X, max.Y);
            return max.X > min.X && max.Y > min.Y ? 1 : 0;
        }

        int count = 0;
        void Add(float x0, float y0, float x1, float y1, Span<Vector4> into)
        {
            if (x1 > x0 && y1 > y0)
            {
                into[count++] = new Vector4(x0, y0, x1, y1);
            }
        }

        Add(min.X, min.Y, max.X, cutMin.Y, bands);
        Add(min.X, cutMax.Y, max.X, max.Y, bands);
        Add(min.X, cutMin.Y, cutMin.X, cutMax.Y, bands);
        Add(cutMax.X, cutMin.Y, max.X, cutMax.Y, bands);
        return count;
    }

    void DrawText(in ScreenItem item)
    {
        if (item.Runs is { } runs && item.RunCount > 0)
        {
            font.DrawRunsInBox(runs.AsSpan(0, item.RunCount), textureOf, item.Center, item.Size, item.Rotation, item.Alignment, item.TextSize, item.Color, item.OutlineColor, item.Outline);
        }
        else if (!string.IsNullOrEmpty(item.Text))
        {
            font.DrawInBox(item.Text, item.Center, item.Size, item.Rotation, item.Alignment, item.TextSize, item.Color, item.OutlineColor, item.Outline);
        }
    }

    void DrawImage(in ScreenItem item)
    {
        var color = ColorConvert.ToRaylib(item.Color);
        float amount = item.Fill == ImageFill.Whole ? 1 : Math.Clamp(item.FillAmount, 0, 1);
        if (amount <= 0)
        {
            return;
        }

        Texture2D? texture = item.Sprite is null ? null : sprites.Get(item.Sprite);
        if (item.Fill == ImageFill.Radial && amount < 1)
        {
            DrawRadial(item, texture, amount, color);
            return;
        }

        // A linear fill keeps the part of the box (and of the texture) nearest its start edge.
        var size = item.Size;
        var shown = item.Fill switch
        {
            ImageFill.Horizontal => new Vector2(size.X * amount, size.Y),
            ImageFill.Vertical => new Vector2(size.X, size.Y * amount),
            _ => size,
        };
        var center = item.Center + Rotate(new Vector2(shown.X - size.X, size.Y - shown.Y) * 0.5f, item.Rotation);
        if (texture is { } tex)
        {
            var source = item.Fill switch
            {
                ImageFill.Horizontal => new Rectangle(0, 0, tex.Width * amount, tex.Height),
                ImageFill.Vertical => new Rectangle(0, tex.Height * (1 - amount), tex.Width, tex.Height * amount),
                _ => new Rectangle(0, 0, tex.Width, tex.Height),
            };
            var target = new Rectangle(center.X, center.Y, shown.X, shown.Y);
            Raylib.DrawTexturePro(tex, source, target, shown * 0.5f, item.Rotation, color);
            return;
        }

        float shorter = Math.Min(shown.X, shown.Y);
        if (item.Radius > 0 && shorter > 0 && MathF.Abs(item.Rotation) < 0.01f)
        {
            var rectangle = new Rectangle(center.X - shown.X * 0.5f, center.Y - shown.Y * 0.5f, shown.X, shown.Y);
            Raylib.DrawRectangleRounded(rectangle, Math.Min(1, item.Radius * 2 / shorter), CornerSegments, color);
        }
        else
        {
            Raylib.DrawRectanglePro(new Rectangle(center.X, center.Y, shown.X, shown.Y), shown * 0.5f, item.Rotation, color);
        }
    }

    /// <summary>A fan from the box's centre, starting straight up, to points on the box's edge, textured by where they fall.</summary>
    static void DrawRadial(in ScreenItem item, Texture2D? texture, float amount, Raylib_cs.Color color)
    {
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * amount));
        float sweep = amount * MathF.Tau * (item.FillClockwise ? 1 : -1);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();

        // Beginning a new kind of primitive resets the batch's texture, so the texture comes second.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(0);
        for (int i = 1; i <= segments; i++)
        {
            var next = EdgePoint(sweep * i / segments);
            Vertex(item, new Vector2(0.5f, 0.5f));
            Vertex(item, previous);
            Vertex(item, next);
            previous = next;
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a ray from the centre at a clockwise angle from straight up leaves the unit box, in box fractions from the top left.</summary>
    static Vector2 EdgePoint(float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float reach = 0.5f / Math.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach;
    }

    static void Vertex(in ScreenItem item, Vector2 fraction)
    {
        Rlgl.TexCoord2f(fraction.X, fraction.Y);
        var at = item.Center + Rotate((fraction - new Vector2(0.5f)) * item.Size, item.Rotation);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    static Vector2 Rotate(Vector2 offset, float degrees)
    {
        if (degrees == 0)
        {
            return offset;
        }

        float radians = degrees * MathF.PI / 180;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }

    static void DrawQuads(DrawList list)
    {
        foreach (ref var quad in list.Quads.AsSpan())
        {
            var rectangle = new Rectangle(quad.Position.X, quad.Position.Y, quad.Size.X, quad.Size.Y);
            var color = ColorConvert.ToRaylib(quad.Color);
            float shorter = Math.Min(quad.Size.X, quad.Size.Y);
            if (quad.Radius > 0 && shorter > 0)
            {
                Raylib.DrawRectangleRounded(rectangle, Math.Min(1, quad.Radius * 2 / shorter), CornerSegments, color);
            }
            else
            {
                Raylib.DrawRectangleRec(rectangle, color);
            }
        }
    }

    void DrawTexts(DrawList list)
    {
        foreach (ref var text in list.Texts.AsSpan())
        {
            if (!string.IsNullOrEmpty(text.Text))
            {
                font.Draw(text.Text, text.Position, text.Size, text.Color, text.OutlineColor, text.Outline);
            }
        }
    }
}
