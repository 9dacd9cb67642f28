using System.Numerics;
using Gorvant.Engine;

namespace Gorvant;

/// <summary>The projectile id and kind of a fired projectile's body.</summary>
public struct WreckingBallData
{
    public uint id;

    /// <summary><see cref="BulletPosition.BFG_TYPE"/> for the heaviest weapon's ball, 0 for every other projectile.</summary>
    public int type;
}

/// <summary>The top of a wrecking ball that drives off after a while.</summary>
public struct WreckingBallTopData
{
    public float remove_delay;
    public Vector3 remove_velocity;
}

/// <summary>
/// Makes a projectile template's body crushable by its first contact: the crush is its explosion.
/// The firing code sets <see cref="id"/> before the body is converted.
/// </summary>
public sealed class WreckingBallAuthoring : Component, IConvertToEntity
{
    /// <summary>The projectile's trail, which leaves it for the bridge at the shot.</summary>
    public BulletTrail? effect;

    /// <summary>Seconds from the first contact to the explosion; 0 explodes at once.</summary>
    public float activation_time;

    /// <summary>The explosion shows no effect.</summary>
    public bool slice;

    public bool bfg;

    /// <summary>The projectile's id, the key of its trail in the bridge.</summary>
    public uint id { get; set; }

    public void Convert(Entity entity, EntityConversion conversion)
    {
        var entities = Host.Entities;
        entities.Add(entity, new WreckingBallData { id = id, type = bfg ? BulletPosition.BFG_TYPE : 0 });
        var collision = new SCollision { activation_time = activation_time, wrecking_ball_object = true, slice = slice };
        entities.Add(entity, collision);
    }
}

/// <summary>The top of a wrecking ball: after <see cref="remove_delay"/> seconds it moves off at <see cref="remove_velocity"/>.</summary>
public sealed class WreckingBallTopAuthoring : Component, IConvertToEntity
{
    public float remove_delay = 5;
    public Vector3 remove_velocity;

    public void Convert(Entity entity, EntityConversion conversion) =>
        Host.Entities.Add(entity, new WreckingBallTopData { remove_delay = remove_delay, remove_velocity = remove_velocity });
}

/// <summary>Removes each body with a <see cref="DelayedDestroyData"/> once its delay has run out.</summary>
public static class DelayedDestroySystem
{
    public static void update(GameHost host)
    {
        var entities = host.Entities;
        if (entities.CountOf<DelayedDestroyData>() == 0)
        {
            return;
        }

        float dt = host.Clock.FixedDeltaTime;
        var commands = entities.Commands;
        foreach (var row in entities.Query<DelayedDestroyData>())
        {
            row.First.delay -= dt;
            if (!(row.First.delay > 0))
            {
                commands.Destroy(row.Entity);
            }
        }

        commands.Play();
    }
}

/// <summary>Moves each wrecking-ball top by its velocity once its delay has run out.</summary>
public static class WreckingBallTopSystem
{
    public static void update(GameHost host)
    {
        var entities = host.Entities;
        if (entities.CountOf<WreckingBallTopData>() == 0)
        {
            return;
        }

        float dt = host.Clock.FixedDeltaTime;
        foreach (var row in entities.Query<WreckingBallTopData, BodyLink>())
        {
            row.First.remove_delay -= dt;
            if (row.First.remove_delay > 0 || row.Second.Body is not { IsInWorld: true } body)
            {
                continue;
            }

            body.Position += row.First.remove_velocity * dt;
        }
    }
}

/// <summary>A wrecking ball of scene objects: an anchor, a ball on its chain and a hint; it does nothing until asked.</summary>
public sealed class WreckingBall : SSerializable
{
    const float MOVE_SECONDS = 2;
    const float GONE_AFTER = 1;
    static readonly Vector3 move_offset = new(-10, 40, -60);

    public Bullet? bullet;
    public Transform? start;
    public Transform? ball;
    public BodyComponent? ball_body;
    public SceneObject? hint;

    /// <summary>Every body of the hierarchy but the anchor's becomes kinematic, or dynamic again.</summary>
    public void make_kinematic(bool f)
    {
        var bodies = new List<BodyComponent>();
        SceneObject.GetComponentsInChildren(bodies, includeInactive: true);
        foreach (var body in bodies)
        {
            if (start is not null && body.Transform == start)
            {
                continue;
            }

            if (body.Body is { } made)
            {
                made.Motion = f ? BodyMotion.Kinematic : BodyMotion.Dynamic;
            }
        }
    }

    /// <summary>The anchor flies up and away, then the whole ball goes and <paramref name="on_complete"/> runs.</summary>
    public void move_away(Action? on_complete)
    {
        var host_object = ball?.SceneObject ?? SceneObject;
        var anchor = start;
        var from = anchor?.Position ?? Vector3.Zero;
        STweenSystem.value(host_object, 0, 1, MOVE_SECONDS, t =>
        {
            if (anchor is not null && !anchor.SceneObject.IsDestroyed)
            {
                anchor.Position = from + move_offset * Math.Clamp(t, 0, 1);
            }
        }).SetOnComplete(() =>
        {
            SceneObject.SetActive(false);
            STweenSystem.delayed_call(GONE_AFTER, () =>
            {
                SceneObject.Destroy();
                on_complete?.Invoke();
            });
        });
    }
}
