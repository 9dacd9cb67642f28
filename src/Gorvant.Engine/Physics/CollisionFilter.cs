using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Gorvant.Engine;

/// <summary>
/// Rejects shape pairs whose bodies' layers do not meet, or that ignore each other. Called from
/// the physics workers during a step: it only reads, and bodies are not changed during a step.
/// </summary>
sealed class CollisionFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape shape_a || b is not RigidBodyShape shape_b)
        {
            return true;
        }

        if (shape_a.RigidBody?.Tag is not PhysicsBody body_a || shape_b.RigidBody?.Tag is not PhysicsBody body_b)
        {
            return true;
        }

        return body_a.CanCollideWith(body_b);
    }
}
