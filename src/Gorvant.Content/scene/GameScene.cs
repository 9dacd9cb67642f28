using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Touch;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Root;
using Gorvant.Interface.Pause;
using Gorvant.Physics.Destruction;
using Gorvant.Physics.Stepping;
using Gorvant.Services.Ads;
using Gorvant.World.Bootstrap;
using Gorvant.World.Levels;

namespace Gorvant.Content;

/// <summary>
/// The game scene: the framework's managers, the world with the level's root, the camera rig, the
/// light and the stage. The managers come first, so that the framework root has connected the
/// databases before anything else wakes; the world then builds the level on its first frame.
/// </summary>
public static class GameScene
{
    /// <summary>The stage view: the player's platform in front, the play area beyond.</summary>
    public static readonly Vector3 CAMERA_POSITION = new(0, 8.5f, -15);
    public static readonly Vector3 CAMERA_ANGLES = new(11, 0, 0);

    /// <summary>The main camera's vertical field of view, in degrees.</summary>
    public const float FIELD_OF_VIEW = 55;

    /// <summary>Half the size of the view object's frame until a level loads its own.</summary>
    /// <remarks>
    /// The generated views are derived by moving this object and recording its handles, so its
    /// frame is the levels' own standard frame.
    /// </remarks>
    static readonly Vector2 VIEW_HALF_SIZE = new(LevelSource.VIEW_HALF_WIDTH, LevelSource.VIEW_HALF_HEIGHT);

    public static void build(Scene scene)
    {
        using (StartupClock.Begin("framework and databases"))
        {
            add_managers(scene);
        }

        StageLighting.apply(scene.Lighting);
        add_camera_rig(scene);
        Stage.build(scene);
        add_world(scene);
        using (StartupClock.Begin("sounds"))
        {
            GameSounds.add(scene);
        }
    }

    static void add_world(Scene scene)
    {
        var root = scene.Create("World");
        root.AddComponent<LevelAuthoring>();
        var world = root.AddComponent<WorldAuthoring>();
        world.level_transform = scene.Create("Level").Transform;
        world.main_light = scene.Lighting;
        var bin = scene.Create("Bin");
        bin.SetActive(false);
        world.bin_transform = bin.Transform;
        using (StartupClock.Begin("interface"))
        {
            world.play_window = InterfaceScreens.build(scene);
        }

        world.game_params = new GameParams();
        var skins = PlayerTemplates.all().ToDictionary(entry => entry.name, entry => entry.template);
        world.game_prefabs = new GamePrefabs
        {
            tone_materials = Tones.materials(),
            fragment_materials = Tones.materials(),
            skybox_materials = Skyboxes.materials(),
            vessa_prefab = skins["Vessa"],
            vessa2_prefab = skins["Vessa2"],
            korrin_prefab = skins["Korrin"],
            brask_prefab = skins["Brask"],
            morvith_prefab = skins["Morvith"],
            morvith2_prefab = skins["Morvith2"],
            fragment_dots_prefabs = Debris.templates(),

            // Skins and the shop.
            skin_previews = SkinPictures.unlocked(),
            skin_previews_locked = SkinPictures.locked(),
            weapon_previews = ShopPictures.weapon_previews(true),
            weapon_previews_locked = ShopPictures.weapon_previews(false),
            skin_button_pad_sellected = ShopPictures.pad_selected,
            skin_button_pad_unsellected = ShopPictures.pad_unselected,
            skin_button_bottom_pad_sellected = ShopPictures.bottom_pad_selected,
            skin_button_bottom_pad_unsellected = ShopPictures.bottom_pad_unselected,
            ad_object_prefab = ad_object_template(),
        };
        EffectTemplates.install(world.game_prefabs);
        Projectiles.register(world.game_prefabs);
        world.hybrid_event_manager = scene.Create("HybridEventManager").AddComponent(new SHybridEventManager
        {
            buddy2_prefab = Ragdoll.build(),
            crush_effect = world.game_prefabs.build_up_dust,
        });
        var touch = scene.Create("TouchController");
        LaserBeam.add(touch.AddComponent<TouchController>());
        touch.AddComponent<AutoLockBehaviour>();
        world.camera_shaker = EffectTemplates.add_shaker(scene.MainCamera!);
        // The hidden circle that switches developer mode.
        scene.Create("CircleGesture").AddComponent<CircleGesture>();
        scene.Create("CrossPromo").AddComponent<CrossPromoInit>();
        scene.Create("Consent").AddComponent<GDPRInit>();
    }

    /// <summary>The ad object the world makes at its start when the scene has none.</summary>
    static Template ad_object_template()
    {
        var ads = new SceneObject("AdObject");
        ads.AddComponent<AdObject>();
        return new Template(ads);
    }

    static void add_managers(Scene scene)
    {
        var managers = scene.Create(GameManagers.GAME_MANAGERS_NAME);
        managers.AddComponent<Startup>();
        managers.AddComponent<StartupLogic>();
        managers.AddComponent<Tav>();
        managers.AddComponent<SystemWideUpdates>();
        managers.AddComponent<SEntitySystems>();
        EffectTemplates.add_factory(managers);
        var clock = managers.AddComponent<STimeManager>();
        clock.paused = false;

        // With the clock running, scene objects' bodies (joints, ropes, balloons, classic blocks)
        // move while the level plays, when the scene physics does not step by itself.
        managers.AddComponent<SPhysicsSimulation>();
        scene.Create("Pool", managers.Transform).AddComponent<SObjectPoolContainer>();
    }

    /// <summary>
    /// The rig stands where the camera looks from, so that moving the rig onto a computed view
    /// puts the camera there; the view object beside it carries the frame being shown.
    /// </summary>
    static void add_camera_rig(Scene scene)
    {
        var rig = scene.Create("CameraRig");
        rig.Transform.Position = CAMERA_POSITION;
        rig.Transform.EulerAngles = CAMERA_ANGLES;
        var camera = scene.Create("Main Camera", rig.Transform);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = FIELD_OF_VIEW;
        lens.Far = 1500;
        scene.MainCamera = lens;
        var counter = camera.AddComponent<HUDFPS>();
        counter.Enabled = false;
        var camera_rig = rig.AddComponent<SCamera>();
        camera_rig.main_camera = lens;
        camera_rig.fps_counter = counter;
        add_camera_view(scene);
    }

    static void add_camera_view(Scene scene)
    {
        var view_object = scene.Create("CameraView");
        var view = view_object.AddComponent<SCameraView>();
        view.handles.Add(add_handle(scene, view_object, "Top", new Vector3(0, VIEW_HALF_SIZE.Y, 0)));
        view.handles.Add(add_handle(scene, view_object, "Bottom", new Vector3(0, -VIEW_HALF_SIZE.Y, 0)));
        view.handles.Add(add_handle(scene, view_object, "Left", new Vector3(-VIEW_HALF_SIZE.X, 0, 0)));
        view.handles.Add(add_handle(scene, view_object, "Right", new Vector3(VIEW_HALF_SIZE.X, 0, 0)));
        view.update_positions();
    }

    static Transform add_handle(Scene scene, SceneObject view_object, string name, Vector3 local_position)
    {
        var handle = scene.Create(name, view_object.Transform);
        handle.Transform.LocalPosition = local_position;
        handle.AddComponent<SCameraBoundsHandle>();
        return handle.Transform;
    }
}
