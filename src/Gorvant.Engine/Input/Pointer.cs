using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Finger 0: the left mouse button. Positions are pixels from the bottom left; drag deltas are
/// points (pixels × 96 / the window's DPI), so that one physical drag turns the camera alike at
/// any window size. A tap is a press released within <see cref="TapTime"/> without moving
/// more than <see cref="TapSlop"/> points; taps closer than <see cref="MultiTapTime"/> count up.
/// </summary>
public sealed class Pointer
{
    public const float TapTime = 0.35f;
    public const float TapSlop = 12f;
    public const float MultiTapTime = 0.4f;

    float downTime;
    float lastTapTime = -10;
    float travelled;

    /// <summary>Went down this frame.</summary>
    public bool Down { get; private set; }

    /// <summary>Is down this frame.</summary>
    public bool Held { get; private set; }

    /// <summary>Went up this frame.</summary>
    public bool Up { get; private set; }

    /// <summary>A tap ended this frame.</summary>
    public bool Tapped { get; private set; }

    /// <summary>Taps in the current run of quick taps (1 for a single tap).</summary>
    public int TapCount { get; private set; }

    public Vector2 Position { get; private set; }

    public Vector2 StartPosition { get; private set; }

    /// <summary>Movement since the last frame, in points.</summary>
    public Vector2 DeltaPoints { get; private set; }

    /// <summary>Whether the current or last press started over the interface.</summary>
    public bool StartedOverInterface { get; private set; }

    /// <summary>Set by the interface toolkit: whether a screen point lies over an element that takes the pointer.</summary>
    public Func<Vector2, bool>? OverInterfaceTest { get; set; }

    internal void Update(in InputFrame input, float realTime)
    {
        var previous = Position;
        bool wasHeld = Held;
        Position = input.PointerPosition;
        float scale = 96f / (input.Dpi > 0 ? input.Dpi : 96f);
        DeltaPoints = wasHeld ? (Position - previous) * scale : Vector2.Zero;

        Held = input.PointerDown;
        Down = Held && !wasHeld;
        Up = !Held && wasHeld;
        Tapped = false;

        if (Down)
        {
            downTime = realTime;
            travelled = 0;
            StartPosition = Position;
            StartedOverInterface = OverInterfaceTest?.Invoke(Position) ?? false;
        }

        if (Held)
        {
            travelled += DeltaPoints.Length();
        }

        if (Up && realTime - downTime <= TapTime && travelled <= TapSlop)
        {
            Tapped = true;
            TapCount = realTime - lastTapTime <= MultiTapTime ? TapCount + 1 : 1;
            lastTapTime = realTime;
        }
    }
}
