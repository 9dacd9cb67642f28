namespace Gorvant.Services.Analytics;

/// <summary>The game's analytics vocabulary.</summary>
public static class AnalyticsSystem
{
    public static void level_started(int level_number, int coins)
    {
    }

    public static void level_restarted(int level_number, int coins)
    {
    }

    public static void level_failed(int level_number, int coins, string reason)
    {
    }

    public static void level_completed(int level_number, int coins)
    {
    }

    public static void skin_unlock_get_skin_event(string skin)
    {
    }

    public static void skin_window_get_skin_event(string skin)
    {
    }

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
}
