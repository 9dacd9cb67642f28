/*
 * Drives the pause panel's debug methods against a level flow built inside the test process, and
 * checks both the saved records and the running level. ThreeLevels supplies the flow and the
 * panel; a test then saves its starting progress where it needs one, calls Start, taps, and lets
 * RunRestart bring in the level asked for. Because the shots differ by level, the ammunition count
 * proves which level was really built, apart from the index that was saved. The S switches and the
 * store behind SDataSystem are static, so tests that change the switches must put them back.
 */
using Gorvant.Framework.Globals;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.Interface.Pause;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

/// <summary>The developer menu's level jumps and its full reset, on the real level flow.</summary>
public sealed class DeveloperMenuTests
{
    /// <summary>Three levels, told apart by their shots: entry i has 11 + i; and a pause panel on the play window.</summary>
    static (LevelFlowGame flow, PausePanel panel) ThreeLevels()
    {
        var flow = new LevelFlowGame([LevelFlowGame.Level(101, 11), LevelFlowGame.Level(102, 12), LevelFlowGame.Level(103, 13)]);
        var panel = flow.Game.Scene.Create("PausePanel", flow.Window.Transform).AddComponent<PausePanel>();
        flow.Window.pause_panel = panel;
        return (flow, panel);
    }

    /// <summary>
    /// Each row gives the starting index, the direction and the index expected. Next from 2 wraps
    /// to 0, where 11 shots are expected; previous from 0 wraps to 2, with 13.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 0)]
    [InlineData(1, false, 0)]
    [InlineData(0, false, 2)]
    public void The_next_and_previous_jumps_build_their_level_and_wrap_at_the_ends_of_the_list(int from, bool next, int to)
    {
        var (flow, panel) = ThreeLevels();
        using var _ = flow;
        // Saved before Start, so that the flow begins at the level the jump is to leave.
        flow.SavedProgress(from, 0, listLength: 3);
        flow.Start();

        if (next)
        {
            panel.debug_next_level_tapped();
        }
        else
        {
            panel.debug_prev_level_tapped();
        }

        flow.RunRestart();
        Assert.Equal(to, flow.SavedPlayer().level_index);
        Assert.Equal((11 + to, to), (flow.Runtime.ammo.initial_count, flow.Runtime.level_index));
    }

    [Fact]
    public void A_fixed_jump_builds_its_mission_in_place_and_the_win_button_wins_it()
    {
        var (flow, panel) = ThreeLevels();
        using var _ = flow;
        // Starting from the last level, with 13 shots, makes arrival at index 0 with 11 shots a
        // visible change.
        flow.SavedProgress(2, 0, listLength: 3);
        flow.Start();

        panel.debug_level1_tapped();
        flow.RunRestart();
        Assert.Equal((0, 11), (flow.SavedPlayer().level_index, flow.Runtime.ammo.initial_count));

        // Checked before the win, so the dialog seen at the end can only have come from it. The
        // win ends the firing at once, but the dialog is looked for only after the flow has run
        // on.
        Assert.NotEqual(GlobalConsts.VICTORY_HASH, flow.Window.visible_dialog);
        panel.win_level();
        Assert.True(flow.Runtime.firing_finished);
        flow.RunFor(1);
        Assert.Equal(GlobalConsts.VICTORY_HASH, flow.Window.visible_dialog);
    }

    [Fact]
    public void Each_level_built_in_developer_mode_brings_up_the_developer_button_and_the_switches_as_left()
    {
        var (flow, _) = ThreeLevels();
        using var owned = flow;
        var button = flow.Game.Scene.Create("DeveloperButton", flow.Window.Transform);
        // Starts hidden, so finding it active shows that building the level brought it up.
        button.SetActive(false);
        flow.Window.debug_settings_button = button;
        var lighting = flow.Game.Scene.Lighting;
        flow.World.main_light = lighting;
        // Both switches are set before Start because building the level applies them. They are
        // static and would reach later tests, hence the finally block.
        S.debug_enabled = true;
        S.debug_shadow = 4096;
        try
        {
            flow.Start();

            Assert.True(button.ActiveSelf);
            Assert.Equal(4096, lighting.ShadowResolution);
        }
        finally
        {
            S.debug_enabled = false;
            S.debug_shadow = S.DEFAULT_SHADOW_RESOLUTION;
        }
    }

    [Fact]
    public void The_reset_writes_fresh_progress_statistics_and_settings_and_the_next_start_installs_the_packaged_world()
    {
        var (flow, panel) = ThreeLevels();
        using var _ = flow;
        flow.SavedProgress(2, 1, listLength: 3);
        flow.Start();
        // Progress, statistics and settings are all moved off their fresh values and saved, so a
        // record the reset passed over would show up below.
        var data = PlayerSystem.get_player_data();
        data.coins = 900;
        data.unlock_skin("Brask");
        PlayerSystem.save_player_data();
        var stats = PlayerSystem.get_stats();
        (stats.highest_score, stats.levels_completed) = (5000, 7);
        PlayerSystem.save_stats();
        var prefs = PlayerSystem.get_prefs();
        (prefs.show_fps, prefs.cloud_off, prefs.sound_off, prefs.music_off, prefs.quality_level, prefs.target_fps, prefs.particles_disabled) = (true, true, true, true, 2, 30, true);
        PlayerSystem.save_prefs();
        SDataSystem.set_data(Tav.world_db, SConsts.TABLE_META, SDBMigrationInfo.ID, new SDBMigrationInfo { version = "0.0.1", migrate = false });

        panel.reset_game_tapped();

        // The saved records are read before RunRestart, so they show what the reset itself wrote
        // and not what the reloaded level may save.
        var player = flow.SavedPlayer();
        Assert.Equal((0, 0, 0, "Vessa"), (player.level_index, player.prestige_mode, player.coins, string.Join(",", player.unlocked_skins)));
        var savedStats = flow.SavedStats();
        Assert.Equal((0, 0, 0), (savedStats.highest_score, savedStats.levels_completed, savedStats.levels_loaded));
        var savedPrefs = flow.SavedPrefs();
        Assert.Equal((false, false, false, false, -1, 60), (savedPrefs.show_fps, savedPrefs.cloud_off, savedPrefs.sound_off, savedPrefs.music_off, savedPrefs.quality_level, savedPrefs.target_fps));
        // Unlike the switches above, which return to false, this one must still read true after
        // the reset.
        Assert.True(savedPrefs.particles_disabled);
        // The row was set to version 0.0.1 with migrate false, so both values must have been
        // rewritten. With migrate true, the first connect below replaces the world even though the
        // version is the program's own.
        var row = SDataSystem.get_data<SDBMigrationInfo>(Tav.world_db, SConsts.TABLE_META, SDBMigrationInfo.ID);
        Assert.Equal((AppVersion.value, true), (row.version, row.migrate));

        flow.RunRestart();
        Assert.Equal((11, 0), (flow.Runtime.ammo.initial_count, flow.Runtime.level_index));
        Assert.False(flow.Runtime.paused);

        // The next start, and the one after it, which finds the world as installed.
        using var log = new LogLines();
        var next = new SDB();
        next.connect(Tav.WORLD_DB, read_only: true, check_version: true);
        next.close();
        Assert.Contains("Overwriting the DB.", log.Lines);
        // Cleared so that the last check sees the second connect's lines alone.
        log.Lines.Clear();
        next.connect(Tav.WORLD_DB, read_only: true, check_version: true);
        next.close();
        Assert.DoesNotContain("Overwriting the DB.", log.Lines);
    }
}
