using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Keeps an interface element over a point of the world, such as a marker over a unit's head:
/// after the frame's moves and poses, it places its rect transform's pivot where the camera sees
/// the target's position plus <see cref="WorldOffset"/>, moved by <see cref="ScreenOffset"/>
/// canvas units. Behind the camera it fades its canvas group, when it has one, to nothing.
/// </summary>
public sealed class WorldFollower : Component, ILateFrame
{
    public Transform? Target;

    public Vector3 WorldOffset = new(0, 2, 0);

    public Vector2 ScreenOffset;

    /// <summary>The camera that sees the point; the scene's main camera unless set.</summary>
    public Camera? Camera;

    /// <summary>Whether the point lay in front of the camera at the last placing.</summary>
    public bool InView { get; private set; }

    public void LateFrame() => Follow();

    /// <summary>Places the element now.</summary>
    public void Follow()
    {
        var rect = GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        var camera = Camera is { IsDestroyed: false } own ? own : Scene?.MainCamera;
        if (rect is null || canvas is null || camera is null || camera.IsDestroyed || Target is null || Target.SceneObject.IsDestroyed)
        {
            return;
        }

        var screen = camera.WorldToScreenPoint(Target.Position + WorldOffset, SceneHost.ScreenWidth, SceneHost.ScreenHeight);
        InView = screen.Z > camera.Near;
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = InView ? 1 : 0;
        }

        if (!InView)
        {
            return;
        }

        canvas.UpdateLayout();
        var canvasPoint = new Vector2(screen.X, screen.Y) / canvas.ScaleFactor;
        var parent = Transform.Parent?.SceneObject.GetComponent<RectTransform>();
        var parentRect = canvas.Rect;
        var inParent = canvasPoint;
        if (parent is not null && parent.Canvas == canvas)
        {
            parentRect = parent.LocalRect;
            if (!parent.CanvasToLocal(canvasPoint, out inParent))
            {
                return;
            }
        }

        // Undo the anchors: the anchored position counts from the point they give in the parent.
        var anchorMin = parentRect.Min + parentRect.Size * rect.AnchorMin;
        var anchorMax = parentRect.Min + parentRect.Size * rect.AnchorMax;
        var reference = anchorMin + (anchorMax - anchorMin) * rect.Pivot;
        rect.AnchoredPosition = inParent - reference + ScreenOffset;
    }
}
