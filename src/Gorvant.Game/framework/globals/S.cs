using Gorvant.Engine;
using Gorvant.Framework.Records;

namespace Gorvant.Framework.Globals;

/// <summary>
/// The game's blackboard: process-wide flags that several systems set and test. Every world clear
/// runs <see cref="reset"/>; the flags it does not name keep their values for the process. The
/// shortcuts to the level being played (<c>S.r</c> and its kin) come with the runtime data.
/// Main thread only.
/// </summary>
public static class S
{
    public const int DEFAULT_SHADOW_RESOLUTION = 2048;

    public static bool first_launch_check_completed { get; set; }

    public static GamePrefabs? game_prefabs;
    public static bool skip_convert;
    public static bool level_restart;
    public static bool restart_in_progress;

    public static bool force_skin_reload { get; set; }

    public static bool analytics_initialized { get; set; }

    /// <summary>The current level was generated rather than loaded.</summary>
    public static bool gen { get; set; }

    public static bool debug_enabled;
    public static bool debug_hide_ui;
    public static bool debug_show_fps;
    public static bool debug_hide_bg;
    public static bool debug_max_ab_script;
    public static bool debug_ads_disabled;

    /// <summary>Shadow-map resolution chosen in the developer menu.</summary>
    public static int debug_shadow = DEFAULT_SHADOW_RESOLUTION;

    /// <summary>All written JSON is indented; the record text keeps the flag.</summary>
    public static bool pretty_print
    {
        get => SAux.write_indented;
        set => SAux.write_indented = value;
    }

    public static bool paused { get; set; }

    /// <summary>A region has just started and its blocks are still settling.</summary>
    public static bool stabilizing { get; set; }

    public static bool shot_made { get; set; }

    public static bool region_ready { get; set; }

    public static bool night { get; set; }

    public static bool overlay_visible { get; set; }

    public static bool particles_disabled { get; set; }

    /// <summary>The argument the timeline runner's argument jump compares with.</summary>
    public static uint arg_hash;

    public static bool show_bullet_path { get; set; }

    public static Transform? scene_transform;

    /// <summary>The level's bin object, where removed blocks wait for the world clear.</summary>
    public static Transform? bin_transform;

    /// <summary>Blocks are crushed only while this holds.</summary>
    public static bool crush_allowed => region_ready && !stabilizing && shot_made;

    public static bool is_ios => false;

    public static bool is_cn => false;

    /// <summary>Forgets the per-level flags and transforms; restart, launch and developer flags survive.</summary>
    public static void reset()
    {
        paused = false;
        stabilizing = false;
        shot_made = false;
        region_ready = false;
        night = false;
        overlay_visible = false;
        particles_disabled = false;
        show_bullet_path = false;
        scene_transform = null;
        bin_transform = null;
        arg_hash = 0;
    }
}
