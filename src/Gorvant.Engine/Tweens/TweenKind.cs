namespace Gorvant.Engine;

/// <summary>What a tween drives with its eased factor.</summary>
internal enum TweenKind
{
    Float,
    Vector2,
    Vector3,
    Color,
    Move,
    Rotate,
    Scale,
    AnchoredPosition,

    /// <summary>Only the y of the anchored position; x stays wherever others put it.</summary>
    AnchoredY,

    /// <summary>Nothing each step; its call runs when the time is up.</summary>
    Call,
}
