using Gorvant.Combat.Flow;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.World.Levels;
using Gorvant.World.Progress;

namespace Gorvant.Game.Tests;

/// <summary>Winning a level moves the saved place in the level list on, and the next level built is the one it names.</summary>
public sealed class LevelAdvanceTests
{
    const int NO_COMMAND = -1;

    /// <summary>Three levels, told apart by their shots: entry i has 11 + i.</summary>
    static LevelFlowGame three_levels() => new([LevelFlowGame.level(101, 11), LevelFlowGame.level(102, 12), LevelFlowGame.level(103, 13)]);

    [Theory]
    // saved index and pass, entry asked for, shots of the level played, saved index and pass after the win, the next level's shots, index and generation
    [InlineData(0, 0, NO_COMMAND, 11, 1, 0, 12, 1, false)]
    [InlineData(2, 0, NO_COMMAND, 13, 0, 1, 11, 0, true)]
    [InlineData(1, 2, NO_COMMAND, 12, 2, 2, 13, 2, true)]
    // A replayed earlier level and an entry past the end of the list (which plays the last) do not advance.
    [InlineData(2, 0, 0, 11, 2, 0, 13, 2, false)]
    [InlineData(0, 0, 9, 13, 0, 0, 11, 0, false)]
    // A saved place outside the list plays the last entry, which is not that place.
    [InlineData(-1, 0, NO_COMMAND, 13, -1, 0, 13, 2, false)]
    public void A_win_advances_the_saved_place_and_the_next_level_is_built_from_it(
        int index, int pass, int asked, int played_shots, int index_after, int pass_after, int next_shots, int next_index, bool next_generated)
    {
        using var flow = three_levels();
        flow.saved_progress(index, pass, list_length: 3);
        if (asked != NO_COMMAND)
        {
            LevelLoadSystem.level_load_command = new SLevelLoadCommand { source = LevelLoadSource.Specific, specific_level_index = asked, show_main_menu = false };
        }

        flow.start();
        Assert.Equal(played_shots, flow.runtime.ammo.initial_count);

        GameChains.victory(0);

        var saved = flow.saved_player();
        Assert.Equal((index_after, pass_after), (saved.level_index, saved.prestige_mode));
        flow.game.Frames(1);
        flow.run_restart();
        Assert.Equal((next_shots, next_index, next_generated), (flow.runtime.ammo.initial_count, flow.runtime.level_index, S.gen));
    }

    [Fact]
    public void A_win_counts_once_credits_the_level_and_starts_the_next_after_its_delay()
    {
        using var flow = three_levels();
        flow.start();
        var won = flow.runtime;
        won.player_runtime_data.coins = 40;
        won.player_runtime_data.score = 300;

        GameChains.victory(0.5f);
        GameChains.victory(0.5f);

        Assert.Equal((1, 40), (flow.saved_player().level_index, flow.saved_player().coins));
        Assert.Equal((1, 300), (flow.saved_stats().levels_completed, flow.saved_stats().highest_score));
        flow.run_for(0.4f);
        Assert.False(S.restart_in_progress, "the next level waits for the delay");
        for (int frame = 0; frame < 12 && !S.restart_in_progress; frame++)
        {
            flow.game.Frames(1);
        }

        Assert.True(won.destroyed);
        Assert.Equal((LevelLoadSource.NextLevel, false), (LevelLoadSystem.level_load_command!.source, LevelLoadSystem.level_load_command.show_main_menu));

        flow.run_restart();
        Assert.Equal((12, 1), (flow.runtime.ammo.initial_count, flow.runtime.level_index));
        Assert.Equal(GlobalConsts.PLAY_WINDOW_HASH, flow.window.visible_dialog);
    }

    [Fact]
    public void The_bootstrap_maps_the_saved_place_onto_a_list_of_another_length_before_it_loads()
    {
        using var flow = three_levels();
        // Level 7 of a pass through a hundred is the eighth level played: entry 1 of the third pass through three.
        flow.saved_progress(7, 0, list_length: 100);

        flow.start();

        var saved = flow.saved_player();
        Assert.Equal((1, 2, 3), (saved.level_index, saved.prestige_mode, saved.level_count));
        Assert.Equal((12, 1, true), (flow.runtime.ammo.initial_count, flow.runtime.level_index, S.gen));
    }

    [Theory]
    // saved list length, index and pass; the list's length now; index, pass and length saved after
    [InlineData(100, 7, 2, 150, 57, 1, 150)]
    [InlineData(0, 7, 2, 150, 57, 1, 150)]
    [InlineData(1, 3, 4, 10, 7, 0, 10)]
    [InlineData(6, 7, 0, 6, 1, 1, 6)]
    [InlineData(100, 40, 0, 50, 40, 0, 50)]
    [InlineData(100, 99, 0, 40, 19, 2, 40)]
    public void The_saved_place_keeps_its_count_of_levels_played_over_a_list_of_another_length(
        int saved_length, int index, int pass, int length, int index_after, int pass_after, int length_after)
    {
        using var game = new HeadlessGame();
        using var log = new LogLines();
        FrameworkState.reset();
        SFog.add(SLevelGenList.ID, LevelFlowGame.plain_list(length));
        var data = PlayerSystem.get_player_data();
        (data.level_count, data.level_index, data.prestige_mode) = (saved_length, index, pass);

        GameSystem.level_index_after_update_check();

        FrameworkState.reset();
        var saved = PlayerSystem.get_player_data();
        Assert.Equal((index_after, pass_after, length_after), (saved.level_index, saved.prestige_mode, saved.level_count));
        Assert.Contains("Level index updated.", log.Lines);
        FrameworkState.reset();
    }

    [Fact]
    public void A_saved_place_that_fits_the_list_is_left_alone()
    {
        using var game = new HeadlessGame();
        using var log = new LogLines();
        FrameworkState.reset();
        SFog.add(SLevelGenList.ID, LevelFlowGame.plain_list(150));
        var data = PlayerSystem.get_player_data();
        (data.level_count, data.level_index, data.prestige_mode) = (150, 57, 1);

        GameSystem.level_index_after_update_check();

        Assert.Equal((150, 57, 1), (data.level_count, data.level_index, data.prestige_mode));
        Assert.DoesNotContain("Level index updated.", log.Lines);
        FrameworkState.reset();
    }
}
