using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Interface.Canvas;

/// <summary>
/// Keeps a panel inside the left and right edges of the screen's safe area, clear of display
/// cut-outs, over the screen's full height; it refits the panel in the frame the safe area
/// changes, and only then.
/// </summary>
public sealed class SetCanvasBounds : Component, ICreated, IFrame
{
    public RectTransform? panel;

    /// <summary>The area last applied, in pixels; all zero until the first fit.</summary>
    public InterfaceRect lastSafeArea;

    public void Created() => fit();

    public void Frame() => fit();

    void fit()
    {
        int width = Host.ScreenWidth;
        int height = Host.ScreenHeight;
        if (panel is null || width <= 0 || height <= 0)
        {
            return;
        }

        var safe = Host.SafeArea;
        var area = new InterfaceRect(new Vector2(safe.Min.X, 0), new Vector2(safe.Width, height));
        if (area == lastSafeArea)
        {
            return;
        }

        var screen = new Vector2(width, height);
        panel.AnchorMin = area.Min / screen;
        panel.AnchorMax = area.Max / screen;
        lastSafeArea = area;
    }
}
