using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Interface.Pause;

/// <summary>
/// Lines up the active children of its element side by side, centred, <see cref="spacing"/>
/// apart, so that a row of buttons closes up when one of them is hidden.
/// </summary>
public sealed class CentredRow : Component, ILateFrame
{
    public float spacing = 20;

    readonly List<RectTransform> shown = new();

    public void LateFrame()
    {
        shown.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                shown.Add(rect);
            }
        }

        float width = -spacing;
        foreach (var rect in shown)
        {
            width += rect.SizeDelta.X + spacing;
        }

        float x = -width / 2;
        foreach (var rect in shown)
        {
            rect.SetAnchor(new Vector2(0.5f));
            rect.AnchoredPosition = new Vector2(x + rect.SizeDelta.X * rect.Pivot.X, rect.AnchoredPosition.Y);
            x += rect.SizeDelta.X + spacing;
        }

        shown.Clear();
    }
}
