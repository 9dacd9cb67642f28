using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Utils;

namespace Gorvant.Physics.Conversion;

/// <summary>Helpers for scene-object physics: bounds and volumes of colliders, switching physics, blasts and a throw at the camera.</summary>
public static class PhysicsUtils
{
    public const int COLLIDER_HIT_SLOTS = 100;

    /// <summary>The volume of a unit-radius ball over r cubed.</summary>
    public const float SPHERE_VOLUME_FACTOR = 4.1887903f;

    const float THROW_SIDE_OFFSET = 3.5f;
    const float THROW_SPEED_PER_DEPTH = -0.9f;
    const float THROW_SPIN = 10;
    const float ONE_DEGREE = 0.017453292f;

    /// <summary>The shared result buffer of overlap queries that must not allocate.</summary>
    public static readonly Collider?[] collider_hit_heap = new Collider?[COLLIDER_HIT_SLOTS];

    static readonly List<Collider> colliders = new();
    static readonly List<BodyComponent> bodies = new();

    /// <summary>The union of the world boxes of every collider of the tree; a zero-size box at the object when it has none.</summary>
    public static Bounds GetColliderBounds(SceneObject go, bool includeInactive)
    {
        colliders.Clear();
        go.GetComponentsInChildren(colliders, includeInactive);
        if (colliders.Count == 0)
        {
            return Bounds.At(go.Transform.Position);
        }

        var bounds = colliders[0].WorldBounds;
        for (int i = 1; i < colliders.Count; i++)
        {
            bounds = bounds.Encapsulate(colliders[i].WorldBounds);
        }

        colliders.Clear();
        return bounds;
    }

    /// <summary>The unscaled volumes of the enabled colliders of the active tree, times the object's local scale.</summary>
    public static float CalcVolume(SceneObject o)
    {
        colliders.Clear();
        o.GetComponentsInChildren(colliders);
        float volume = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Enabled)
            {
                volume += GetColliderVolume(colliders[i]);
            }
        }

        colliders.Clear();
        var scale = o.Transform.LocalScale;
        return MathF.Abs(volume * scale.X * scale.Y * scale.Z);
    }

    /// <summary>1 for no collider or an unknown kind; sizes are taken unscaled.</summary>
    public static float GetColliderVolume(Collider? collider) => collider switch
    {
        MeshCollider { Mesh: { } mesh } => GraphicUtils.VolumeOfMesh(mesh),
        BoxCollider box => box.Size.X * box.Size.Y * box.Size.Z,
        SphereCollider sphere => sphere.Radius * sphere.Radius * sphere.Radius * SPHERE_VOLUME_FACTOR,
        _ => 1,
    };

    /// <summary>Switches every collider of the active tree, and the gravity of every body, on or off; the bodies become kinematic or dynamic.</summary>
    public static void enable_physics(SceneObject o, bool f, bool kinematic)
    {
        colliders.Clear();
        o.GetComponentsInChildren(colliders);
        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].Enabled = f;
        }

        colliders.Clear();
        bodies.Clear();
        o.GetComponentsInChildren(bodies);
        var motion = kinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic;
        for (int i = 0; i < bodies.Count; i++)
        {
            var component = bodies[i];
            if (component.Description is { } description)
            {
                component.Description = description with { Gravity = f, Motion = motion };
            }

            if (component.Body is { IsDestroyed: false } body)
            {
                body.Gravity = f;
                body.Motion = motion;
            }
        }

        bodies.Clear();
    }

    /// <summary>Pushes every body of the object's tree away from the blast.</summary>
    public static void apply_explosion_force(SceneObject obj, float force, Vector3 point, float radius)
    {
        bodies.Clear();
        obj.GetComponentsInChildren(bodies);
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Body is { IsDestroyed: false } body)
            {
                body.AddExplosionForce(force, point, radius);
            }
        }

        bodies.Clear();
    }

    /// <summary>Where a free throw from <paramref name="p0"/> at <paramref name="v0"/> is after <paramref name="n"/> fixed steps.</summary>
    public static Vector3 GetTrajectoryPoint(Vector3 p0, Vector3 v0, float n)
    {
        var host = GameHost.Current;
        float dt = host.Clock.FixedDeltaTime;
        var g = host.Physics.Scene.Gravity;
        return p0 + v0 * dt * n + (n * n + n) / 2 * dt * dt * g;
    }

    /// <summary>
    /// Throws the body at the main camera, a little to the side unless <paramref name="precisely"/>.
    /// A target behind and above is reached by lowering the throw's angle a degree at a time until
    /// the arc passes above the target, keeping the closer of the last two arcs.
    /// </summary>
    public static void throw_at_camera(PhysicsBody body, bool precisely, float camera_shake_strength)
    {
        var host = GameHost.Current;
        var camera = CU.main_camera();
        var target = camera.Transform.Position;
        if (!precisely)
        {
            var side = safe_normal(random_in_unit_disc(host.Random), Vector2.UnitX) * THROW_SIDE_OFFSET;
            target += new Vector3(side.X, side.Y, 0);
        }

        var centre = body.Position;
        var d = target - centre;
        float speed = THROW_SPEED_PER_DEPTH * camera.Transform.Position.Z;
        float length = d.Length();
        var straight = length > 1e-6f ? d / length * speed : Vector3.Zero;
        body.Velocity = straight;
        body.AngularVelocity = host.Random.InsideUnitSphere() * THROW_SPIN;
        float vx = straight.X;

        float a = MathF.Atan2(d.Y, d.Z);
        if (MathF.Abs(a) > MathF.Tau)
        {
            a -= MathF.Tau * MathF.Ceiling(a / MathF.Tau);
        }

        if (a < 0)
        {
            a += MathF.Tau;
        }

        if (a <= MathF.PI / 2)
        {
            return;
        }

        float dt = host.Clock.FixedDeltaTime;
        bool has_previous = false;
        var previous_point = Vector3.Zero;
        var previous = Vector2.Zero;
        while (true)
        {
            float vy = speed * MathF.Sin(a);
            float vz = speed * MathF.Cos(a);
            float n = d.Z / vz / dt;
            if (float.IsFinite(n))
            {
                var p = GetTrajectoryPoint(centre, new Vector3(vx, vy, vz), n);
                if (p.Y > target.Y)
                {
                    var chosen = has_previous && Vector3.Distance(previous_point, target) < Vector3.Distance(p, target) ? previous : new Vector2(vy, vz);
                    body.Velocity = new Vector3(vx, chosen.X, chosen.Y);
                    return;
                }

                previous_point = p;
                previous = new Vector2(vy, vz);
                has_previous = true;
            }

            a -= ONE_DEGREE;
            if (a <= MathF.PI / 2)
            {
                return;
            }
        }
    }

    static Vector2 safe_normal(Vector2 v, Vector2 fallback)
    {
        float length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }

    static Vector2 random_in_unit_disc(GameRandom random)
    {
        while (true)
        {
            var p = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }
}
