/*
 * Builds a level region from its stored document. generate_level and level_regions_load each clear
 * the id registry and the region list, create a region object, hand one region record to
 * deserialize_region, then apply the background and the debug switches. deserialize_region creates
 * and registers the scenery and blocks first, then links parents, then adds views, lights,
 * generated placement, timelines and the player. These steps share the IdSystem registry and one
 * LevelRegionRuntimeData, so a step that looks objects up must stay behind the step that registers
 * them.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.State.Progress;
using Gorvant.State.Resources;
using Gorvant.State.Runtime;
using Gorvant.World.Backgrounds;
using Gorvant.World.Document;
using Gorvant.World.Timelines;

namespace Gorvant.World.Levels;

/// <summary>
/// Turns a level document into scene objects under the level root: one region object, every
/// object record built from its template, parents, camera views, timelines, the player, the
/// background, and the region's settings written into the level's runtime data. Generated levels
/// play one document's gameplay in front of another's background. Main thread only.
/// </summary>
public static partial class LevelDeserializerSystem
{
    public const string LEVELS_TABLE = "levels";
    public const string BLOCKS_FOLDER = "Blocks";
    public const string BG_FOLDER = "BG";

    /// <summary>The common name prefix of the static platform templates, kept when a background level lends its scenery.</summary>
    public static string platform_prefix = "Platform";

    const string REGION_NAME = "Region";
    const string ISLAND = "Island1";
    /// <summary>
    /// Replaces the document's position for the Island1 record when the level is generated.
    /// </summary>
    static readonly Vector3 island_position = new(-207, -0.45f, -30);

    /// <summary>
    /// Builds the first region of the gameplay level of a level list entry; the reason, when the
    /// entry cannot be built, and nothing is built then.
    /// </summary>
    public static string? generate_level(SLevelGenRecord record)
    {
        var runtime = WorldSystem.get_runtime(false);
        // The registry is emptied before the root is checked, so a call that fails still drops the
        // ids of the previous level.
        IdSystem.clear();
        if (runtime?.level is not { SceneObject.IsDestroyed: false } level)
        {
            return "the scene has no level root";
        }

        var built = runtime.regions;
        if (built is null)
        {
            built = new LevelRegions();
            runtime.regions = built;
        }
        else
        {
            // The existing list object is emptied and reused, so code that holds a reference to it
            // sees the new region.
            built.clear();
        }

        // An empty id list gets its own message here, before an index is looked up in it.
        if (LevelSystem.get_level_id_list().count == 0)
        {
            return $"the template id list (row {SLevelIdList1.ID}) is missing or empty";
        }

        uint id = LevelSystem.get_template_id_by_index(record.gameplay);
        var document = read_checked(id, first_enabled_region: false, out var fault);
        if (document is null)
        {
            return fault;
        }

        // The component receives a clone, not the document's own info object. This counts on
        // read_checked returning only documents that have an info.
        if (SSingleton<LevelAuthoring>.i is { } level_component)
        {
            level_component.info = document.info!.clone();
        }

        var region_object = create_region_object(level);
        // Prestige alone is enough: a record with gen 0 is still built as a generated level once
        // prestige_mode is above 0.
        bool gen = record.gen > 0 || PlayerSystem.get_player_data().prestige_mode > 0;
        S.gen = gen;
        uint bg_level_id = 0;
        if (gen)
        {
            uint t = LevelSystem.get_template_id_by_index(record.bg);
            // Id 0 stands for no background level; deserialize_region then keeps the gameplay
            // level's own scenery and background settings.
            bg_level_id = t == 0 || id == 0 ? 0 : t;
        }

        var data = deserialize_region(region_object.Transform, document.regions[0], gen, bg_level_id, record.gen);
        data.region_index = 0;
        built.regions.Add(data);
        // Must follow deserialize_region, because a borrowed background replaces data.data.bg
        // during that call.
        load_bg(data.data.bg);
        apply_debug_switches();
        return null;
    }

    /// <summary>
    /// The level document of the row, read and checked against the bounds of the build; none,
    /// with the reason, when there is no such row or the region build could not take it.
    /// </summary>
    public static LevelData? read_checked(uint id, bool first_enabled_region, out string? fault)
    {
        // Id 0 is refused before the table is queried, so the caller gets a reason of its own for
        // it.
        if (id == 0)
        {
            fault = "the template id is 0";
            return null;
        }

        if (!Tav.world_db.deserialize_json(LEVELS_TABLE, id, out var json))
        {
            fault = "there is no document";
            return null;
        }

        return LevelDocumentCheck.read(json, first_enabled_region, out fault);
    }

    /// <summary>Builds the first region that is not disabled (outside play, the first region) into <paramref name="result_regions"/>.</summary>
    public static void level_regions_load(List<GameLevelRegionJsonData> regions, Transform? scene_transform, ref LevelRegions? result_regions)
    {
        // Ids are cleared even when the root turns out to be missing or destroyed; result_regions
        // is left untouched in that case.
        IdSystem.clear();
        if (scene_transform is not { SceneObject.IsDestroyed: false })
        {
            return;
        }

        if (result_regions is null)
        {
            result_regions = new LevelRegions();
        }
        else
        {
            result_regions.clear();
        }

        for (int i = 0; i < regions.Count; i++)
        {
            // In play, with region 0 disabled and region 1 enabled, region 1 is built and
            // region_index becomes 1. Outside play the flag is ignored and region 0 is built. If
            // play finds every region disabled, the result list stays empty.
            if (Tav.is_playing && regions[i].disabled)
            {
                continue;
            }

            var region_object = create_region_object(scene_transform);
            var data = deserialize_region(region_object.Transform, regions[i], false, 0, 0);
            data.region_index = i;
            result_regions.regions.Add(data);
            load_bg(data.data.bg);
            apply_debug_switches();
            return;
        }
    }

    /// <summary>Developer mode keeps its switches across levels: the flow applies them to each one built.</summary>
    static void apply_debug_switches()
    {
        if (Tav.is_playing && S.debug_enabled)
        {
            SCmd.go(FlowCommands.update_debug_elements);
        }
    }

    /// <summary>Builds one region under <paramref name="region_transform"/>.</summary>
    public static LevelRegionRuntimeData deserialize_region(Transform region_transform, GameLevelRegionJsonData region_data, bool gen, uint bg_level_id, int generation)
    {
        // May be null, so set_ammo and take_settings are guarded against it.
        var r = S.r;
        var rt = new LevelRegionRuntimeData { region_transform = region_transform };
        // Fills rt.data before anything else, since borrow_background overwrites its bg and
        // set_ammo corrects its ammo_count.
        region_data.deserialize(rt.data);
        region_transform.SceneObject.AddComponent(new LevelRegionAuthoring { region = rt });

        // Null here, whether nothing was asked for or the other level could not be read, makes
        // build_scenery use the region's own objects.
        var background = gen && bg_level_id != 0 ? borrow_background(rt, bg_level_id) : null;
        set_ammo(rt, r);
        var platforms = build_scenery(region_transform, region_data, background, gen);
        build_blocks(region_transform, region_data, gen, generation, r);
        // Needs the scenery and blocks in the registry already. Camera views and light sources are
        // registered further down and take no part in this pass.
        link_parents();
        gather_groups(region_data);
        keep_tween_events(region_data);
        // The views must exist before place_generated_views, which finds them by name.
        build_camera_views(region_transform, region_data, rt);
        attach_light_sources(region_transform, region_data);
        if (Tav.is_playing)
        {
            if (gen)
            {
                // Generations count from 1 and views from 0: generation 3 uses index 2 and the
                // view gen_2_cv, while generation 0, reached through prestige, is held at index 0.
                // The call may also replace region_data.player_position, so it has to come before
                // place_player.
                place_generated_views(Math.Max(0, generation - 1), rt, region_data, platforms);
            }

            finish_grouped_blocks();
        }

        add_timelines(region_data);
        place_player(region_data);
        if (Tav.is_playing && r is not null)
        {
            take_settings(rt.data, r);
        }

        return rt;
    }

    /// <summary>The single place where templates become objects: a plain instantiate under <paramref name="parent"/>.</summary>
    public static SceneObject instantiate_method(Template template, Transform parent) => template.Instantiate(parent.SceneObject.Scene!, parent);

    /// <summary>
    /// Builds one object record from its block template under the region; none, with
    /// "Empty prefab!", when the template is missing. <paramref name="update_bounds"/> and
    /// <paramref name="pool"/> are accepted and not used.
    /// </summary>
    public static SSerializable? create_block(Transform region_transform, SSerializableJsonData record, bool update_bounds = false, string prefab_name_override = "", bool pool = false)
    {
        // A given override decides which template is loaded; the rest of the record is applied
        // unchanged.
        string name = string.IsNullOrEmpty(prefab_name_override) ? record.prefabName : prefab_name_override;
        var template = ResourceFactory.get_prefab(name, true, BLOCKS_FOLDER);
        if (template is null)
        {
            sdebug.error("Empty prefab!", record.prefabName);
            return null;
        }

        var obj = instantiate_method(template, region_transform);
        CU.clean_name(obj);
        var serializable = obj.GetComponent<SSerializable>();
        if (serializable is null)
        {
            sdebug.error("The template is not a level object", name);
            // An instance without the component is destroyed at once, so a failed record leaves no
            // stray object under the region.
            obj.DestroyImmediate();
            return null;
        }

        // The order matters: the record sets the pose, place_bodies then reads that pose, and the
        // object is registered only once its record has been applied.
        record.deserialize(serializable);
        place_bodies(obj);
        IdSystem.add(serializable, false);
        return serializable;
    }

    /// <summary>The bodies of an object's classic blocks were made where the template stood; they start where the record put the object.</summary>
    static void place_bodies(SceneObject obj)
    {
        obj.GetComponentsInChildren(placed_bodies);
        foreach (var body in placed_bodies)
        {
            // The target is the body's own transform, which brings the physics body to where the
            // object now is.
            body.MoveTo(body.Transform.Position, body.Transform.Rotation);
        }

        placed_bodies.Clear();
    }

    /// <summary>
    /// Scratch list shared by all place_bodies calls to spare an allocation per object. It is
    /// emptied after each call so that it does not keep bodies of a discarded level alive.
    /// </summary>
    static readonly List<BodyComponent> placed_bodies = new();

    /// <summary>Applies a region's background settings: the background object, skybox, fog, ambient and main light.</summary>
    public static void load_bg(LevelBGData? bg_data)
    {
        if (bg_data is null)
        {
            return;
        }

        // Without an explicit prefab name, the name of the bg_type enum value is used as the
        // template name.
        string name = string.IsNullOrEmpty(bg_data.bg_prefab_name) ? bg_data.bg_type.ToString() : bg_data.bg_prefab_name;
        var world = SceneWorld.i;
        var scene = GameHost.Current.Scene;
        // When no such template exists the present background object stays, while the lighting
        // settings below are still applied.
        if (ResourceFactory.get_prefab(name, false, BG_FOLDER) is { } template)
        {
            BGAuthoring.current?.SceneObject.DestroyImmediate();
            // Sweeps up backgrounds that BGAuthoring.current does not point to, inactive ones
            // included. The check inside skips one that is already destroyed.
            foreach (var old in scene.FindAll<BGAuthoring>(includeInactive: true))
            {
                if (!old.IsDestroyed)
                {
                    old.SceneObject.DestroyImmediate();
                }
            }

            var placed = template.Instantiate(scene);
            bg_data.transform_data?.deserialize_world(placed.Transform);
            CU.clean_name(placed);
            BGAuthoring.current = placed.GetComponent<BGAuthoring>();
        }

        var lighting = scene.Lighting;
        var skyboxes = SSingletonScriptableObject<GamePrefabs>.i?.skybox_materials;
        // An index outside the array, such as -1, keeps the present skybox and ambient intensity.
        if (bg_data.sky_box_index >= 0 && skyboxes is not null && bg_data.sky_box_index < skyboxes.Length)
        {
            SkyboxLook.apply(skyboxes[bg_data.sky_box_index], lighting);
            lighting.AmbientIntensity = 1;
        }

        // Fog is only switched on here; a false value leaves the scene's fog as it was.
        if (bg_data.enable_fog)
        {
            lighting.FogEnabled = true;
            lighting.FogColor = bg_data.fog_color;
            SkyboxLook.apply_fog_density(bg_data.fog_density, lighting);
        }

        if (bg_data.set_sky_color)
        {
            lighting.AmbientSky = bg_data.sky_color;
            lighting.AmbientEquator = bg_data.equator_color;
            lighting.AmbientGround = bg_data.ground_color;
            // A number that is no defined AmbientMode falls back to Hemisphere.
            lighting.AmbientMode = Enum.IsDefined((AmbientMode)bg_data.ambient_mode) ? (AmbientMode)bg_data.ambient_mode : AmbientMode.Hemisphere;
            // The main light follows the same switch as the sky colours, so it is unchanged when
            // set_sky_color is false.
            if (world?.main_light is { } sun)
            {
                sun.SunColor = bg_data.main_light_color;
                sun.SunIntensity = bg_data.main_light_intensity;
            }
        }
    }

    static SceneObject create_region_object(Transform parent)
    {
        var region = GameHost.Current.Scene.Create(REGION_NAME);
        // The new object's pose is taken as relative to the root, so the region follows the root's
        // placement.
        region.Transform.SetParent(parent, keepWorldPose: false);
        return region;
    }

    /// <summary>A generated level takes only the background settings of the background level's first region; a background level that does not read lends nothing.</summary>
    static GameLevelRegionJsonData? borrow_background(LevelRegionRuntimeData rt, uint bg_level_id)
    {
        var document = read_checked(bg_level_id, first_enabled_region: false, out var fault);
        if (document is null)
        {
            sdebug.error($"The background level {bg_level_id} lends nothing: {fault}");
            return null;
        }

        LevelDocumentCheck.settings_fault(document.regions[0], out var settings);
        // Only the background settings are taken; ammo, limits and rewards in rt.data remain those
        // of the gameplay region. The returned region serves build_scenery for its object records.
        rt.data.bg = settings.bg;
        return document.regions[0];
    }

    /// <summary>The level's shots: 1 to 25, or 99999 for unlimited; anything else is 5.</summary>
    static void set_ammo(LevelRegionRuntimeData rt, RuntimeData? r)
    {
        int count = AmmoSlot.valid_count(rt.data.ammo_count);
        // The corrected count is written back so that the region data and the runtime ammo agree.
        rt.data.ammo_count = count;
        if (r is not null)
        {
            r.ammo.fill(count);
        }
    }

    /// <summary>
    /// Returns the gameplay platforms kept in front of a borrowed background, which
    /// place_generated_views later shifts along with the player. Without a background the list is
    /// empty and nothing is shifted, even though platforms may have been built.
    /// </summary>
    static List<SSerializable> build_scenery(Transform region_transform, GameLevelRegionJsonData region_data, GameLevelRegionJsonData? background, bool gen)
    {
        var platforms = new List<SSerializable>();
        if (background is not null)
        {
            foreach (var record in region_data.other)
            {
                // The prefix is tested first, so a gameplay record without it is not built at all.
                // With the default prefix, "PlatformA" is built and listed while "Tree" is left
                // out.
                if (record.prefabName.StartsWith(platform_prefix, StringComparison.Ordinal) && build_other(region_transform, record, gen) is { } platform)
                {
                    platforms.Add(platform);
                }
            }

            foreach (var record in background.other)
            {
                build_other(region_transform, record, gen);
            }
        }
        else
        {
            foreach (var record in region_data.other)
            {
                build_other(region_transform, record, gen);
            }
        }

        return platforms;
    }

    /// <summary>
    /// Builds one scenery record. In a generated level the Island1 record itself is edited before
    /// building, gaining a transform if it has none; only its position is overwritten.
    /// </summary>
    static SSerializable? build_other(Transform region_transform, SSerializableTransformJsonData record, bool gen)
    {
        if (gen && record.prefabName == ISLAND)
        {
            record.transform ??= new STransformData();
            record.transform.position = island_position;
        }

        return create_block(region_transform, record);
    }

    /// <summary>Every registered object whose parent id names a registered object hangs from it.</summary>
    static void link_parents()
    {
        // Loops over a copy, so the registry may change while children are attached. Parent id 0
        // means no parent, an unknown id leaves the object where it is, and an object naming
        // itself is skipped.
        foreach (var obj in IdSystem.ids.Values.ToList())
        {
            if (obj.parent_id != 0 && IdSystem.get_by_id(obj.parent_id) is { } parent && parent != obj)
            {
                parent.add_child(obj);
            }
        }
    }

    /// <summary>
    /// Files each tween event record in SFog under its own id; no scene object is made for it.
    /// </summary>
    static void keep_tween_events(GameLevelRegionJsonData region_data)
    {
        foreach (var record in region_data.tweenEvents)
        {
            SFog.add(record.id, record);
        }
    }

    /// <summary>
    /// Views are assembled in code and not from a template, so prefab_name is set by hand. Each is
    /// registered after its record is applied and is also listed in rt.camera_views.
    /// </summary>
    static void build_camera_views(Transform region_transform, GameLevelRegionJsonData region_data, LevelRegionRuntimeData rt)
    {
        foreach (var record in region_data.cameraViews)
        {
            var view_object = GameHost.Current.Scene.Create("camera_view", region_transform);
            var view = view_object.AddComponent<SCameraViewDataAuthoring>();
            view.prefab_name = SCameraViewDataAuthoring.PREFAB_NAME;
            record.deserialize(view);
            IdSystem.add(view, false);
            rt.camera_views.Add(view);
        }
    }

    static void attach_light_sources(Transform region_transform, GameLevelRegionJsonData region_data)
    {
        foreach (var record in region_data.lightSources)
        {
            // A record that yields nothing is passed over; an object of another type stays in the
            // scene but is not attached.
            if (create_block(region_transform, record) is SSerializableLightSource lamp)
            {
                lamp.attach();
            }
        }
    }

    static void add_timelines(GameLevelRegionJsonData region_data)
    {
        foreach (var record in region_data.timelines)
        {
            // A record without a timeline still registers a state, with an empty timeline, and
            // missing steps count as none.
            var state = new STimelineState { timeline = record.timeline ?? new STimeline() };
            TimelineUpdateSystem.add(state);
            var steps = state.timeline.records ?? Array.Empty<STimelineRecord>();
            for (int i = 0; i < steps.Length; i++)
            {
                // Gates are filed by cmd_hash and labels by hash, each with the step's index. A
                // step can be both and is then registered twice, under each key.
                if (steps[i].gate)
                {
                    TimelineUpdateSystem.add_gate(steps[i].cmd_hash, state, i);
                }

                if (steps[i].label)
                {
                    TimelineUpdateSystem.add_label(steps[i].hash, state, i);
                }
            }
        }
    }

    /// <summary>
    /// Copies the region's settings into the runtime data, where they replace those of the previous
    /// level. A reward or cap override of 0 means not set and selects the default written beside
    /// it.
    /// </summary>
    static void take_settings(LevelRegionData data, RuntimeData r)
    {
        r.particle_scale = data.particle_scale;
        r.particle_impulse = data.particle_impulse;
        r.particles_disabled = data.particles_disabled;
        r.weapon_impulse_override = data.weapon_impulse_override;
        r.weapon_radius_override = data.weapon_radius_override;
        r.explosion_impulse_disabled = data.explosion_impulse_disabled;
        // Signs are forced whatever the document holds: horizontal limits of 30 and 45 become -30
        // and 45, and vertical limits of 10 and 20 become 10 and -20 on the next line.
        r.h_euler_limits = new Vector3(-MathF.Abs(data.h_euler_limits.X), MathF.Abs(data.h_euler_limits.Y), 0);
        r.v_euler_limits = new Vector3(MathF.Abs(data.v_euler_limits.X), -MathF.Abs(data.v_euler_limits.Y), 0);
        // Fixed for every level and not read from the region data.
        r.drag_sensitivity = new Vector3(0.085f, 0.085f, 0);
        r.max_follow_distance = data.max_follow_distance;
        r.kill_reward = data.override_kill_reward != 0 ? data.override_kill_reward : 250;
        r.destruction_reward = data.override_destruction_reward != 0 ? data.override_destruction_reward : 25;
        r.level_reward_cap = data.override_level_reward_cap != 0 ? data.override_level_reward_cap : 7000;
        r.destruction_reward_cap = data.override_destruction_reward_cap != 0 ? data.override_destruction_reward_cap : 1000;
        r.wait_time_after_last_shot = data.wait_time_after_last_shot;
        if (data.use_camera_depth_texture)
        {
            SCamera.keep_depth_texture();
        }
    }
}
