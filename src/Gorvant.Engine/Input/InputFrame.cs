using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// What a host hands the engine each frame about the player's hands: plain data, so a test
/// or the playtest tool can make it as easily as the window does.
/// </summary>
public struct InputFrame
{
    /// <summary>The pointer in pixels, from the bottom left of the window.</summary>
    public Vector2 PointerPosition;

    /// <summary>Whether the left button (finger 0) is down this frame.</summary>
    public bool PointerDown;

    /// <summary>Whether the pointer is inside the window at all.</summary>
    public bool PointerPresent;

    /// <summary>Window size in pixels.</summary>
    public int ScreenWidth;

    public int ScreenHeight;

    /// <summary>Pixels per inch of the window; 96 when the host cannot tell.</summary>
    public float Dpi;

    /// <summary>Keys held this frame.</summary>
    public KeySet KeysDown;

    /// <summary>Keys that went down since the last frame, however briefly.</summary>
    public KeySet KeysPressed;

    /// <summary>The window has lost focus or is minimised.</summary>
    public bool Suspended;

    public static InputFrame Idle(int width, int height) => new()
    {
        ScreenWidth = width,
        ScreenHeight = height,
        Dpi = 96,
    };
}

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F3,
    F12,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    A,
    D,
    P,
    R,
    S,
    W,
}

/// <summary>A set of keys as one bit word; copying it allocates nothing.</summary>
public struct KeySet
{
    ulong bits;

    public readonly bool Contains(Key key) => (bits & (1UL << (int)key)) != 0;

    public void Add(Key key) => bits |= 1UL << (int)key;

    public void Remove(Key key) => bits &= ~(1UL << (int)key);

    public readonly bool IsEmpty => bits == 0;
}
