using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Gorvant.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> overlapCandidates = new();
    DynamicTree.RayCastFilterPre acceptProxy = null!;
    DynamicTree.SweepCastFilterPre acceptSweepProxy = null!;
    uint queryMask;

    // The layers a query ray belongs to, for bodies that ignore some layers; 0 when it belongs nowhere in particular.
    uint queryBelongs;
    PhysicsBody? queryIgnored;
    int queryStamp;

    /// <summary>
    /// The nearest body along a ray on one of the layers in <paramref name="mask"/>, within
    /// <paramref name="maxDistance"/>. A ray that starts inside a body hits it at distance 0
    /// with a normal pointing back along the ray.
    /// </summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, uint mask, out RayHit hit, PhysicsBody? ignore = null)
    {
        hit = default;
        if (!QueryRayValid(origin, direction, maxDistance, out var unit))
        {
            return false;
        }

        BeginQuery(mask, ignore);
        JVector from = origin;
        JVector along = unit;
        if (!world.DynamicTree.RayCast(from, along, maxDistance, acceptProxy, null, out var proxy, out var normal, out float lambda))
        {
            return false;
        }

        Vector3 surface = normal;
        if (surface == Vector3.Zero)
        {
            surface = -unit;
        }

        hit = new RayHit(BodyOf(proxy)!, origin + unit * lambda, surface, lambda);
        return true;
    }

    /// <summary>Whether anything on the layers in <paramref name="mask"/> lies between two points: the line of sight test.</summary>
    public bool AnyRayHit(Vector3 from, Vector3 to, uint mask, PhysicsBody? ignore = null)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-6f)
        {
            return false;
        }

        return RayCast(from, along / length, length, mask, out _, ignore);
    }

    /// <summary>
    /// The line of sight test for a ray that belongs to the layers of <paramref name="belongsTo"/>,
    /// as a body would: a body on the layers of <paramref name="mask"/> blocks it only when that
    /// body collides with one of those layers.
    /// </summary>
    public bool AnyRayHit(Vector3 from, Vector3 to, uint mask, uint belongsTo)
    {
        queryBelongs = belongsTo;
        try
        {
            return AnyRayHit(from, to, mask);
        }
        finally
        {
            queryBelongs = 0;
        }
    }

    /// <summary>
    /// Moves a sphere from <paramref name="position"/> at <paramref name="velocity"/> for
    /// <paramref name="seconds"/> and finds the first body it touches. Fast projectiles go
    /// through thin walls in a step; sweeping them before the step does not.
    /// </summary>
    public bool SweepSphere(Vector3 position, float radius, Vector3 velocity, float seconds, uint mask, out SweepHit hit, PhysicsBody? ignore = null)
    {
        hit = default;
        if (!PhysicsGuard.IsFinite(position) || !PhysicsGuard.IsFinite(velocity) || !float.IsFinite(radius) || radius <= 0 || !float.IsFinite(seconds) || seconds < 0)
        {
            Log.Error($"Physics: refused a sphere sweep from {position} at {velocity}, radius {radius}, for {seconds} s.");
            return false;
        }

        BeginQuery(mask, ignore);
        JVector from = position;
        JVector motion = velocity;
        if (!world.DynamicTree.SweepCastSphere(radius, from, motion, seconds, acceptSweepProxy, null, out var proxy, out _, out var onBody, out var normal, out float lambda))
        {
            return false;
        }

        var body = BodyOf(proxy)!;
        // The solver's normal points from the sphere into the body; ours, as a ray's, out of it.
        Vector3 surface = -(Vector3)normal;
        Vector3 point = onBody;
        bool inside = surface == Vector3.Zero;
        if (inside)
        {
            surface = OutwardFrom(body, position, velocity);
            point = position;
            lambda = 0;
        }

        hit = new SweepHit(body, position + velocity * lambda, point, surface, lambda, inside);
        return true;
    }

    /// <summary>
    /// Every body on the layers in <paramref name="mask"/> within <paramref name="radius"/> of
    /// <paramref name="centre"/>, with its nearest point and distance (0 from inside). Writes at
    /// most <paramref name="results"/>.Length bodies and returns how many it wrote.
    /// </summary>
    public int Overlap(Vector3 centre, float radius, uint mask, Span<OverlapHit> results, PhysicsBody? ignore = null)
    {
        if (!PhysicsGuard.IsFinite(centre) || !float.IsFinite(radius) || radius < 0)
        {
            Log.Error($"Physics: refused an overlap query at {centre} of radius {radius}.");
            return 0;
        }

        BeginQuery(mask, ignore);
        overlapCandidates.Clear();
        var reach = new JBoundingBox(centre - new Vector3(radius), centre + new Vector3(radius));
        var sink = new CandidateSink(overlapCandidates);
        world.DynamicTree.Query(ref sink, reach);

        int count = 0;
        var point = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        JVector at = centre;
        for (int i = 0; i < overlapCandidates.Count; i++)
        {
            if (overlapCandidates[i] is not RigidBodyShape shape || !acceptProxy(shape))
            {
                continue;
            }

            float distance;
            Vector3 nearest;
            if (shape.Distance(point, identity, at, out _, out var onShape, out _, out distance))
            {
                nearest = onShape;
            }
            else
            {
                distance = 0;
                nearest = centre;
            }

            if (distance > radius)
            {
                continue;
            }

            count = KeepNearest(BodyOf(shape)!, nearest, distance, results, count);
        }

        overlapCandidates.Clear();
        return count;
    }

    void CreateQueries()
    {
        acceptProxy = Accepts;
        acceptSweepProxy = Accepts;
    }

    void BeginQuery(uint mask, PhysicsBody? ignore)
    {
        queryMask = mask;
        queryIgnored = ignore;
        queryStamp++;
    }

    bool Accepts(IDynamicTreeProxy proxy) =>
        BodyOf(proxy) is { } body && (body.Category & queryMask) != 0 && (queryBelongs == 0 || (body.CollidesWith & queryBelongs) != 0) && body != queryIgnored;

    /// <summary>A compound body answers once, at its nearest shape.</summary>
    int KeepNearest(PhysicsBody body, Vector3 nearest, float distance, Span<OverlapHit> results, int count)
    {
        if (body.QueryStamp == queryStamp)
        {
            ref var seen = ref results[body.QueryIndex];
            if (distance < seen.Distance)
            {
                seen = new OverlapHit(body, nearest, distance);
            }

            return count;
        }

        if (count == results.Length)
        {
            return count;
        }

        body.QueryStamp = queryStamp;
        body.QueryIndex = count;
        results[count] = new OverlapHit(body, nearest, distance);
        return count + 1;
    }

    static PhysicsBody? BodyOf(IDynamicTreeProxy? proxy) => (proxy as RigidBodyShape)?.RigidBody?.Tag as PhysicsBody;

    /// <summary>The way out of a body a sphere started in: away from its centre, else back along the motion.</summary>
    static Vector3 OutwardFrom(PhysicsBody body, Vector3 position, Vector3 velocity)
    {
        var away = position - body.Position;
        if (away.LengthSquared() > 1e-10f)
        {
            return Vector3.Normalize(away);
        }

        if (velocity.LengthSquared() > 1e-10f)
        {
            return -Vector3.Normalize(velocity);
        }

        return Vector3.UnitY;
    }

    static bool QueryRayValid(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        float length = direction.Length();
        if (!PhysicsGuard.IsFinite(origin) || !PhysicsGuard.IsFinite(direction) || length < 1e-9f || !(maxDistance >= 0))
        {
            Log.Error($"Physics: refused a ray from {origin} along {direction} for {maxDistance}.");
            return false;
        }

        unit = direction / length;
        return true;
    }

    struct CandidateSink : ISink<IDynamicTreeProxy>
    {
        readonly List<IDynamicTreeProxy> into;

        public CandidateSink(List<IDynamicTreeProxy> into) => this.into = into;

        public void Add(in IDynamicTreeProxy value) => into.Add(value);
    }
}
