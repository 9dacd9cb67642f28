using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;

namespace Gorvant.State.Runtime;

/// <summary>
/// The state of the level being played. Made fresh for every level load and kept in the registry
/// until the next world clear; <c>S.r</c> finds it while its level root exists.
/// </summary>
public sealed class RuntimeData : IFogStored, ICommandRecord
{
    public const uint ID = 0x6A3B1E01;

    /// <summary>The scene's world component.</summary>
    public SceneWorld world = null!;
    public Transform? level;
    public int level_index;
    public bool paused;
    public bool level_completed;
    public bool level_started;

    /// <summary>The world was cleared or a new level was asked for.</summary>
    public bool destroyed;

    public Vector3 h_euler_limits;
    public Vector3 v_euler_limits;
    public Vector3 drag_sensitivity;
    public GameMode game_mode = GameMode.NotSet;
    public float max_follow_distance;
    public bool helicopter_level;

    /// <summary>Not used: the first shot is <see cref="S.shot_made"/>.</summary>
    public bool shot_made;

    public bool play_on_disabled;

    /// <summary>The last enemy died; the victory is fixed and no failure can follow.</summary>
    public bool goal_reached;

    public bool particles_disabled;
    public float player_health = 1;
    public float wait_time_after_last_shot = 5;

    /// <summary>Read as the level goal's progress; nothing sets it.</summary>
    public float level_progress;

    public Transform? tweenable;
    public float particle_scale = 1;
    public float particle_impulse = 10;
    public bool explosion_impulse_disabled;
    public bool player_spotted;
    public bool firing_finished;
    public bool intro_in_progress;
    public PlayerRuntimeData player_runtime_data = new() { hp = 1, initial_hp = 1 };
    public AmmoSlot ammo = new();
    public AmmoParams ammo_params;
    public int unit_count_in_level;
    public int kill_reward = 650;
    public int destruction_reward = 100;
    public int level_reward_cap = 2500;
    public int destruction_reward_cap = 1000;

    public int max_unit_count { get; set; }

    public int killed_unit_count { get; set; }

    public bool boss_level { get; set; }

    public bool level_start_offer_displayed { get; set; }

    public bool med_kit_offered { get; set; }

    public int fail_count { get; set; }

    public float weapon_impulse_override { get; set; }

    public float weapon_radius_override { get; set; }

    public bool level_live => level_started && !level_completed && !destroyed;

    public void init()
    {
        paused = false;
        level_completed = false;
        level_started = false;
        player_runtime_data = new PlayerRuntimeData { hp = 1, initial_hp = 1 };
    }

    FogInterface? IFogStored.store(uint id)
    {
        Fog_WorldRuntime.instance = this;
        return Fog_WorldRuntime.fog_interface;
    }

    void ICommandRecord.send(uint type_hash) => RuntimeDataCommands.send(type_hash, this);
}
