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
        if (a is not RigidBodyShape shapeA || b is not RigidBodyShape shapeB)
        {
            return true;
        }

        if (shapeA.RigidBody?.Tag is not PhysicsBody bodyA || shapeB.RigidBody?.Tag is not PhysicsBody bodyB)
        {
            return true;
        }

        return bodyA.CanCollideWith(bodyB);
    }
}
