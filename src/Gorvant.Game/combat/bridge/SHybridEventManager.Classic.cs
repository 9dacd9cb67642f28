using System.Numerics;
using Gorvant.Combat.Decorators;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Maths;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Explosions;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Special;

namespace Gorvant.Combat.Bridge;

/// <summary>
/// What a blast does to the classic blocks that share the entities' world: a balloon pops, a
/// frozen block shatters, a block that can burn catches fire, and any other loses hit points by
/// nearness and breaks at none. Whatever stays is pushed as a converted block would be.
/// </summary>
public sealed partial class SHybridEventManager
{
    /// <summary>Hit points a blast takes from a classic block at its centre; none at its edge.</summary>
    public const float CLASSIC_BLAST_DAMAGE = 2;

    /// <summary>Pieces a broken classic block throws.</summary>
    const int CLASSIC_BREAK_PIECES = 6;

    /// <summary>A block that is thrown loose turns dynamic; this little a push leaves it as it stands.</summary>
    const float LEAST_PUSH = 0.05f;

    static readonly List<ICrushListener> crush_listeners = new();

    /// <summary>One body of a body component within a blast's reach.</summary>
    public static void blast_classic(BodyComponent component, Vector3 nearest_point, float distance, in SPhysicsExplosionPoint blast, bool impulse_disabled)
    {
        if (component.IsDestroyed || component.Body is not { IsInWorld: true } body)
        {
            return;
        }

        var block = SFragileSystem.try_get_fragile(component.SceneObject);
        if (block is { destroyed: false, unbreakable: false })
        {
            if (block.GetComponent<BalloonGravity>() is not null || block.runtime(SFragile.FROZEN))
            {
                break_classic(block, nearest_point, blast.radius);
                return;
            }

            if (block.can_burn)
            {
                FireDecorator.SetOnFire(block, false, false, false);
            }
            else
            {
                float reach = MathF.Max(blast.radius, 0.001f);
                block.hp -= CLASSIC_BLAST_DAMAGE * MathF.Max(0, 1 - (distance / reach));
                if (block.hp <= 0)
                {
                    break_classic(block, nearest_point, blast.radius);
                    return;
                }
            }
        }

        if (impulse_disabled || body.Motion == BodyMotion.Static || block is { kinematic: true })
        {
            return;
        }

        var direction = Math3d.NormalizeSafe(body.Position - blast.point);
        float push = SShatterSystem.blast_push(blast.force, distance) * SShatterSystem.push_share(body.Mass > 0 ? 1 / body.Mass : 0);
        if (!float.IsFinite(push) || push < LEAST_PUSH)
        {
            return;
        }

        body.Motion = BodyMotion.Dynamic;
        body.Wake();
        body.Velocity += direction * push;
    }

    /// <summary>
    /// A classic block breaks: its pieces and crush effect where the blast met it, its listeners
    /// told, its joints let go and the block taken out of play.
    /// </summary>
    public static void break_classic(SFragile block, Vector3 point, float radius)
    {
        EffectSystem.block_detached(block, point, radius, CLASSIC_BREAK_PIECES);
        block.SceneObject.GetComponents(crush_listeners);
        foreach (var listener in crush_listeners)
        {
            listener.OnCrushed();
        }

        crush_listeners.Clear();

        SBlockDestroySystem.destroy_joints(block);
        SBlockDestroySystem.destroy(block);
    }
}
