using System.Collections;
using System.Globalization;
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// The frame-rate counter: a small window in the top left corner that shows the frames per
/// second, averaged over each half second of game time and coloured by how smooth they are.
/// While dragging is allowed, a drag anywhere on the screen moves it.
/// </summary>
public sealed class HUDFPS : Component, IEnabled, IDisabled, IFrame, IDrawable
{
    const float SMOOTH_FPS = 30;
    const float CHOPPY_FPS = 10;
    const int MAX_DECIMALS = 10;
    const float WINDOW_ALPHA = 0.6f;

    static readonly Color window_color = new(0, 0, 0, WINDOW_ALPHA);
    static readonly Color smooth_color = new(0, 1, 0);
    static readonly Color choppy_color = new(1, 0.92f, 0.016f);

    /// <summary>The window in pixels from the top left of the screen: x, y, width, height.</summary>
    public Vector4 startRect = new(10, 10, 75, 50);

    public bool updateColor = true;
    public bool allowDrag = true;

    /// <summary>Seconds of game time between two readings.</summary>
    public float frequency = 0.5f;

    public int nbDecimal = 1;
    public int font_size = 40;
    public float accum;
    public int frames;
    public Color color = Color.White;
    public string sFPS = "";

    Routine? reading;

    public void OnEnable() => reading = StartRoutine(read_every_interval());

    public void OnDisable()
    {
        StopRoutine(reading);
        reading = null;
    }

    public void Frame()
    {
        var clock = Host.Clock;

        // A paused frame has no duration to divide by and is left out of the average.
        if (clock.DeltaTime > 0)
        {
            accum += clock.TimeScale / clock.DeltaTime;
        }

        frames += 1;
    }

    /// <summary>Takes one reading of the frames counted since the last, then starts counting afresh.</summary>
    public void read()
    {
        float fps = frames > 0 ? accum / frames : 0;
        int decimals = Math.Clamp(nbDecimal, 0, MAX_DECIMALS);
        sFPS = fps.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        color = fps >= SMOOTH_FPS ? smooth_color : fps <= CHOPPY_FPS ? choppy_color : Color.Red;
        accum = 0;
        frames = 0;
    }

    public void Draw(DrawList list)
    {
        drag_window();
        var corner = new Vector2(startRect.X, startRect.Y);
        var size = new Vector2(startRect.Z, startRect.W);
        list.Quads.Add(new QuadItem { Position = corner, Size = size, Color = window_color });
        list.Texts.Add(new TextItem
        {
            Text = sFPS,
            Position = corner,
            Size = Math.Min(font_size, size.Y),
            Color = updateColor ? color : Color.White,
        });
    }

    IEnumerator read_every_interval()
    {
        while (true)
        {
            read();
            yield return new WaitForSeconds(frequency);
        }
    }

    void drag_window()
    {
        var pointer = Host.Pointer;
        if (!allowDrag || !pointer.Held)
        {
            return;
        }

        // Pointer points count up from the bottom, the window's from the top.
        startRect.X += pointer.DeltaPoints.X;
        startRect.Y -= pointer.DeltaPoints.Y;
    }
}
