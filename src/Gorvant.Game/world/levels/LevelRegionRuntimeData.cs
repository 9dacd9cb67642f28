using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.World.Document;

namespace Gorvant.World.Levels;

/// <summary>One built region of the level: its scene object and its settings.</summary>
public sealed class LevelRegionRuntimeData
{
    public Transform? region_transform;

    /// <summary>The region's named camera views, in record order.</summary>
    public List<SCameraViewDataAuthoring> camera_views = new();
    public LevelRegionData data = new();

    /// <summary>Not changed by the game.</summary>
    public int enemy_count { get; set; }

    /// <summary>Set from <see cref="enemy_count"/> when the region is prepared.</summary>
    public int initial_enemy_count { get; set; }

    /// <summary>Position of the region in the level document.</summary>
    public int region_index { get; set; }

    public bool disabled => data.disabled;
}
