using Gorvant.Combat.Touch;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Tweens;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Levels;

namespace Gorvant.World.Flow;

/// <summary>The game flow's time scale and the level index kept true when the level list changes length.</summary>
public static partial class GameSystem
{
    /// <summary>Sets the time scale at once, or eases it there over <paramref name="scaling_time"/> seconds of real time.</summary>
    public static void scale_time(float new_scale, float scaling_time)
    {
        if (scaling_time < float.Epsilon)
        {
            WorldSystem.set_time_scale(new_scale);
            return;
        }

        STweenSystem.value(WorldSystem.play_time_scale, new_scale, scaling_time, WorldSystem.set_time_scale).SetIgnoreTimeScale(true);
    }

    /// <summary>
    /// Keeps the absolute number of levels played when the level list grows or shrinks: the
    /// saved index and pass are remapped onto the list's present length.
    /// </summary>
    public static void level_index_after_update_check()
    {
        var data = PlayerSystem.get_player_data();
        int n = LevelSystem.level_count;
        if (n <= 0)
        {
            return;
        }

        if (data.level_count < 1)
        {
            data.level_count = 100;
        }

        int position = data.level_index + data.level_count * data.prestige_mode;
        int index = position % n;
        int pass = position / n;
        if (n == data.level_count && index == data.level_index && pass == data.prestige_mode)
        {
            return;
        }

        sdebug.print("Level index updated.");
        data.level_count = n;
        data.level_index = index;
        data.prestige_mode = pass;
        PlayerSystem.save_player_data();
    }

    public const float LEVEL_START_LOCK_SECONDS = 0.2f;

    /// <summary>The level's presentation once it stands: its title, unless the main menu is up.</summary>
    public static void level_start_stuff()
    {
        SCmd.go(InterfaceCommands.main_menu_visible, out bool menu);
        if (!menu)
        {
            SCmd.go(InterfaceCommands.show_level_title);
        }

        TouchController.i?.set_lock_delay(LEVEL_START_LOCK_SECONDS);
    }

    /// <summary>Nothing to clear.</summary>
    public static void clear()
    {
    }
}
