namespace Gorvant.Engine;

/// <summary>
/// A joint in the scene: it sits on the object of its first body and holds that body to another
/// object's body, or to the world. The joint goes when the component is destroyed or either
/// body leaves the world.
/// </summary>
public sealed class JointComponent : Component, IDestroyed
{
    /// <summary>The joint, once <see cref="Connect"/> made it; it may have broken since.</summary>
    public PhysicsJoint? Joint { get; private set; }

    /// <summary>The other object's body; none for a joint to the world.</summary>
    public BodyComponent? ConnectedBody { get; private set; }

    /// <summary>Whether the joint holds now.</summary>
    public bool Holds => Joint is { IsBroken: false };

    /// <summary>
    /// Holds this object's body to <paramref name="connected"/>'s, or to the world when it is none.
    /// Both bodies must be in the scene world already. A joint made before is broken first.
    /// </summary>
    public bool Connect(BodyComponent? connected, in JointSettings settings)
    {
        Joint?.Break();
        Joint = null;
        ConnectedBody = connected;
        if (GetComponent<BodyComponent>()?.Body is not { IsDestroyed: false } own)
        {
            Log.Error($"{this}: no body on its object to hold.");
            return false;
        }

        var other = connected?.Body;
        if (connected is not null && other is not { IsDestroyed: false })
        {
            Log.Error($"{this}: the connected object {connected.SceneObject.Name} has no body.");
            return false;
        }

        Joint = own.World.CreateJoint(own, other, settings);
        return Joint is not null;
    }

    public void Destroyed()
    {
        Joint?.Break();
        Joint = null;
    }
}
