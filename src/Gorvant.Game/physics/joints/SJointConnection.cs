using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;

namespace Gorvant.Physics.Joints;

/// <summary>
/// One end of a joint, on a joined body's object: it knows the joint, the body on the other side
/// and the actor that made it, so that whatever breaks this body can break the joint. Breaking it
/// removes the joint, this end and, for a linked pair, the other end, and switches the actor off.
/// </summary>
public sealed class SJointConnection : JointConnectionSide
{
    public const string NO_COLLIDER = "No collider was found on the first object.";

    public JointComponent? joint;

    public JointActor? actor;

    /// <summary>The body on the other side; none for a joint to the world.</summary>
    public BodyComponent? otherBody;

    public bool notify;

    public bool delayed;

    /// <summary>The end on the other body, when the pair is linked.</summary>
    public SJointConnection? other_connection;

    public bool _destroyed;

    static readonly List<Collider> colliders = new();
    static readonly List<SJointConnection> connections = new();

    /// <summary>Puts a connection for the joint on <paramref name="from"/>'s object.</summary>
    public static SJointConnection create_connection(BodyComponent from, BodyComponent? to, JointComponent joint, JointActor? actor, bool notify, bool delayed)
    {
        var connection = from.SceneObject.AddComponent<SJointConnection>();
        connection.init(joint, to, actor, notify, delayed);
        return connection;
    }

    public void init(JointComponent? joint, BodyComponent? other, JointActor? actor, bool notify, bool delayed)
    {
        this.joint = joint;
        otherBody = other;
        this.actor = actor;
        this.notify = notify;
        this.delayed = delayed;
        if (actor is not null)
        {
            actor.jointConnection = this;
        }
    }

    /// <summary>Breaks the joint, once: the other body is woken, both ends go and the actor is switched off.</summary>
    public override BodyComponent? other_body => otherBody is { IsDestroyed: false } body ? body : null;

    public override bool rope => actor is RopeJointActor;

    public override bool alive => !_destroyed && joint is { IsDestroyed: false, Holds: true };

    public override void destroy_connection()
    {
        if (_destroyed)
        {
            return;
        }

        _destroyed = true;
        if (joint is { IsDestroyed: false })
        {
            if (otherBody is { IsDestroyed: false, Body: { IsDestroyed: false } other })
            {
                other.Wake();
            }

            if (other_connection is { IsDestroyed: false } partner)
            {
                partner._destroyed = true;
                partner.Destroy();
            }

            joint.DestroyImmediate();
            joint = null;
        }

        Destroy();
        if (actor is not null)
        {
            actor.jointConnection = null;
            actor.SceneObject.SetActive(false);
            actor = null;
        }
    }

    /// <summary>
    /// Welds this body to the other one at the point of this object's collider nearest the other
    /// body, and hands the joint to the other body's ends that point back here; breaks the
    /// connection instead when either side is gone.
    /// </summary>
    public void create_fixed_joint()
    {
        var own = GetComponent<BodyComponent>();
        if (own is null || otherBody is not { IsDestroyed: false } other || !SceneObject.ActiveInHierarchy || !other.SceneObject.ActiveInHierarchy)
        {
            destroy_connection();
            return;
        }

        var collider = GetComponent<Collider>() ?? first_collider_below();
        if (collider is null)
        {
            Log.Warning(NO_COLLIDER);
            return;
        }

        var bounds = collider.WorldBounds;
        var anchor = Vector3.Clamp(other.Transform.Position, bounds.Min, bounds.Max);
        var made = SceneObject.AddComponent<JointComponent>();
        if (!made.Connect(other, new JointSettings(HoldKind.Fixed, anchor)))
        {
            made.DestroyImmediate();
            return;
        }

        joint = made;
        connections.Clear();
        other.SceneObject.GetComponents(connections);
        foreach (var connection in connections)
        {
            if (connection.otherBody == own)
            {
                connection.joint = made;
            }
        }

        connections.Clear();
    }

    Collider? first_collider_below()
    {
        colliders.Clear();
        SceneObject.GetComponentsInChildren(colliders);
        var found = colliders.Count > 0 ? colliders[0] : null;
        colliders.Clear();
        return found;
    }
}
