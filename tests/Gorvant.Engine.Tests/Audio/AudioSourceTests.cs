/*
 * Checks how an audio source's playing time moves with the game's frames, on a clip exactly one
 * second long so that times read directly as fractions of it.
 */
namespace Gorvant.Engine.Tests;

public class AudioSourceTests
{
    [Fact]
    public void The_playing_time_follows_the_clock_and_pitch_wraps_for_a_loop_holds_at_the_end_and_is_zero_when_stopped()
    {
        using var game = new HeadlessGame();
        var source = game.Scene.Create("Song").AddComponent<AudioSource>();
        source.Clip = new SoundClip("second", new float[SoundClip.DefaultRate]);
        Assert.Equal(0, source.Time);

        source.Play();
        game.Frames(10, 0.05f);
        Assert.Equal(0.5f, source.Time, 3);
        game.Frames(20, 0.05f);
        Assert.Equal(1, source.Time, 3);

        source.Loop = true;
        source.Pitch = 2;
        source.Play();
        // Fifteen frames of 0.05 s at pitch 2 cover 1.5 s of clip, which wraps to 0.5.
        game.Frames(15, 0.05f);
        Assert.Equal(0.5f, source.Time, 3);

        source.Stop();
        Assert.Equal(0, source.Time);
    }
}
