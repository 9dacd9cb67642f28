using System.Numerics;
using Gorvant.Framework.Globals;

namespace Gorvant.Physics.Blocks;

/// <summary>Takes classic blocks out of play: once, releasing the joints that held them, parked in the world's bin until the world is cleared.</summary>
public static class SBlockDestroySystem
{
    /// <summary>The nudge a body gets when the joint to a destroyed block lets it go, so that it falls rather than hangs asleep.</summary>
    static readonly Vector3 RELEASE_IMPULSE = new(0, -0.2f, 0);

    public static void destroy(SFragile block)
    {
        if (block.destroyed)
        {
            return;
        }

        block.destroyed = true;
        block.detached = true;
        SFragileSystem.remove_child(block);
        destroy_joints(block);
        block.SceneObject.SetActive(false);
        block.Transform.SetParent(S.bin_transform, keepWorldPose: false);
    }

    /// <summary>Releases every joint that still holds the block; each body it held wakes with a nudge downward.</summary>
    public static void destroy_joints(SFragile block)
    {
        if (block.joint_connections is not { } connections)
        {
            return;
        }

        foreach (var connection in connections)
        {
            if (connection is not { IsDestroyed: false, alive: true })
            {
                continue;
            }

            var other = connection.other_body;
            connection.destroy_connection();
            if (other is { IsDestroyed: false, Body: { IsDestroyed: false } body })
            {
                body.Wake();
                body.AddImpulse(RELEASE_IMPULSE);
            }
        }

        block.joint_connections = Array.Empty<JointConnectionSide?>();
    }

    public static void notify_on_crushed(SFragile block)
    {
    }
}
