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

    // The anchored position of an interface rectangle will be its own kind here, read and
    // written like Move, once the interface toolkit has a rectangle type.

    /// <summary>Nothing each step; its call runs when the time is up.</summary>
    Call,
}
