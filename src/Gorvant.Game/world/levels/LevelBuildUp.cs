using Gorvant.Combat.Bridge;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Physics.Blocks;
using Gorvant.World.Animations;

namespace Gorvant.World.Levels;

/// <summary>
/// The level's structures rise out of the ground as the level opens: every level object of the
/// region that draws something, lowest first, each unit's figure and each body's follower with
/// the block that carries it. The rise is drawn only: the bodies stand where the record put them
/// from the first step, so the physics, the units and the aim never see it. The camera views,
/// the player's platform, the scenery and fixed ground stay where they are.
/// </summary>
public static class LevelBuildUp
{
    /// <summary>Starts the rise of the region's structures; the build-up lives on the region's object and goes with it.</summary>
    public static TransformBuildUp start(Transform region)
    {
        var build_up = region.SceneObject.AddComponent<TransformBuildUp>();
        build_up.drawn_only = true;
        var riders = riders_by_carrier(region);
        var carried = new HashSet<Transform>(riders.SelectMany(pair => pair.Value));
        var pieces = new List<Transform>();
        foreach (var child in region.Children)
        {
            if (carried.Contains(child) || !is_structure(child))
            {
                continue;
            }

            // A piece that draws nothing would raise its dust out of thin air.
            bool has_riders = riders.TryGetValue(child, out var own);
            if (!has_riders && child.SceneObject.GetComponentInChildren<MeshRenderer>() is null)
            {
                continue;
            }

            foreach (var rider in own ?? [])
            {
                build_up.ride_with(child, rider);
            }

            pieces.Add(child);
        }

        build_up.start(pieces, immediate: false);
        return build_up;
    }

    static bool is_structure(Transform child) => child.SceneObject.GetComponent<SSerializable>() switch
    {
        null or SCameraViewDataAuthoring or PlatformAuthoring or LevelMarker => false,
        SFragile2Authoring { kinematic: true } => false,
        _ => true,
    };

    /// <summary>What the bridge moves after a block's body, each unit's figure and each follower, by the region's object that holds the block.</summary>
    static Dictionary<Transform, List<Transform>> riders_by_carrier(Transform region)
    {
        var riders = new Dictionary<Transform, List<Transform>>();
        if (SHybridEventManager.i is not { } bridge)
        {
            return riders;
        }

        foreach (var unit in bridge.units)
        {
            add(riders, region, unit.id, unit.Transform);
        }

        foreach (var (id, follower) in bridge.transform_map)
        {
            add(riders, region, id, follower);
        }

        return riders;
    }

    static void add(Dictionary<Transform, List<Transform>> riders, Transform region, uint carrier_id, Transform rider)
    {
        if (rider.SceneObject.IsDestroyed || IdSystem.get_by_id(carrier_id) is not { IsDestroyed: false } carrier)
        {
            return;
        }

        var holder = carrier.Transform;
        while (holder.Parent is { } parent && parent != region)
        {
            holder = parent;
        }

        if (holder.Parent != region || holder == rider)
        {
            return;
        }

        if (!riders.TryGetValue(holder, out var list))
        {
            list = new List<Transform>();
            riders[holder] = list;
        }

        list.Add(rider);
    }
}
