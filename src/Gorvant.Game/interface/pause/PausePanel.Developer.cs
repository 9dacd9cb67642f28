using Gorvant.Combat.Cameras;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Store;
using Gorvant.Services.Ads;
using Gorvant.State.Progress;
using Gorvant.World.Flow;
using Gorvant.World.Levels;

namespace Gorvant.Interface.Pause;

// The developer menu: switches for the interface, the frame-rate counter, the background, the
// shadows, the A/B label and the ads; cheats; a full reset; level jumps and an instant win.
public sealed partial class PausePanel
{
    public const int MONEY_CHEAT = 100000;

    /// <summary>The shadow resolutions the shadow switch cycles through, with their names.</summary>
    public static readonly (int resolution, string name)[] SHADOW_CYCLE = { (2048, "Med"), (4096, "High"), (8192, "Ultra") };

    static readonly (int resolution, string name)[] other_shadow_names = { (256, "UseQualitySettings"), (512, "VeryLow"), (1024, "Low"), (16384, "Mega") };

    static readonly string[] all_weapons = { "GrenadeLauncherBullet1", "MiniGunBullet1", "Laser", "BFG", "DiskThrower" };
    static readonly string[] all_skins = { "Korrin", "Brask", "Morvith", "Morvith2", "Vessa2" };

    public Label? debug_switch_ui_text;
    public Label? debug_switch_fps_text;
    public Label? debug_switch_bg_text;
    public Label? debug_shadows_text;
    public Label? debug_max_ab_script_text;
    public Label? debug_ads_text;
    public SceneObject? debug_panel;

    /// <summary>The circle gesture's switch: developer mode on or off, every developer switch kept as it was.</summary>
    public void switch_debug_mode()
    {
        S.debug_enabled = !S.debug_enabled;
        update_view();
    }

    public void debug_switch_ui_tapped()
    {
        SFX.click_positive();
        S.debug_hide_ui = !S.debug_hide_ui;
        SCmd.go(InterfaceCommands.show_ui, !S.debug_hide_ui, true, true);
        update_view();
    }

    public void debug_switch_ads_tapped()
    {
        SFX.click_positive();
        S.debug_ads_disabled = !S.debug_ads_disabled;
        if (S.debug_ads_disabled)
        {
            SSingleton<AdObject>.i?.hide_banner();
        }

        update_view();
    }

    public void debug_switch_fps_tapped()
    {
        SFX.click_positive();
        S.debug_show_fps = !S.debug_show_fps;
        if (SSingleton<SCamera>.i?.fps_counter is { } counter)
        {
            counter.Enabled = S.debug_show_fps;
        }

        update_view();
    }

    public void debug_switch_bg_tapped()
    {
        SFX.click_positive();
        S.debug_hide_bg = !S.debug_hide_bg;
        GameSystem.debug_hide_bg(S.debug_hide_bg);
        update_view();
    }

    /// <summary>Med, High, Ultra and round again; a resolution outside the cycle stays as it is.</summary>
    public void debug_switch_shadows_tapped()
    {
        SFX.click_positive();
        S.debug_shadow = next_shadow_resolution(S.debug_shadow);
        GameSystem.debug_set_shadow_resolution();
        update_view();
    }

    public void toggle_max_ab_script_tapped()
    {
        SFX.click_positive();
        S.debug_max_ab_script = !S.debug_max_ab_script;
        GameSystem.debug_toggle_max_ab_test();
        update_view();
    }

    public void debug_add_money_tapped()
    {
        SFX.click_positive();
        PlayerSystem.get_player_data().coins += MONEY_CHEAT;
        PlayerSystem.save_player_data();
        SCmd.go(InterfaceCommands.update_coin_count);
    }

    public void debug_unlock_all_tapped()
    {
        SFX.click_positive();
        var data = PlayerSystem.get_player_data();
        foreach (var weapon in all_weapons)
        {
            data.unlock_weapon(weapon);
        }

        foreach (var skin in all_skins)
        {
            data.unlock_skin(skin);
        }

        PlayerSystem.save_player_data();
    }

    /// <summary>
    /// A fresh start: progress, statistics and settings back to their first values (the particles
    /// switch kept), the world database marked to be installed again from the package at the next
    /// start, and the first level built under bare play.
    /// </summary>
    public void reset_game_tapped()
    {
        SFX.click_positive();
        PlayerSystem.get_player_data().reset();
        PlayerSystem.save_player_data();
        reset_stats();
        reset_prefs();
        mark_world_for_reinstall();
        debug_goto_level(0);
        resume_tapped();
        SCmd.go(InterfaceCommands.show_menu, GlobalConsts.PLAY_WINDOW_HASH);
    }

    /// <summary>Builds the level at <paramref name="index"/> of the present pass in place; an index past the list's end is kept as it is.</summary>
    public void debug_goto_level(int index)
    {
        SFX.click_positive();
        PlayerSystem.get_player_data().level_index = index;
        PlayerSystem.save_player_data();
        LevelLoadSystem.level_load_command = new SLevelLoadCommand
        {
            specific_level_index = index,
            show_main_menu = false,
            source = LevelLoadSource.Specific,
        };
        GameChains.restart_scene();
        update_view();
    }

    public void debug_next_level_tapped()
    {
        SFX.click_positive();
        int index = PlayerSystem.get_player_data().level_index;
        debug_goto_level(index >= LevelSystem.level_count - 1 ? 0 : index + 1);
    }

    public void debug_prev_level_tapped()
    {
        int index = PlayerSystem.get_player_data().level_index;
        debug_goto_level(index <= 0 ? LevelSystem.level_count - 1 : index - 1);
    }

    public void debug_level1_tapped() => debug_goto_level(0);

    public void debug_level5_tapped() => debug_goto_level(49);

    public void debug_level10_tapped() => debug_goto_level(99);

    public void debug_level20_tapped() => debug_goto_level(149);

    public void debug_level30_tapped() => debug_goto_level(199);

    public void debug_level40_tapped() => debug_goto_level(249);

    public void debug_level50_tapped() => debug_goto_level(299);

    public void debug_level350_tapped() => debug_goto_level(349);

    public void debug_level400_tapped() => debug_goto_level(399);

    public void debug_level450_tapped() => debug_goto_level(449);

    public void debug_level500_tapped() => debug_goto_level(499);

    public void win_level() => GameSystem.victory();

    public void debug_show_varnel_debugger()
    {
    }

    public static int next_shadow_resolution(int resolution)
    {
        int at = Array.FindIndex(SHADOW_CYCLE, entry => entry.resolution == resolution);
        return at < 0 ? resolution : SHADOW_CYCLE[(at + 1) % SHADOW_CYCLE.Length].resolution;
    }

    public static string shadow_name(int resolution)
    {
        foreach (var (known, name) in SHADOW_CYCLE.Concat(other_shadow_names))
        {
            if (known == resolution)
            {
                return name;
            }
        }

        return resolution.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Outside developer mode the developer button and panel are hidden; in it, every switch reads its state.</summary>
    void update_debug_view()
    {
        SCmd.go(InterfaceCommands.show_debug_settings_button, S.debug_enabled);
        debug_panel?.SetActive(S.debug_enabled);
        if (!S.debug_enabled)
        {
            return;
        }

        set(debug_switch_ui_text, "UI: " + (S.debug_hide_ui ? "OFF" : "ON"));
        set(debug_switch_fps_text, "FPS: " + (S.debug_show_fps ? "ON" : "OFF"));
        set(debug_switch_bg_text, "BG: " + (S.debug_hide_bg ? "OFF" : "ON"));
        set(debug_shadows_text, "Shadow: " + shadow_name(S.debug_shadow));
        SCmd.go(InterfaceCommands.max_ab_test_text_visible, out bool ab_shown);
        set(debug_max_ab_script_text, "Max AB Text: " + (ab_shown ? "ON" : "OFF"));
        set(debug_ads_text, "ADS: " + (S.debug_ads_disabled ? "OFF" : "ON"));
    }

    static void set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    static void reset_stats()
    {
        var stats = PlayerSystem.get_stats();
        stats.highest_score = 0;
        stats.levels_completed = 0;
        stats.levels_loaded = 0;
        PlayerSystem.save_stats();
    }

    static void reset_prefs()
    {
        var prefs = PlayerSystem.get_prefs();
        prefs.show_fps = false;
        prefs.cloud_off = false;
        prefs.sound_off = false;
        prefs.music_off = false;
        prefs.quality_level = -1;
        prefs.target_fps = GlobalConsts.DefaultFrameRate;
        PlayerSystem.save_prefs();
    }

    /// <summary>
    /// The migration row names this version and allows migration, and the install is asked to
    /// replace the world database at the next start: a row naming this very version alone would
    /// not replace it, since the install keeps a database of the application's own version.
    /// </summary>
    static void mark_world_for_reinstall()
    {
        var db = Tav.world_db;
        var info = SDataSystem.get_data<SDBMigrationInfo>(db, SConsts.TABLE_META, SDBMigrationInfo.ID);
        info.version = AppVersion.value;
        info.migrate = true;
        SDataSystem.set_data(db, SConsts.TABLE_META, SDBMigrationInfo.ID, info);
        SDB.reinstall_at_next_start(Tav.WORLD_DB);
    }
}
