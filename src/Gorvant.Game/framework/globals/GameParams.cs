using System.Numerics;
using Gorvant.Framework.Singletons;

namespace Gorvant.Framework.Globals;

/// <summary>Tuning values of the game, installed by the world start; a fresh asset carries these defaults.</summary>
public sealed class GameParams : SSingletonScriptableObject<GameParams>
{
    public float chunk_hit_force = 800;
    public int pop_chunk_count = 10;

    /// <summary>Force and radius with which debris is thrown.</summary>
    public float fragment_explosion_force = 40;
    public float fragment_explosion_radius = 2;

    public Vector2 fragment_scale_range = new(1, 2.5f);
    public float loot_box_hit_force = 4000;
    public float play_on_delay = 1.5f;
    public float victory_delay = 1;
    public int loot_box_marble_count = 3;
    public float fragile_collision_dumpener = 0.2f;
    public float chunk_layer_dumpener = 0.1f;

    /// <summary>Layer masks (see <see cref="LayerTable"/>); empty by default.</summary>
    public int physics_hit_mask;
    public int physics_attachment_mask;
    public int ground_mask;

    public float cracks_spread_radius = 1.5f;
    public float cracks_offset = 1.05f;
    public float level_victory_feedback_duration = 1.5f;
    public float next_region_offset = 25;
    public float next_region_tween_time = 2;
}
