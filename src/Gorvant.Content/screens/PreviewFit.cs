using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>Keeps a square picture as large as its parent's shorter side allows, so that a stretched area never stretches the picture.</summary>
public sealed class PreviewFit : Component, IFrame
{
    public float share = 0.92f;

    public void Frame()
    {
        var rect = GetComponent<RectTransform>();
        var area = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        if (rect is null || area is null)
        {
            return;
        }

        var size = area.Rect.Size;
        rect.SetAnchor(new Vector2(0.5f));
        rect.SizeDelta = new Vector2(MathF.Min(size.X, size.Y) * share);
    }
}
