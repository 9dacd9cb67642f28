using Gorvant.Engine;

namespace Gorvant.Engine.Tests.Animation;

public class ClipPlayerTests
{
    const string ARM = "Hips/Spine/LeftArm";

    [Fact]
    public void Clips_play_forward_backward_and_pose_at_a_share_of_their_length()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var player = figure.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.AddClip(Figures.Turn("salute", ARM, 80));
        player.AddClip(Figures.Turn("wave", ARM, -40, ClipWrap.Loop));
        game.Frames(2, 0.1f);
        Assert.False(player.IsPlaying);

        Assert.True(player.Sample("salute", 0.25f));
        Assert.Equal(20, Figures.Pitch(figure, ARM), 2);
        game.Frames(2, 0.1f);
        Assert.Equal(20, Figures.Pitch(figure, ARM), 2);

        Assert.True(player.PlayBackward("salute"));
        game.Frames(3, 0.1f);
        Assert.Equal(56, Figures.Pitch(figure, ARM), 2);
        Assert.True(player.IsPlayingClip("salute"));
        game.Frames(8, 0.1f);
        Assert.False(player.IsPlaying);
        Assert.Equal(0, Figures.Pitch(figure, ARM), 2);

        Assert.True(player.Play("wave"));
        game.Frames(15, 0.1f);
        Assert.True(player.IsPlaying);
        Assert.Equal(-20, Figures.Pitch(figure, ARM), 2);
        Assert.False(player.Play("missing"));
    }

    [Fact]
    public void A_player_set_to_play_automatically_starts_its_first_clip()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        figure.SetActive(false);
        var player = figure.AddComponent<ClipPlayer>();
        player.AddClip(Figures.Turn("lift", ARM, 50));
        figure.SetActive(true);
        game.Frames(5, 0.1f);
        Assert.True(player.IsPlayingClip("lift"));
        Assert.Equal(25, Figures.Pitch(figure, ARM), 2);
    }
}
