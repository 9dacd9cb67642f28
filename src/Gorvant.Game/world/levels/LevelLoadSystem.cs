using Gorvant.Combat.Bridge;
using Gorvant.Combat.Decorators;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Timelines;

namespace Gorvant.World.Levels;

/// <summary>
/// The entry of a level build: picks the level from the pending load command, clears the level
/// root and has the region deserializer build it into the level's runtime data.
/// </summary>
public static class LevelLoadSystem
{
    /// <summary>List entries one load tries before it gives up, so that a long list of damaged entries cannot hold the start.</summary>
    public const int MAX_ENTRIES_TRIED = 16;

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

        var roots_before = scene_roots();
        if (template_id != 0)
        {
            build_template(template_id, runtime, roots_before);
        }
        else
        {
            build_from_list(level_index, runtime, roots_before);
        }

        var built = runtime.regions ?? new LevelRegions();
        runtime.regions = built;
        built.init();
        if (Tav.is_playing && built.current?.region_transform is { } region)
        {
            LevelBuildUp.start(region);
            FireDecorator.prepare_level(region);
        }

        SCmd.go(InterfaceCommands.show_level_problem, built.current is null);
        on_load_complete?.Invoke();
    }

    /// <summary>
    /// Builds the list entry at <paramref name="level_index"/>; an entry that is refused gives way
    /// to the next one, round the list once, so a damaged document never holds the game.
    /// </summary>
    static void build_from_list(int level_index, RuntimeData runtime, HashSet<SceneObject> roots_before)
    {
        int count = LevelSystem.level_count;
        if (count == 0)
        {
            sdebug.error($"The level list (row {SLevelGenList.ID}) is missing or empty; no level can load");
            return;
        }

        if (LevelSystem.get_level_id_list().count == 0)
        {
            sdebug.error($"The template id list (row {SLevelIdList1.ID}) is missing or empty; no level can load");
            return;
        }

        int first = level_index >= 0 && level_index < count ? level_index : count - 1;
        int tries = Math.Min(count, MAX_ENTRIES_TRIED);
        for (int step = 0; step < tries; step++)
        {
            int entry = (first + step) % count;
            var record = LevelSystem.get_level_gen_record(entry);
            uint id = LevelSystem.get_template_id_by_index(record.gameplay);
            string? fault = guarded(() => LevelDeserializerSystem.generate_level(record));
            if (fault is null)
            {
                runtime.level_index = step == 0 ? level_index : entry;
                if (step > 0)
                {
                    follow_with_progress(level_index, entry);
                }

                return;
            }

            string next = step + 1 < tries ? $"; list entry {(first + step + 1) % count} is tried next" : $"; none of the {tries} entries tried builds";
            sdebug.error($"The level {id} (list entry {entry}) is refused: {fault}{next}");
            discard_partial_build(runtime, roots_before);
        }
    }

    static void build_template(uint template_id, RuntimeData runtime, HashSet<SceneObject> roots_before)
    {
        S.gen = false;
        string? fault = guarded(() =>
        {
            var document = LevelDeserializerSystem.read_checked(template_id, first_enabled_region: Tav.is_playing, out var problem);
            if (document is null)
            {
                return problem;
            }

            var regions = runtime.regions;
            LevelDeserializerSystem.level_regions_load(document.regions, runtime.level, ref regions);
            runtime.regions = regions;
            return null;
        });
        if (fault is not null)
        {
            sdebug.error($"The level {template_id} is refused: {fault}");
            discard_partial_build(runtime, roots_before);
        }
    }

    /// <summary>The build's reason to refuse, or what it threw.</summary>
    static string? guarded(Func<string?> build)
    {
        try
        {
            return build();
        }
        catch (Exception failure)
        {
            return $"its build failed: {failure.GetType().Name}: {failure.Message}";
        }
    }

    /// <summary>
    /// When the player's own level was refused and a later entry built instead, the saved index
    /// moves on to it, so that winning it advances; it never moves back.
    /// </summary>
    static void follow_with_progress(int refused_index, int built_index)
    {
        var player = PlayerSystem.get_player_data();
        if (player.level_index == refused_index && built_index > refused_index)
        {
            player.level_index = built_index;
            PlayerSystem.save_player_data();
        }
    }

    static HashSet<SceneObject> scene_roots() => GameHost.Current.Scene.Roots.ToHashSet();

    /// <summary>What a refused build left: the level's objects, the objects it put at the scene root, its ids, timelines and counts.</summary>
    static void discard_partial_build(RuntimeData runtime, HashSet<SceneObject> roots_before)
    {
        if (runtime.level is { SceneObject.IsDestroyed: false } level)
        {
            CU.DestroyAllChildrenImmediate(level);
        }

        foreach (var root in GameHost.Current.Scene.Roots.ToList())
        {
            if (!roots_before.Contains(root) && !root.IsDestroyed)
            {
                root.DestroyImmediate();
            }
        }

        IdSystem.clear();
        TimelineUpdateSystem.clear();
        SHybridEventManager.i?.units.RemoveAll(static unit => unit.IsDestroyed);
        runtime.regions?.clear();
        runtime.max_unit_count = 0;
        runtime.unit_count_in_level = 0;
        runtime.boss_level = false;
        if (runtime.helicopter_level)
        {
            runtime.helicopter_level = false;
            SFX.stop_loops();
        }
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
        SObjectPool<SEffect>.create_pool(prefabs.fire_effect);
        SObjectPool<SEffect>.create_pool(prefabs.burn_dust);
        SObjectPool<SEffect>.create_pool(prefabs.build_up_dust);
        SObjectPool<SEffect>.create_pool(prefabs.glow_spark_blue);
        SObjectPool<SEffect>.create_pool(prefabs.victory_confetti_effect);
        SObjectPool<SEffect>.create_pool(prefabs.gun_fire);
        SObjectPool<SEffect>.create_pool(prefabs.grumble_symbol);
    }

    /// <summary>Destroys every child of the level root at once; <paramref name="world"/> is not used.</summary>
    public static void clear_scene(SceneWorld? world, Gorvant.Engine.Transform level) => CU.DestroyAllChildrenImmediate(level);
}
