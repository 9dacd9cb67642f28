namespace Gorvant.Engine;

/// <summary>The keys of the current frame.</summary>
public sealed class Keyboard
{
    KeySet held;
    KeySet pressed;

    public bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Went down since the last frame.</summary>
    public bool WasPressed(Key key) => pressed.Contains(key);

    internal void Update(in InputFrame input)
    {
        pressed = input.KeysPressed;
        held = input.KeysDown;
    }
}
