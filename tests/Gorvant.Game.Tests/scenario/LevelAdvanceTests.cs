using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.State.Progress;
using Gorvant.World.Flow;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests;

/// <summary>Winning a level moves the saved place in the level list on, and the next level built is the one it names.</summary>
public sealed class LevelAdvanceTests
{
    const int NoCommand = -1;

    /// <summary>Three levels, told apart by their shots: entry i has 11 + i.</summary>
    static LevelFlowGame ThreeLevels() => new([LevelFlowGame.Level(101, 11), LevelFlowGame.Level(102, 12), LevelFlowGame.Level(103, 13)]);

    [Theory]
    // saved index and pass, entry asked for, shots of the level played, saved index and pass after the win, the next level's shots, index and generation
    [InlineData(0, 0, NoCommand, 11, 1, 0, 12, 1, false)]
    [InlineData(2, 0, NoCommand, 13, 0, 1, 11, 0, true)]
    [InlineData(1, 2, NoCommand, 12, 2, 2, 13, 2, true)]
    // A replayed earlier level and an entry past the end of the list (which plays the last) do not advance.
    [InlineData(2, 0, 0, 11, 2, 0, 13, 2, false)]
    [InlineData(0, 0, 9, 13, 0, 0, 11, 0, false)]
    // A saved place outside the list plays the last entry, which is not that place.
    [InlineData(-1, 0, NoCommand, 13, -1, 0, 13, 2, false)]
    public void A_win_advances_the_saved_place_and_the_next_level_is_built_from_it(
        int index, int pass, int asked, int playedShots, int indexAfter, int passAfter, int nextShots, int nextIndex, bool nextGenerated)
    {
        using var flow = ThreeLevels();
        flow.SavedProgress(index, pass, listLength: 3);
        if (asked != NoCommand)
        {
            LevelLoadSystem.level_load_command = new SLevelLoadCommand { source = LevelLoadSource.Specific, specific_level_index = asked, show_main_menu = false };
        }

        flow.Start();
        Assert.Equal(playedShots, flow.Runtime.ammo.initial_count);

        GameChains.victory(0);

        var saved = flow.SavedPlayer();
        Assert.Equal((indexAfter, passAfter), (saved.level_index, saved.prestige_mode));
        flow.Game.Frames(1);
        flow.RunRestart();
        Assert.Equal((nextShots, nextIndex, nextGenerated), (flow.Runtime.ammo.initial_count, flow.Runtime.level_index, S.gen));
    }

    [Fact]
    public void A_win_counts_once_credits_the_level_and_starts_the_next_after_its_delay()
    {
        using var flow = ThreeLevels();
        flow.Start();
        var won = flow.Runtime;
        won.player_runtime_data.coins = 40;
        won.player_runtime_data.score = 300;

        GameChains.victory(0.5f);
        GameChains.victory(0.5f);

        Assert.Equal((1, 40), (flow.SavedPlayer().level_index, flow.SavedPlayer().coins));
        Assert.Equal((1, 300), (flow.SavedStats().levels_completed, flow.SavedStats().highest_score));
        flow.RunFor(0.4f);
        Assert.False(S.restart_in_progress, "the next level waits for the delay");
        for (int frame = 0; frame < 12 && !S.restart_in_progress; frame++)
        {
            flow.Game.Frames(1);
        }

        Assert.True(won.destroyed);
        Assert.Equal((LevelLoadSource.NextLevel, false), (LevelLoadSystem.level_load_command!.source, LevelLoadSystem.level_load_command.show_main_menu));

        flow.RunRestart();
        Assert.Equal((12, 1), (flow.Runtime.ammo.initial_count, flow.Runtime.level_index));
        Assert.Equal(GlobalConsts.PLAY_WINDOW_HASH, flow.Window.visible_dialog);
    }

    [Fact]
    public void The_bootstrap_maps_the_saved_place_onto_a_list_of_another_length_before_it_loads()
    {
        using var flow = ThreeLevels();
        // Level 7 of a pass through a hundred is the eighth level played: entry 1 of the third pass through three.
        flow.SavedProgress(7, 0, listLength: 100);

        flow.Start();

        var saved = flow.SavedPlayer();
        Assert.Equal((1, 2, 3), (saved.level_index, saved.prestige_mode, saved.level_count));
        Assert.Equal((12, 1, true), (flow.Runtime.ammo.initial_count, flow.Runtime.level_index, S.gen));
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
        int savedLength, int index, int pass, int length, int indexAfter, int passAfter, int lengthAfter)
    {
        using var game = new HeadlessGame();
        using var log = new LogLines();
        FrameworkState.Reset();
        SFog.add(SLevelGenList.ID, LevelFlowGame.PlainList(length));
        var data = PlayerSystem.get_player_data();
        (data.level_count, data.level_index, data.prestige_mode) = (savedLength, index, pass);

        GameSystem.level_index_after_update_check();

        FrameworkState.Reset();
        var saved = PlayerSystem.get_player_data();
        Assert.Equal((indexAfter, passAfter, lengthAfter), (saved.level_index, saved.prestige_mode, saved.level_count));
        Assert.Contains("Level index updated.", log.Lines);
        FrameworkState.Reset();
    }

    [Fact]
    public void A_saved_place_that_fits_the_list_is_left_alone()
    {
        using var game = new HeadlessGame();
        using var log = new LogLines();
        FrameworkState.Reset();
        SFog.add(SLevelGenList.ID, LevelFlowGame.PlainList(150));
        var data = PlayerSystem.get_player_data();
        (data.level_count, data.level_index, data.prestige_mode) = (150, 57, 1);

        GameSystem.level_index_after_update_check();

        Assert.Equal((150, 57, 1), (data.level_count, data.level_index, data.prestige_mode));
        Assert.DoesNotContain("Level index updated.", log.Lines);
        FrameworkState.Reset();
    }
}
