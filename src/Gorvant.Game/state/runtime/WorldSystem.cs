using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.L10n;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.Framework.Utils;

namespace Gorvant.State.Runtime;

/// <summary>
/// The life of a level's runtime data: made for a level load, found through the registry while
/// the level root exists, dropped by the world clear; pausing and resuming the game.
/// </summary>
public static class WorldSystem
{
    public static RuntimeData? runtime => get_runtime(false);

    /// <summary>The registered runtime while its level root exists; otherwise none, or with <paramref name="create"/> a new registered one.</summary>
    public static RuntimeData? get_runtime(bool create)
    {
        SFog.query(out RuntimeData? data);
        if (data is not null && data.level is { SceneObject.IsDestroyed: false })
        {
            return data;
        }

        if (!create)
        {
            return null;
        }

        data = create_runtime();
        if (data is not null)
        {
            SFog.add(RuntimeData.ID, data);
        }

        return data;
    }

    /// <summary>A fresh runtime for the scene's world component; none when the scene has none.</summary>
    public static RuntimeData? create_runtime()
    {
        var world = SceneWorld.i;
        if (world is null)
        {
            return null;
        }

        var data = new RuntimeData { world = world, level = world.level_transform };
        S.bin_transform = world.bin_transform;
        data.init();
        return data;
    }

    /// <summary>
    /// The time scale of play, which the clock runs at whenever the game is not paused. A pause
    /// sets the clock to 0 and keeps this, so that a slow motion eased across a pause goes on
    /// from where it got to once the game resumes. Back to 1 at every world clear.
    /// </summary>
    public static float play_time_scale { get; private set; } = 1;

    /// <summary>Sets the time scale of play; while the game is paused the clock stays stopped and takes it at the resume.</summary>
    public static void set_time_scale(float scale)
    {
        play_time_scale = scale;
        if (runtime is not { paused: true })
        {
            GameHost.Current.Clock.TimeScale = scale;
        }
    }

    public static void pause_game()
    {
        var data = runtime;
        if (data is null || data.paused)
        {
            return;
        }

        data.paused = true;
        GameHost.Current.Clock.TimeScale = 0;
    }

    public static void resume_game()
    {
        var data = runtime;
        if (data is null || !data.paused)
        {
            return;
        }

        data.paused = false;
        GameHost.Current.Clock.TimeScale = play_time_scale;
    }

    /// <summary>While playing: the frame rate, the framework root (once) and the localisation table of the world database.</summary>
    public static void init_world()
    {
        if (!Tav.is_playing)
        {
            return;
        }

        GameHost.Current.Clock.TargetFrameRate = GlobalConsts.DefaultFrameRate;
        Tav.init();
        SLocalizationSystem.init(SDataSystem.get_data<SL10nData>(Tav.world_db, "data", SL10nData.ID));
    }

    /// <summary>Ends the level: marks its runtime destroyed, empties the bin, the systems and the pools, resets the per-level flags and drops the runtime.</summary>
    public static void clear_world()
    {
        SFog.query(out RuntimeData? data);
        if (data is not null)
        {
            data.destroyed = true;
        }

        if (S.bin_transform is { SceneObject.IsDestroyed: false } bin)
        {
            CU.destroy_all_children(bin);
        }

        Systems.clear();
        SObjectPool.clear_all();
        S.reset();
        SFog.remove(RuntimeData.ID);
        play_time_scale = 1;
    }
}
