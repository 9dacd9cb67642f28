using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Framework.Objects;

namespace Gorvant.World.Document;

/// <summary>The settings of one region, read from the region record's nested text.</summary>
public sealed class LevelRegionData
{
    public bool disabled;
    public bool skip_convert;

    /// <summary>Shots of the level; the region build keeps 1 to 25 or 99999 and makes anything else 5.</summary>
    public int ammo_count = 5;

    public int env_level_number;
    public int gen_number = 1;
    public bool gen;

    /// <summary>World position of the region.</summary>
    public Vector3 position;

    /// <summary>The level starts as if a shot had been made.</summary>
    public bool dynamic;

    public LevelBGData? bg;
    public bool particles_disabled;
    public bool use_camera_depth_texture;

    /// <summary>Seconds of stabilisation once the region is ready; not positive counts as 1.</summary>
    public float stabilize_time = 1;

    public float particle_scale = 1;
    public float particle_impulse = 10;
    public bool explosion_impulse_disabled;

    /// <summary>Horizontal orbit limits in degrees, made (-|x|, |y|).</summary>
    public Vector2 h_euler_limits = new(-40, 40);

    /// <summary>Vertical orbit limits in degrees, made (|x|, -|y|).</summary>
    public Vector2 v_euler_limits = new(20, -40);

    public float max_follow_distance = 50;
    public float weapon_impulse_override;
    public float weapon_radius_override;

    /// <summary>The region's start view.</summary>
    public SCameraViewData camera_view;

    public int override_kill_reward;
    public int override_destruction_reward;
    public int override_destruction_reward_cap;
    public int override_level_reward_cap;
    public float wait_time_after_last_shot = 5;

    /// <summary>Player positions of the generated variants, by generation - 1.</summary>
    public List<SSerializableTransformJsonData> gen_player_positions = new();
}
