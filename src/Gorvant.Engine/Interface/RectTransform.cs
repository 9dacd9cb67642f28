using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Places an interface element inside its parent's rectangle. The anchors are fractions of the
/// parent's rectangle: equal anchors pin a point, apart they stretch the element with the parent.
/// <see cref="AnchoredPosition"/> moves the pivot from the point the anchors give, and
/// <see cref="SizeDelta"/> is the size beyond the anchors' span. The object's local scale (x, y)
/// and its turn about z apply round the pivot. Units are canvas units, y up; the canvas scales
/// them to the window. The results of the last layout are kept for queries.
/// </summary>
public sealed class RectTransform : Component, IAnchoredPosition
{
    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);

    /// <summary>The point of the element's own rectangle that it is placed and turned by, as fractions of its size.</summary>
    public Vector2 Pivot = new(0.5f);

    public Vector2 SizeDelta = new(100);

    internal Matrix3x2 ToCanvas = Matrix3x2.Identity;
    internal InterfaceRect LocalRect;

    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The element's rectangle in its own units, with the pivot at the origin, as of the last layout.</summary>
    public InterfaceRect Rect
    {
        get
        {
            Canvas?.UpdateLayout();
            return LocalRect;
        }
    }

    /// <summary>The canvas the element is drawn by: the nearest one above it.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>Pins the element to one point of its parent.</summary>
    public void SetAnchor(Vector2 anchor)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
    }

    /// <summary>Makes the element cover its parent, less <paramref name="inset"/> on every side.</summary>
    public void Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2 * inset);
    }

    /// <summary>The element's local point as a screen point, in pixels from the bottom left.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var canvas = Canvas;
        if (canvas is null)
        {
            return local;
        }

        canvas.UpdateLayout();
        return Vector2.Transform(local, ToCanvas) * canvas.ScaleFactor;
    }

    /// <summary>The pivot's screen point, in pixels from the bottom left, as laid out now.</summary>
    public Vector2 ScreenPosition => LocalToScreen(Vector2.Zero);

    /// <summary>
    /// Sets the anchored position so that the pivot lies on a screen point (pixels from the
    /// bottom left), whatever the anchors; false, and nothing moved, when the element is in no
    /// canvas or its parent is turned edge-on.
    /// </summary>
    public bool MovePivotToScreen(Vector2 screen)
    {
        var canvas = Canvas;
        if (canvas is null)
        {
            return false;
        }

        canvas.UpdateLayout();
        var canvasPoint = screen / canvas.ScaleFactor;
        var parentRect = canvas.Rect;
        var inParent = canvasPoint;
        if (Transform.Parent?.SceneObject.GetComponent<RectTransform>() is { } parent && parent.Canvas == canvas)
        {
            parentRect = parent.LocalRect;
            if (!parent.CanvasToLocal(canvasPoint, out inParent))
            {
                return false;
            }
        }

        var anchorMin = parentRect.Min + parentRect.Size * AnchorMin;
        var anchorMax = parentRect.Min + parentRect.Size * AnchorMax;
        AnchoredPosition = inParent - (anchorMin + (anchorMax - anchorMin) * Pivot);
        return true;
    }

    /// <summary>A screen point (pixels from the bottom left) in the element's local units; false when the element is turned edge-on.</summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local)
    {
        var canvas = Canvas;
        if (canvas is null)
        {
            local = screen;
            return true;
        }

        canvas.UpdateLayout();
        return CanvasToLocal(screen / canvas.ScaleFactor, out local);
    }

    /// <summary>Whether a screen point falls inside the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenToLocal(screen, out var local) && LocalRect.Contains(local);

    /// <summary>The four corners on screen, in pixels from the bottom left: bottom left, top left, top right, bottom right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        var rect = Rect;
        corners[0] = LocalToScreen(rect.Min);
        corners[1] = LocalToScreen(new Vector2(rect.Min.X, rect.Max.Y));
        corners[2] = LocalToScreen(rect.Max);
        corners[3] = LocalToScreen(new Vector2(rect.Max.X, rect.Min.Y));
    }

    internal bool CanvasToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(ToCanvas, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    /// <summary>Makes the element cover a canvas's rectangle exactly, as a canvas's own rect transform does.</summary>
    internal void Cover(in InterfaceRect canvasRect)
    {
        LocalRect = canvasRect;
        ToCanvas = Matrix3x2.Identity;
    }

    /// <summary>Lays the element out in its parent's rectangle and keeps the result.</summary>
    internal void Place(in InterfaceRect parentRect, in Matrix3x2 parentToCanvas)
    {
        var anchorMin = parentRect.Min + parentRect.Size * AnchorMin;
        var anchorMax = parentRect.Min + parentRect.Size * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotAt = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        LocalRect = new InterfaceRect(-size * Pivot, size);

        var scale = Transform.LocalScale;
        float turn = Transform.LocalEulerAngles.Z * Angles.DegToRad;
        var toParent = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(pivotAt);
        ToCanvas = toParent * parentToCanvas;
    }
}
