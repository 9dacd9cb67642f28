/*
 * Checks the frame rate counter both ways it can be fed: by filling accum and frames by hand
 * before calling read, and by running game frames until it reads by itself.
 */
using Gorvant.Combat.Cameras;

namespace Gorvant.Game.Tests.Combat;

public sealed class FrameRateCounterTests
{
    [Theory]
    [InlineData(60f, 1, "60.0", 0f, 1f)]
    [InlineData(30f, 0, "30", 0f, 1f)]
    [InlineData(29.96f, 2, "29.96", 1f, 0f)]
    [InlineData(10f, 1, "10.0", 1f, 0.92f)]
    [InlineData(20f, 14, "20.0000000000", 1f, 0f)]
    public void A_reading_averages_the_counted_frames_and_colours_them_by_smoothness(float fps, int decimals, string shown, float red, float green)
    {
        using var game = new HeadlessGame();
        var counter = game.Scene.Create("Main Camera").AddComponent<HUDFPS>();
        // A request for fourteen decimals comes out as ten.
        counter.nbDecimal = decimals;
        // Four frames that sum to four times fps average back to fps: 240 / 4 shows 60.0.
        counter.accum = fps * 4;
        counter.frames = 4;

        counter.read();

        Assert.Equal(shown, counter.sFPS);
        Assert.Equal((red, green), (counter.color.R, counter.color.G));
        Assert.Equal((0f, 0), (counter.accum, counter.frames));
    }

    [Fact]
    public void The_counter_reads_every_half_second_of_game_time_and_pauses_with_the_game()
    {
        using var game = new HeadlessGame();
        var counter = game.Scene.Create("Main Camera").AddComponent<HUDFPS>();
        game.Frames(40, 1 / 50f);
        Assert.Equal("50.0", counter.sFPS);

        // No game time passes at zero scale, so a rate divided by the frame's delta must not reach
        // accum.
        game.Host.Clock.TimeScale = 0;
        game.Frames(40, 1 / 50f);
        Assert.Equal("50.0", counter.sFPS);
        Assert.False(float.IsNaN(counter.accum));

        counter.Enabled = false;
        game.Host.Clock.TimeScale = 1;
        // Three seconds at this rate would show 20.0 if a disabled counter still ran.
        game.Frames(60, 1 / 20f);
        Assert.Equal("50.0", counter.sFPS);
    }
}
