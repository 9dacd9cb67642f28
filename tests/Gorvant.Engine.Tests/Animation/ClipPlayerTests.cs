/*
 * Checks a component that plays clips on a figure one at a time: forward, backward, posed at a
 * fixed point, started by itself or queued behind another. Each clip turns the left arm by a known
 * angle over one second, so the pitch after a number of 0.1 second frames shows the clip's time.
 * Most tests switch off PlayAutomatically first, so that nothing runs until they ask for it.
 */
namespace Gorvant.Engine.Tests.Animation;

public class ClipPlayerTests
{
    const string Arm = "Hips/Spine/LeftArm";

    [Fact]
    public void Clips_play_forward_backward_and_pose_at_a_share_of_their_length()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var player = figure.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.AddClip(Figures.Turn("salute", Arm, 80));
        player.AddClip(Figures.Turn("wave", Arm, -40, ClipWrap.Loop));
        game.Frames(2, 0.1f);
        Assert.False(player.IsPlaying);

        // Sample takes a share of the clip's length: a quarter of 80 degrees is 20. It poses
        // without starting playback, so later frames leave the arm there.
        Assert.True(player.Sample("salute", 0.25f));
        Assert.Equal(20, Figures.Pitch(figure, Arm), 2);
        game.Frames(2, 0.1f);
        Assert.Equal(20, Figures.Pitch(figure, Arm), 2);

        Assert.True(player.PlayBackward("salute"));
        game.Frames(3, 0.1f);
        // Backward play starts from the end: 80 less three tenths of 80 is 56.
        Assert.Equal(56, Figures.Pitch(figure, Arm), 2);
        Assert.True(player.IsPlayingClip("salute"));
        // This makes eleven frames in all, past the one second length, so the clip has run back to
        // 0 and stopped.
        game.Frames(8, 0.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, Figures.Pitch(figure, Arm), 2);

        Assert.True(player.Play("wave"));
        game.Frames(15, 0.1f);
        Assert.True(player.IsPlaying);
        // At 1.5 seconds the loop is halfway through its second round, giving half of -40.
        Assert.Equal(-20, Figures.Pitch(figure, Arm), 2);
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void A_player_set_to_play_automatically_starts_its_first_clip()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        // The figure is inactive while it is set up, so the player already holds its clip when it
        // becomes active.
        figure.SetActive(false);
        var player = figure.AddComponent<ClipPlayer>();
        player.AddClip(Figures.Turn("lift", Arm, 50));
        figure.SetActive(true);
        game.Frames(5, 0.1f);
        Assert.True(player.IsPlayingClip("lift"));
        Assert.Equal(25, Figures.Pitch(figure, Arm), 2);
    }

    [Fact]
    public void A_queued_clip_waits_for_the_playing_one_to_end_then_blends_in()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var player = figure.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.AddClip(Figures.Turn("aim", Arm, 60));
        player.AddClip(Figures.Turn("sway", Arm, 20, ClipWrap.Loop));
        player.AddClip(Figures.Turn("lower", Arm, -30));

        Assert.True(player.Play("aim"));
        Assert.True(player.CrossFadeQueued("sway", 0));
        // Half a second in, aim still has half its length to run; the next six frames carry it
        // past its end.
        game.Frames(5, 0.1f);
        Assert.True(player.IsPlayingClip("aim"));
        game.Frames(6, 0.1f);
        Assert.True(player.IsPlayingClip("sway"));

        // A repeating clip hands over at the end of its round.
        Assert.True(player.CrossFadeQueued("lower", 0));
        game.Frames(3, 0.1f);
        Assert.True(player.IsPlayingClip("sway"));
        // Sway has then run for more than one second since it took over, so its round has ended.
        game.Frames(10, 0.1f);
        Assert.True(player.IsPlayingClip("lower"));
        Assert.False(player.CrossFadeQueued("missing"));
    }
}
