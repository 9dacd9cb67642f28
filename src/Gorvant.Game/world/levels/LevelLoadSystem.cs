using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Store;
using Gorvant.Framework.Utils;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Document;

namespace Gorvant.World.Levels;

/// <summary>
/// The entry of a level build: picks the level from the pending load command, clears the level
/// root and has the region deserializer build it into the level's runtime data.
/// </summary>
public static class LevelLoadSystem
{
    /// <summary>What the next level load builds; it survives world clears and restarts.</summary>
    public static SLevelLoadCommand? level_load_command { get; set; }

    /// <summary>The saved level index when it lies in the level list, else the list's last index.</summary>
    public static int get_last_not_completed_level_index()
    {
        int index = PlayerSystem.get_player_data().level_index;
        int count = LevelSystem.level_count;
        return index >= 0 && index < count ? index : count - 1;
    }

    /// <summary>Builds the level the pending command names; <paramref name="on_load_complete"/> runs at the end.</summary>
    public static void load_from_command(Action? on_load_complete, bool keep_scene)
    {
        level_load_command ??= new SLevelLoadCommand { source = LevelLoadSource.NextLevelGroup };
        var command = level_load_command;
        var (level_index, template_id) = command.source switch
        {
            LevelLoadSource.NextLevel or LevelLoadSource.NextLevelGroup => (get_last_not_completed_level_index(), 0u),
            LevelLoadSource.LastLoaded => (PlayerSystem.get_player_data().level_index, 0u),
            LevelLoadSource.Specific => (command.specific_level_index, 0u),
            LevelLoadSource.SpecificTemplate => (0, command.specific_template_id),
            _ => (0, 0u),
        };

        var runtime = WorldSystem.get_runtime(true);
        if (runtime is null)
        {
            sdebug.error("The level cannot load: the scene has no world");
            return;
        }

        if (!keep_scene)
        {
            if (Tav.is_playing)
            {
                populate_objects();
            }

            if (runtime.level is { } level)
            {
                clear_scene(runtime.world, level);
            }
        }

        if (template_id != 0)
        {
            var document = SDataSystem.get_data<LevelData>(Tav.world_db, LevelDeserializerSystem.LEVELS_TABLE, template_id);
            S.gen = false;
            var regions = runtime.regions;
            LevelDeserializerSystem.level_regions_load(document.regions, runtime.level, ref regions);
            runtime.regions = regions;
        }
        else
        {
            if (LevelSystem.level_count == 0)
            {
                sdebug.error("The level list is missing or empty; no level can load", "row", SLevelGenList.ID);
                return;
            }

            LevelDeserializerSystem.generate_level(LevelSystem.get_level_gen_record(level_index));
            runtime.level_index = level_index;
        }

        var built = runtime.regions ?? new LevelRegions();
        runtime.regions = built;
        built.init();
        on_load_complete?.Invoke();
    }

    /// <summary>Creates the pools of the effect templates that a level's blasts, units and coins take from; a template that has its pool already is skipped.</summary>
    public static void populate_objects()
    {
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        SObjectPool<SEffect>.create_pool(prefabs.wrecking_ball_hit_effect);
        SObjectPool<SEffect>.create_pool(prefabs.explosion_effect);
        SObjectPool<SEffect>.create_pool(prefabs.fuel_train_explosion_effect);
        SObjectPool<SEffect>.create_pool(prefabs.scorch_mark_effect);
        SObjectPool<SEffect>.create_pool(prefabs.minigun_hit_effect);
        SObjectPool<SEffect>.create_pool(prefabs.bomb_effect);
        SObjectPool<SEffect>.create_pool(prefabs.blood_hit);
        SObjectPool<SEffect>.create_pool(prefabs.unit_rocket);
        SObjectPool<SEffect>.create_pool(prefabs.boss_unit_rocket);
        SObjectPool<SEffect>.create_pool(prefabs.money_icon_effect);
    }

    /// <summary>Destroys every child of the level root at once; <paramref name="world"/> is not used.</summary>
    public static void clear_scene(SceneWorld? world, Gorvant.Engine.Transform level) => CU.DestroyAllChildrenImmediate(level);
}
