using System.Numerics;

namespace Gorvant.Engine;

/// <summary>Which of the game's two physics worlds a body component's body lives in.</summary>
public enum BodyWorld
{
    /// <summary>The scene objects' world, stepped by itself or by hand.</summary>
    Scene,

    /// <summary>The entities' world: the body touches units, projectiles and converted blocks and is reached by their queries.</summary>
    Entities,
}

/// <summary>
/// Puts its scene object into a physics world, the scene's unless <see cref="World"/> says the
/// entities'. The body is made from
/// <see cref="Description"/> at the object's world pose when the component is first enabled,
/// leaves the simulation while the component is disabled, and is destroyed with it. A dynamic
/// body moves its object after every physics step; a kinematic or static one follows the
/// object only when it is moved through <see cref="MoveTo"/>.
/// </summary>
public sealed class BodyComponent : Component, IEnabled, IDisabled, IDestroyed
{
    public BodyDescription? Description { get; set; }

    /// <summary>
    /// The world the body is made in, read when the component is first enabled. A body in the
    /// entity world goes with it when that world is rebuilt for a new level.
    /// </summary>
    public BodyWorld World { get; set; }

    /// <summary>The body, once the component has been enabled; none before that and after destruction.</summary>
    public PhysicsBody? Body { get; private set; }

    GamePhysics Physics => ((IPhysicsHost)SceneHost).Physics;

    public void OnEnable()
    {
        if (Body is null)
        {
            if (Description is null)
            {
                Log.Error($"{this} has no body description.");
                return;
            }

            Body = (World == BodyWorld.Entities ? Physics.Entities : Physics.Scene).CreateBody(Description, Transform.Position, Transform.Rotation);
            Body.Owner = this;
            Physics.Add(this);
            return;
        }

        Body.Position = Transform.Position;
        Body.Orientation = Transform.Rotation;
        Body.Enabled = true;
    }

    public void OnDisable()
    {
        if (Body is { IsDestroyed: false })
        {
            Body.Enabled = false;
        }
    }

    public void Destroyed()
    {
        if (Body is null)
        {
            return;
        }

        Physics.Remove(this);
        if (!Body.IsDestroyed)
        {
            Body.Destroy();
        }

        Body = null;
    }

    /// <summary>Places the object and its body together.</summary>
    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body is { IsDestroyed: false })
        {
            Body.Position = position;
            Body.Orientation = rotation;
        }
    }

    internal void CarryPose()
    {
        var body = Body;
        if (body is null || body.IsDestroyed || !body.IsInWorld || body.Motion != BodyMotion.Dynamic || body.IsSleeping)
        {
            return;
        }

        Transform.SetPositionAndRotation(body.Position, body.Orientation);
    }
}
