using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>The flat layer over the world: filled rectangles, then outlined text.</summary>
public sealed class ScreenOverlay : IDisposable
{
    const int CORNER_SEGMENTS = 8;

    readonly DisplayFont font;

    public ScreenOverlay(DisplayFont font)
    {
        this.font = font;
    }

    public void Draw(DrawList list)
    {
        draw_quads(list);
        draw_texts(list);
    }

    public void Dispose() => font.Dispose();

    static void draw_quads(DrawList list)
    {
        foreach (ref var quad in list.Quads.AsSpan())
        {
            var rectangle = new Rectangle(quad.Position.X, quad.Position.Y, quad.Size.X, quad.Size.Y);
            var color = ColorConvert.ToRaylib(quad.Color);
            float shorter = Math.Min(quad.Size.X, quad.Size.Y);
            if (quad.Radius > 0 && shorter > 0)
            {
                Raylib.DrawRectangleRounded(rectangle, Math.Min(1, quad.Radius * 2 / shorter), CORNER_SEGMENTS, color);
            }
            else
            {
                Raylib.DrawRectangleRec(rectangle, color);
            }
        }
    }

    void draw_texts(DrawList list)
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
