/*
 * Copies a saved joint record onto a JointActor, resolving body ids through IdSystem, and leaves
 * building the joint to JointActor.init.
 */
using Gorvant.Engine;
using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Joints;

/// <summary>The level record of a joint actor: its bodies by level id (0 for none) and its settings.</summary>
public class JointActorJsonData
{
    public uint fromRigidbody;
    public uint toRigidbody;
    public uint slots1;
    public uint slots2;
    public bool enableCollision;
    public int mask;
    public float radiusMultiplier = 1;
    public bool removeConstraints = true;
    public bool wallJoint;
    public bool notifyConnectionDestroyed;
    public bool weakJoint;

    public void deserialize(JointActor actor)
    {
        // Each end counts once if either of its ids is set: slots1 = 5 with toRigidbody = 7 gives
        // 2; JointActor.reinit later overwrites this from wallJoint.
        actor.slots.length = (slots1 != 0 || fromRigidbody != 0 ? 1 : 0) + (slots2 != 0 || toRigidbody != 0 ? 1 : 0);
        // Allocates the array that the first and second setters index, so it must precede them.
        actor.slots.init();
        actor.fromRigidbody = body_of(fromRigidbody);
        actor.toRigidbody = body_of(toRigidbody);
        actor.slots.first = body_of(slots1);
        actor.slots.second = body_of(slots2);
        actor.enableCollision = enableCollision;
        actor.mask = mask;
        actor.radiusMultiplier = radiusMultiplier;
        actor.removeConstraints = removeConstraints;
        actor.wallJoint = wallJoint;
        actor.notifyConnectionDestroyed = notifyConnectionDestroyed;
        actor.weak_joint = weakJoint;
    }

    /// <summary>
    /// Null also when the lookup yields no object.
    /// </summary>
    static BodyComponent? body_of(uint id) => id == 0 ? null : IdSystem.get_by_id(id)?.GetComponent<BodyComponent>();
}
