/*
 * Feeds hand-made input frames to a headless game and reads how the host's pointer interprets
 * them. Movement is reported in points, and a press and release in place counts as a tap. State
 * builds up from frame to frame, so the order of frames is part of each test.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests;

public class PointerTests
{
    static InputFrame At(float x, float y, bool down, float dpi = 96) => new()
    {
        PointerPosition = new Vector2(x, y),
        PointerDown = down,
        PointerPresent = true,
        ScreenWidth = 1280,
        ScreenHeight = 720,
        Dpi = dpi,
    };

    /// <summary>
    /// The pointer moves 40 pixels in both cases. A point is a pixel at 96 dpi, so the delta is 40
    /// * 96 / dpi: 40 at 96 and 20 at 192.
    /// </summary>
    [Theory]
    [InlineData(96, 40)]
    [InlineData(192, 20)]
    public void Drag_deltas_are_in_points_whatever_the_pixel_density(float dpi, float expected)
    {
        using var game = new HeadlessGame();
        game.Frame(At(100, 100, true, dpi));
        game.Frame(At(140, 100, true, dpi));
        Assert.Equal(expected, game.Host.Pointer.DeltaPoints.X, 3);
        Assert.True(game.Host.Pointer.Held);
    }

    [Fact]
    public void Quick_presses_count_up_as_taps_and_a_drag_is_no_tap()
    {
        using var game = new HeadlessGame();
        var pointer = game.Host.Pointer;
        // The second tap follows at once, so it continues the count to 2 instead of starting again
        // at 1.
        for (int tap = 1; tap <= 2; tap++)
        {
            game.Frame(At(10, 10, true));
            Assert.True(pointer.Down);
            game.Frame(At(10, 10, false));
            Assert.True(pointer.Up);
            Assert.True(pointer.Tapped);
            Assert.Equal(tap, pointer.TapCount);
        }

        game.Frames(60);
        game.Frame(At(10, 10, true));
        // Moving 190 pixels while held turns the press into a drag, so the release that follows is
        // not a tap.
        game.Frame(At(200, 10, true));
        game.Frame(At(200, 10, false));
        Assert.False(pointer.Tapped);
    }
}
