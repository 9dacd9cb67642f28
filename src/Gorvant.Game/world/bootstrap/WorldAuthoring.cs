using System.Collections;
using System.Text.RegularExpressions;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Player;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Touch;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Debris;
using Gorvant.Physics.Materials;
using Gorvant.Physics.Shatter;
using Gorvant.Services.Ads;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Backgrounds;
using Gorvant.World.Flow;
using Gorvant.World.Levels;
using Gorvant.World.Timelines;

namespace Gorvant.World.Bootstrap;

/// <summary>
/// The scene's world component: the references a level needs (its root, the bin of parked
/// objects, the parameter assets, the placeholders hidden at start) and the scene bootstrap.
/// </summary>
public sealed partial class WorldAuthoring : SceneWorld, IFirstFrame
{
    /// <summary>Frame ends the restart waits, so that the loading screen is drawn before the level goes.</summary>
    const int RESTART_FRAME_ENDS = 2;

    /// <summary>Seconds the timelines advance right after a restart in place.</summary>
    const float RESTART_TIMELINE_STEP = 0.01f;

    /// <summary>Frame ends after the bootstrap before the level starts its presentation.</summary>
    const int START_FRAME_ENDS = 4;
    const float START_LOCK_SECONDS = 0.5f;

    /// <summary>The scene's world component; the game's rooms below the level road see it as its base.</summary>
    public static new WorldAuthoring? i => SceneWorld.i as WorldAuthoring;

    /// <summary>The block materials of the scene.</summary>
    public SBlockMaterials? block_materials;

    /// <summary>The current player character.</summary>
    public PlayerAuthoring? player
    {
        get => S.player;
        set => S.player = value;
    }

    /// <summary>The current background object, placed by the background loader.</summary>
    public BGAuthoring? bg
    {
        get => BGAuthoring.current;
        set => BGAuthoring.current = value;
    }

    /// <summary>The physics bridge of the scene.</summary>
    public SHybridEventManager? hybrid_event_manager;

    /// <summary>Shakes the main camera's picture at explosions.</summary>
    public CameraShaker? camera_shaker
    {
        get => CameraShaker.current;
        set => CameraShaker.current = value;
    }

    /// <summary>The attribution service's app token: 12 lower-case letters and digits. Nothing in the game starts that service.</summary>
    public static string attribution_token
    {
        get => stored_attribution_token;
        set
        {
            if (!attribution_token_pattern().IsMatch(value))
            {
                throw new ArgumentException("An attribution token is 12 lower-case letters and digits.", nameof(value));
            }

            stored_attribution_token = value;
        }
    }

    static string stored_attribution_token = "g7rv4nt2m1s5";

    /// <summary>The scene's ad object, once found or made.</summary>
    public static AdObject? ad_object
    {
        get => ad_object_slot.value;
        private set => ad_object_slot.value = value;
    }

    static SceneSlot<AdObject> ad_object_slot;

    /// <summary>Once in the process, before the first scene is built: waits for the ad network's start, and sends the game start.</summary>
    public static void start_hook()
    {
        if (!S.analytics_initialized)
        {
            AdNetwork.current.initialized += on_ad_network_initialized;
        }

        AnalyticsSystem.game_started();
    }

    /// <summary>The ad network has started: the app services check what they depend on, and the ads start without waiting for that.</summary>
    static void on_ad_network_initialized()
    {
        S.analytics_initialized = true;
        DependencyCheck.check_and_fix(status =>
        {
            if (status != DependencyCheck.Status.Available)
            {
                sdebug.error($"Could not resolve all app services dependencies: {status}");
            }
        });
        init_ads();
    }

    /// <summary>The scene's ad object, made from its template when the scene has none, and started; a second start changes nothing.</summary>
    public static void init_ads()
    {
        sdebug.print("init ads");
        if (ad_object is null)
        {
            var found = AdObject.i;
            if (found is null)
            {
                if (i is not { } world)
                {
                    return;
                }

                var template = (world.game_prefabs ?? SSingletonScriptableObject<GamePrefabs>.i).ad_object_prefab;
                found = template?.Instantiate(world.SceneObject.Scene!).GetComponentInChildren<AdObject>(includeInactive: true);
                AdObject.set_instance(found);
            }

            ad_object = found;
        }

        ad_object?.init();
    }

    /// <summary>Every start starts the ads; the first start in the process runs the bootstrap, a later start of the scene does not.</summary>
    public void FirstFrame()
    {
        init_ads();
        if (S.first_launch_check_completed)
        {
            return;
        }

        S.first_launch_check_completed = true;
        init_scene();
    }

    /// <summary>The scene bootstrap: parameter assets, the world start, the pending level command and the level load chain.</summary>
    public override void init_scene()
    {
        foreach (var thing in named_things)
        {
            thing.SetActive(false);
        }

        if (game_params is not null)
        {
            SSingletonScriptableObject<GameParams>.set_instance(game_params);
        }

        if (game_prefabs is not null)
        {
            SSingletonScriptableObject<GamePrefabs>.set_instance(game_prefabs);
        }

        if (block_materials is not null)
        {
            SSingletonScriptableObject<SBlockMaterials>.set_instance(block_materials);
        }
        WorldSystem.init_world();
        SFX.init();
        GameServices.authenticate();
        if (Tav.is_playing)
        {
            GameSystem.level_index_after_update_check();
        }

        LevelLoadSystem.level_load_command ??= new SLevelLoadCommand
        {
            source = LevelLoadSource.NextLevelGroup,
            show_main_menu = PlayerSystem.get_player_data().get_level_index_visual() != 0,
        };
        GameChains.on_game_scene_loaded();
        foreach (var tween in start_tweens)
        {
            tween.start_tween();
        }

        init_bridge();
        SCmd.go(InterfaceCommands.show_loading, false);
        StartRoutine(start_routine());
        if (TouchController.i is { } touch)
        {
            touch.disabled = true;
            touch.set_lock_delay(START_LOCK_SECONDS);
        }
    }

    /// <summary>
    /// The bridge starts once per scene; after a restart, which destroyed every entity with the
    /// sleeping debris pieces, it makes the pool again.
    /// </summary>
    void init_bridge()
    {
        var bridge = hybrid_event_manager ?? SHybridEventManager.i;
        if (bridge is null)
        {
            return;
        }

        if (bridge.is_initialized)
        {
            bridge.make_debris_pool();
        }
        else
        {
            bridge.init();
        }
    }

    /// <summary>Four frame ends after the bootstrap the level title shows, unless the main menu is up or an interstitial holds it until it closes.</summary>
    IEnumerator start_routine()
    {
        TouchController.i?.set_lock_delay(START_LOCK_SECONDS);
        for (int i = 0; i < START_FRAME_ENDS; i++)
        {
            yield return WaitForFrameEnd.Instance;
        }

        if (AdObject.i is not { interstitial_active: true })
        {
            GameSystem.level_start_stuff();
        }

        if (TouchController.i is { } touch)
        {
            touch.disabled = false;
        }
    }

    /// <summary>Builds the next level in place: two frame ends later the world is cleared, every entity goes and the bootstrap runs again.</summary>
    public override void restart_scene()
    {
        S.restart_in_progress = true;
        SCmd.go(InterfaceCommands.hide_all_menus);
        SCmd.go(InterfaceCommands.show_loading, true);
        StartRoutine(restart_after_frame_ends());
    }

    /// <summary>
    /// Loads the game scene again instead of rebuilding the level in place. The reloaded world does
    /// not run the bootstrap a second time in the process, so nothing in the game asks for this.
    /// </summary>
    public void hard_restart_scene()
    {
        S.restart_in_progress = true;
        SCmd.go(InterfaceCommands.show_loading, true);
        GameChains.clear_world();
        kill_all_entities();
        Host.ReloadScene();
        S.restart_in_progress = false;
    }

    /// <summary>
    /// Every entity and its object go, and the entity physics world starts afresh. The shatter
    /// system's maps and lists are emptied too, so that a new level never reads an entry of the
    /// one before.
    /// </summary>
    public void kill_all_entities()
    {
        Host.Conversion.Reset();
        SShatterSystem.clear();
        Particle3DDotsSystem.clear();
    }

    IEnumerator restart_after_frame_ends()
    {
        for (int i = 0; i < RESTART_FRAME_ENDS; i++)
        {
            yield return WaitForFrameEnd.Instance;
        }

        restart_scene_logic();
    }

    void restart_scene_logic()
    {
        S.restart_in_progress = true;
        SCmd.go(InterfaceCommands.show_loading, true);
        SCmd.go(InterfaceCommands.reset_ui);
        player?.reset();
        GameChains.clear_world();
        (hybrid_event_manager ?? SHybridEventManager.i)?.clear();
        SFX.stop_loops();
        kill_all_entities();
        init_scene();
        TimelineUpdateSystem.update(RESTART_TIMELINE_STEP);
        S.restart_in_progress = false;
    }

    /// <summary>
    /// Makes the player the character of <paramref name="skin_name"/>, keeping the current one
    /// when it already is that skin. A skin without a character of its own ("Angel") gets the
    /// default skin's character, so a level always has a player.
    /// </summary>
    public override void set_player_skin(string skin_name, bool force_skin_reload)
    {
        if (force_skin_reload || string.IsNullOrEmpty(skin_name) || player is not { IsDestroyed: false } || player.SceneObject.Name != skin_name)
        {
            if (player is { IsDestroyed: false })
            {
                player.SceneObject.DestroyImmediate();
            }

            player = null;
            if (!string.IsNullOrEmpty(skin_name) && skin_template(skin_name) is { } template)
            {
                player = template.Instantiate(SceneObject.Scene!).GetComponent<PlayerAuthoring>();
            }
        }

        if (player is not null)
        {
            player.SceneObject.SetActive(true);
            if (player.animator is { } animator)
            {
                animator.Enabled = true;
            }
        }
    }

    Template? skin_template(string skin_name)
    {
        var prefabs = game_prefabs ?? SSingletonScriptableObject<GamePrefabs>.i;
        return skin_name switch
        {
            "Korrin" => prefabs.korrin_prefab,
            "Brask" => prefabs.brask_prefab,
            "Morvith" => prefabs.morvith_prefab,
            "Morvith2" => prefabs.morvith2_prefab,
            "Vessa2" => prefabs.vessa2_prefab,
            _ => prefabs.vessa_prefab,
        };
    }

    [GeneratedRegex("^[a-z0-9]{12}$")]
    private static partial Regex attribution_token_pattern();
}
