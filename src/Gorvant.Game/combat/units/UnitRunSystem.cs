using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Units;

/// <summary>The unit ground helpers and the straight run of a kinematic unit; nothing in the game calls them.</summary>
public static class UnitRunSystem
{
    /// <summary>A kinematic unit walks straight ahead at its speed.</summary>
    public static void update(SUnit unit)
    {
        if (S.r is null || unit.root_transform is not { } root || unit.body?.Body is not { Motion: BodyMotion.Kinematic })
        {
            return;
        }

        unit.go_point = root.Position + Vector3.UnitZ;
        var to = unit.go_point - root.Position;
        root.Position += Math3d.NormalizeSafe(to) * unit.movement_speed * GameHost.Current.Clock.DeltaTime;
    }

    public const string PLATFORM_TAG = "Platform";
    const float RAY_LENGTH = 999;

    /// <summary>Drops <paramref name="pos"/> onto a platform below it, when one is there; the platform's transform comes back in <paramref name="ground"/>.</summary>
    public static bool get_ground_point_at(ref Vector3 pos, out Transform? ground, float up_distance)
    {
        ground = null;
        var physics = GameHost.Current.Physics.Scene;
        var from = pos + Vector3.UnitY * up_distance;
        uint ground_layers = (1u << GlobalConsts.GROUND_LAYER_ID) | (1u << GlobalConsts.ONLY_GROUND_LAYER_ID);
        if (!physics.RayCast(from, -Vector3.UnitY, RAY_LENGTH, ground_layers, out var hit) || hit.Body.Owner is not SceneObject obj || obj.Tag != PLATFORM_TAG)
        {
            return false;
        }

        pos.Y = hit.Point.Y;
        ground = obj.Transform;
        return true;
    }

    /// <summary>A filter that belongs to <paramref name="layer"/> and meets every layer but <paramref name="disabled"/>.</summary>
    public static (uint belongs_to, uint collides_with, int group) layerFilter(int layer, int disabled) =>
        (1u << layer, ~(1u << disabled), 0);
}
