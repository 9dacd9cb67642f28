using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// Fits the shop to the window's shape: on a wide window the big preview stands at the left of
/// three columns of entries, on a tall one above two columns. It changes only anchors, and only
/// when the window turns.
/// </summary>
public sealed class ShopLayout : Component, IFrame
{
    public const float PREVIEW_SHARE_WIDE = 0.3f;
    public const float PREVIEW_SHARE_TALL = 0.28f;
    const float GAP = 10;

    public RectTransform? screen;
    public RectTransform? panel;
    public Vector2 wide_size = new(1160, 660);
    public Vector2 tall_size = new(680, 920);

    /// <summary>On a tall window the panel sits low, clear of the coin counter and the settings button above it.</summary>
    public Vector2 wide_position = new(0, -14);
    public Vector2 tall_position = new(0, -90);
    public RectTransform[] previews = Array.Empty<RectTransform>();
    public RectTransform[] grids = Array.Empty<RectTransform>();

    /// <summary>The entries of each grid, in index order.</summary>
    public List<RectTransform[]> entries = new();

    bool? laid_out_tall;

    public void Frame()
    {
        if (screen is null)
        {
            return;
        }

        var size = screen.Rect.Size;
        bool tall = size.Y > size.X;
        if (laid_out_tall != tall)
        {
            apply(tall);
        }
    }

    public void apply(bool tall)
    {
        laid_out_tall = tall;
        if (panel is not null)
        {
            panel.SizeDelta = tall ? tall_size : wide_size;
            panel.AnchoredPosition = tall ? tall_position : wide_position;
        }

        foreach (var preview in previews)
        {
            place(preview, tall ? new Vector2(0, 1 - PREVIEW_SHARE_TALL) : Vector2.Zero, tall ? Vector2.One : new Vector2(PREVIEW_SHARE_WIDE, 1));
        }

        foreach (var grid in grids)
        {
            place(grid, Vector2.Zero, tall ? new Vector2(1, 1 - PREVIEW_SHARE_TALL) : Vector2.One, tall ? Vector2.Zero : new Vector2(PREVIEW_SHARE_WIDE, 0));
        }

        int columns = tall ? 2 : 3;
        foreach (var cells in entries)
        {
            int rows = (cells.Length + columns - 1) / columns;
            for (int i = 0; i < cells.Length; i++)
            {
                int column = i % columns;
                int row = i / columns;
                var min = new Vector2((float)column / columns, 1 - (float)(row + 1) / rows);
                var max = new Vector2((float)(column + 1) / columns, 1 - (float)row / rows);
                cells[i].AnchorMin = min;
                cells[i].AnchorMax = max;
                cells[i].SizeDelta = new Vector2(-2 * GAP);
                cells[i].AnchoredPosition = Vector2.Zero;
            }
        }
    }

    /// <summary>Spans the anchors, with the left edge held clear by <paramref name="left"/> of the parent's share.</summary>
    static void place(RectTransform rect, Vector2 min, Vector2 max, Vector2 left = default)
    {
        rect.AnchorMin = min + left;
        rect.AnchorMax = max;
        rect.SizeDelta = new Vector2(-2 * GAP);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
