using System.Numerics;

namespace Gorvant.Engine;

/// <summary>An upright rectangle that a branch of the interface is clipped to, in canvas units while laying out and in window pixels from the top left once painted; none when not active.</summary>
internal readonly record struct ScreenClip(bool Active, Vector2 Min, Vector2 Max)
{
    public ScreenClip Within(Vector2 min, Vector2 max) =>
        Active ? new ScreenClip(true, Vector2.Max(Min, min), Vector2.Max(Vector2.Max(Min, min), Vector2.Min(Max, max))) : new ScreenClip(true, min, max);

    public bool Contains(Vector2 point) =>
        !Active || (point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y);
}
