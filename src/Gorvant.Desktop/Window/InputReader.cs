using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// Reads the mouse and keyboard into the engine's <see cref="InputFrame"/>. The left button is
/// finger 0; positions turn from top-left to bottom-left origin. Short key presses are kept
/// through the window's key queue, so a press and release within one frame still counts.
/// </summary>
public sealed class InputReader
{
    static readonly (KeyboardKey raylib, Key engine)[] keys =
    {
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F2, Key.F2),
        (KeyboardKey.F3, Key.F3),
        (KeyboardKey.F12, Key.F12),
        (KeyboardKey.Zero, Key.Digit0),
        (KeyboardKey.One, Key.Digit1),
        (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4),
        (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6),
        (KeyboardKey.Seven, Key.Digit7),
        (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.A, Key.A),
        (KeyboardKey.D, Key.D),
        (KeyboardKey.P, Key.P),
        (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S),
        (KeyboardKey.W, Key.W),
    };

    bool everFocused;

    public InputFrame Read()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        var mouse = Raylib.GetMousePosition();
        var frame = new InputFrame
        {
            ScreenWidth = width,
            ScreenHeight = height,
            PointerPosition = new Vector2(mouse.X, height - mouse.Y),
            PointerDown = Raylib.IsMouseButtonDown(MouseButton.Left),
            PointerPresent = Raylib.IsCursorOnScreen(),
            Dpi = 96 * Math.Max(0.5f, Raylib.GetWindowScaleDPI().X),
            Suspended = Suspended(),
        };
        ReadKeys(ref frame);
        return frame;
    }

    static void ReadKeys(ref InputFrame frame)
    {
        for (int queued = Raylib.GetKeyPressed(); queued != 0; queued = Raylib.GetKeyPressed())
        {
            var key = EngineKey((KeyboardKey)queued);
            if (key != Key.None)
            {
                frame.KeysPressed.Add(key);
            }
        }

        foreach (var (raylib, engine) in keys)
        {
            if (Raylib.IsKeyDown(raylib))
            {
                frame.KeysDown.Add(engine);
            }
        }
    }

    /// <summary>
    /// Minimised, or focus lost after the window once had it: without a window manager a window
    /// may never be told it has focus, and that must not pause the game.
    /// </summary>
    bool Suspended()
    {
        bool focused = Raylib.IsWindowFocused();
        everFocused |= focused;
        return Raylib.IsWindowMinimized() || (everFocused && !focused);
    }

    static Key EngineKey(KeyboardKey key)
    {
        foreach (var (raylib, engine) in keys)
        {
            if (raylib == key)
            {
                return engine;
            }
        }

        return Key.None;
    }
}
