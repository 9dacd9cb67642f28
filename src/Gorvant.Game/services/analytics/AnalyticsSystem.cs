using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Root;

namespace Gorvant.Services.Analytics;

/// <summary>
/// The game's analytics vocabulary: the game start, four level events and the skin events go to
/// the sink; the other events are hooks that send nothing. No event goes out in developer mode,
/// and the level events only while the game is playing.
/// </summary>
public static class AnalyticsSystem
{
    public const string MISSION = "Level";
    public const string SKIN_FEATURE = "Skin";
    public const int ATTEMPT = 1;

    public const string GAME_START = "game_start";
    public const string LEVEL_START = "level_start";
    public const string LEVEL_RESTART = "level_restart";
    public const string LEVEL_FAIL = "level_fail";
    public const string LEVEL_COMPLETE = "level_complete";
    public const string FEATURE_UNLOCKED = "feature_unlocked";

    /// <summary>Seconds of game time since the start.</summary>
    public static float time_in_app => GameHost.Current.Clock.Time;

    static bool sending => !S.debug_enabled;

    static bool sending_level_events => sending && Tav.is_playing;

    public static void game_started()
    {
        if (sending)
        {
            AnalyticsSink.send(GAME_START);
        }
    }

    public static void level_started(int level_number, int coins) => level_event(LEVEL_START, level_number, coins);

    public static void level_restarted(int level_number, int coins) => level_event(LEVEL_RESTART, level_number, coins);

    /// <summary>The reason stays in the game: the event carries the level and the coins alone.</summary>
    public static void level_failed(int level_number, int coins, string reason) => level_event(LEVEL_FAIL, level_number, coins);

    public static void level_completed(int level_number, int coins) => level_event(LEVEL_COMPLETE, level_number, coins);

    public static void skin_unlock_get_skin_event(string skin) => feature_unlocked(skin);

    public static void skin_window_get_skin_event(string skin) => feature_unlocked(skin);

    public static void play_on_event()
    {
    }

    public static void get_ammo_event()
    {
    }

    public static void skip_level_event()
    {
    }

    public static void med_kit_used_event()
    {
    }

    public static void weapon_trial_event(string weapon)
    {
    }

    public static void content_unlocked_event(string name)
    {
    }

    public static void money_reward_increased_event(int multiplier, int reward)
    {
    }

    public static void more_money_skin_panel_event(int reward)
    {
    }

    public static void social_link_clicked_event(string link)
    {
    }

    static void level_event(string name, int level_number, int coins)
    {
        if (!sending_level_events)
        {
            return;
        }

        AnalyticsSink.send(name, ("level", level_number), ("attempt", ATTEMPT), ("score", coins), ("mission_type", MISSION), ("mission_name", MISSION));
    }

    static void feature_unlocked(string skin)
    {
        if (sending)
        {
            AnalyticsSink.send(FEATURE_UNLOCKED, ("feature_name", skin), ("feature_type", SKIN_FEATURE));
        }
    }
}
