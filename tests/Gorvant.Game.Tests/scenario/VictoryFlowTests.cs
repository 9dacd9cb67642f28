/*
 * Plays a two-level game through the static GameSystem calls and checks what a win or a failure
 * leaves behind. Started builds and starts the game, and a test then sets the runtime's counters
 * by hand, makes its calls and lets play time pass with RunFor. Results are read from the runtime,
 * from the window's visible dialog and from the saved player. The static calls take no game as an
 * argument, so Started has to come before them, and the using declaration ends the game with the
 * test.
 */
using Gorvant.Framework.Globals;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;

namespace Gorvant.Game.Tests;

/// <summary>The victory's timing after the last kill, the rating prompt before its screens, and what each continue after a failure gives back.</summary>
public sealed class VictoryFlowTests
{
    const uint SkinUnlock = GlobalConsts.SKIN_UNLOCK_HASH;

    /// <summary>The victory's screens are up: the character unlock, or the victory screen itself when the unlock has nothing to show.</summary>
    static bool VictoryScreensUp(PlayWindow window) => window.visible_dialog is SkinUnlock or GlobalConsts.VICTORY_HASH;

    /// <summary>Two levels; the first has five shots.</summary>
    static LevelFlowGame Started()
    {
        var flow = new LevelFlowGame([LevelFlowGame.Level(101, 5), LevelFlowGame.Level(102, 6)]);
        flow.Start();
        return flow;
    }

    [Fact]
    public void The_last_kill_brings_the_banner_after_1_5_s_and_the_victory_after_3_8_s_of_play()
    {
        using var flow = Started();
        var r = flow.Runtime;
        var banner = flow.Window.mission_complete!;

        GameSystem.start_victory();

        // The goal counts as reached at once, while the banner and the screens wait for play time
        // to pass.
        Assert.True(r.goal_reached);
        // The two runs bracket the banner's moment: it is still hidden at 1.4 s and up at 1.6 s.
        flow.RunFor(1.4f);
        Assert.False(banner.ActiveSelf);
        flow.RunFor(0.2f);
        Assert.True(banner.ActiveSelf);

        // A paused game holds the count.
        WorldSystem.pause_game();
        flow.RunFor(1);
        WorldSystem.resume_game();
        // Play time is now 1.4 + 0.2 + 2 = 3.6 s, short of 3.8; the paused second would have made
        // it 4.6 and brought the screens too early. The next 0.3 s reaches 3.9.
        flow.RunFor(2);
        Assert.False(r.firing_finished);
        Assert.False(VictoryScreensUp(flow.Window));
        flow.RunFor(0.3f);
        Assert.True(r.firing_finished);
        Assert.True(VictoryScreensUp(flow.Window));
        Assert.False(r.level_completed, "the level is over only when the player goes on");
    }

    [Fact]
    public void A_victory_does_not_start_for_a_dead_player_and_starts_once_for_a_living_one()
    {
        using var flow = Started();
        var r = flow.Runtime;
        // One enemy must be left, because play_on with none left starts the victory itself and the
        // call after it would then prove nothing.
        r.unit_count_in_level = 1;
        GameSystem.player_killed();
        GameSystem.start_victory();
        Assert.False(r.goal_reached);

        GameSystem.play_on();
        GameSystem.start_victory();
        flow.RunFor(1);
        GameSystem.start_victory();
        // This is 4 s after the first call but 3 s after the second, so the screens are up only if
        // the second call did not start the count again.
        flow.RunFor(3);
        Assert.True(VictoryScreensUp(flow.Window));

        // The player goes on to the victory screen; no second victory takes it back.
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        // By now 4.5 s have passed since the second call, enough for a count of its own to have
        // run out and changed the dialog.
        flow.RunFor(1.5f);
        Assert.Equal(GlobalConsts.VICTORY_HASH, flow.Window.visible_dialog);
    }

    /// <summary>
    /// The level index counts from zero, so 3 is the fourth level and 2 is the last one without the
    /// prompt.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    [InlineData(8, false, true)]
    [InlineData(3, true, true)]
    public void The_rating_prompt_comes_once_at_a_victory_from_the_fourth_level_on(int levelIndex, bool shownBefore, bool shownAfter)
    {
        using var flow = Started();
        var player = PlayerSystem.get_player_data();
        player.level_index = levelIndex;
        player.review_prompt_shown = shownBefore;
        PlayerSystem.save_player_data();

        // Called directly, the victory skips the 3.8 s wait, which is why the screens are expected
        // with no time run.
        GameSystem.victory();

        Assert.Equal(shownAfter, flow.SavedPlayer().review_prompt_shown);
        Assert.True(VictoryScreensUp(flow.Window));
    }

    [Theory]
    // failure, continue, enemies left; then shots, held-weapon rounds, health, level over, victory started
    [InlineData("killed", "play on", 1, 5, 7, 1f, false, false)]
    [InlineData("killed", "play on", 0, 5, 7, 1f, false, true)]
    [InlineData("out of ammo", "more ammo", 1, 5, 200, 0.25f, false, false)]
    [InlineData("out of ammo", "more ammo", 0, 5, 200, 0.25f, false, true)]
    [InlineData("killed", "med kit", 1, 0, 7, 1f, false, false)]
    [InlineData("killed", "med kit", 0, 0, 7, 1f, false, true)]
    [InlineData("none", "med kit", 0, 0, 7, 1f, false, false)]
    public void Each_continue_gives_back_its_own_reward(
        string failure, string offer, int enemiesLeft, int shots, int heldRounds, float health, bool levelOver, bool victoryStarted)
    {
        using var flow = Started();
        var r = flow.Runtime;
        r.unit_count_in_level = enemiesLeft;
        // These starting values differ from what a continue gives, so a changed number is a reward
        // and an unchanged one was left alone. More ammo turns 0 shots into 5 and 7 rounds into
        // 200 but leaves health at 0.25; a med kit fills health and leaves 0 shots.
        r.ammo.count = 0;
        r.ammo.minigun_count = 7;
        r.player_health = 0.25f;
        // The word "none" matches no case, so that row uses a med kit on a living player: health
        // is filled, but no victory starts even with no enemies left.
        switch (failure)
        {
            case "killed":
                GameSystem.player_killed();
                break;
            case "out of ammo":
                GameSystem.ammo_ended();
                break;
        }

        switch (offer)
        {
            case "play on":
                GameSystem.play_on();
                break;
            case "more ammo":
                GameSystem.get_ammo();
                break;
            case "med kit":
                GameSystem.med_kit_used();
                break;
        }

        Assert.Equal((shots, heldRounds, health), (r.ammo.count, r.ammo.minigun_count, r.player_health));
        Assert.Equal((levelOver, victoryStarted), (r.level_completed, r.goal_reached));
        // No time has run since the continue, so even a victory that has just started still shows
        // the play window.
        Assert.Equal(GlobalConsts.PLAY_WINDOW_HASH, flow.Window.visible_dialog);
    }

    [Fact]
    public void Skipping_a_failed_level_counts_it_won_and_builds_the_next()
    {
        using var flow = Started();
        flow.Runtime.player_runtime_data.coins = 30;
        GameSystem.player_killed();

        GameSystem.skip_level();

        // The 30 coins were held in the run's data; skipping moves them to the saved player
        // together with the advance to level index 1.
        Assert.Equal((1, 30), (flow.SavedPlayer().level_index, flow.SavedPlayer().coins));
        flow.RunFor(0.1f);
        flow.RunRestart();
        // Six shots belong to the second level and five to the first, so this count tells which
        // one was built.
        Assert.Equal(6, flow.Runtime.ammo.initial_count);
    }
}
