using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gorvant.Engine;

/// <summary>
/// The geometry of one part of a body, in the body's own space. A description only: each body
/// that uses it gets its own collision shape, so one description can serve any number of bodies.
/// Sizes that the solver cannot take (zero, negative, not finite, a flat hull) are clamped with a
/// log line instead of failing later inside a step. Immutable; safe to share across threads.
/// </summary>
public sealed class BodyShape
{
    /// <summary>The thinnest extent a shape keeps; flat authoring data is thickened to this.</summary>
    public const float MIN_SIZE = 0.001f;

    /// <summary>More points than this make a hull slow to collide; such hulls are still accepted.</summary>
    public const int LARGE_HULL_POINTS = 300;

    readonly PointCloudShape? hull_prototype;

    BodyShape(ShapeKind kind, Vector3 size, float radius, PointCloudShape? hull, Vector3 offset, Quaternion rotation)
    {
        Kind = kind;
        Size = size;
        Radius = radius;
        hull_prototype = hull;
        Offset = offset;
        Rotation = rotation;
    }

    public ShapeKind Kind { get; }

    /// <summary>Full extents of a box; the bounds of a hull.</summary>
    public Vector3 Size { get; }

    public float Radius { get; }

    /// <summary>Where the shape sits in its body.</summary>
    public Vector3 Offset { get; }

    public Quaternion Rotation { get; }

    bool placed => Offset != Vector3.Zero || !Rotation.IsIdentity;

    /// <summary>A box of full extents <paramref name="size"/>.</summary>
    public static BodyShape Box(Vector3 size) => Box(size, Vector3.Zero, Quaternion.Identity);

    public static BodyShape Box(Vector3 size, Vector3 offset, Quaternion rotation)
    {
        var clamped = new Vector3(clamp_extent(size.X, "box width"), clamp_extent(size.Y, "box height"), clamp_extent(size.Z, "box depth"));
        return new BodyShape(ShapeKind.Box, clamped, 0, null, checked_offset(offset), checked_rotation(rotation));
    }

    public static BodyShape Sphere(float radius) => Sphere(radius, Vector3.Zero);

    public static BodyShape Sphere(float radius, Vector3 offset)
    {
        float clamped = clamp_extent(radius, "sphere radius");
        return new BodyShape(ShapeKind.Sphere, new Vector3(clamped * 2), clamped, null, checked_offset(offset), Quaternion.Identity);
    }

    /// <summary>
    /// The convex hull of <paramref name="points"/>. Hulls are cached by their points: building
    /// one is slow, cloning it is cheap, and debris of one kind shares one point set. A flat point
    /// set is thickened to <see cref="MIN_SIZE"/> across its plane; a line or a point becomes a
    /// thin box over its bounds.
    /// </summary>
    public static BodyShape Hull(ReadOnlySpan<Vector3> points) => HullCache.Get(points);

    internal static BodyShape BuildHull(ReadOnlySpan<Vector3> points)
    {
        var bounds = bounds_of(points, out bool finite);
        if (points.Length == 0 || !finite)
        {
            Log.Error($"Physics: a hull of {points.Length} points has no finite shape; using a small box.");
            return Box(new Vector3(0.1f));
        }

        var flatness = flatness_of(points, out var normal);
        if (flatness == Flatness.LineOrPoint)
        {
            return thin_box(points.Length, bounds);
        }

        var jitter_points = new JVector[flatness == Flatness.Plane ? points.Length * 2 : points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            jitter_points[i] = points[i];
        }

        if (flatness == Flatness.Plane)
        {
            // The solver needs a volume to weigh; a sheet gets one by standing out on both sides.
            Log.Warning($"Physics: a hull of {points.Length} points is flat; thickened to {MIN_SIZE}.");
            var half = normal * (MIN_SIZE * 0.5f);
            for (int i = 0; i < points.Length; i++)
            {
                jitter_points[i] = points[i] + half;
                jitter_points[points.Length + i] = points[i] - half;
            }
        }

        try
        {
            var hull = new PointCloudShape(jitter_points);
            return new BodyShape(ShapeKind.Hull, Vector3.Max(bounds.Max - bounds.Min, new Vector3(MIN_SIZE)), 0, hull, Vector3.Zero, Quaternion.Identity);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            return thin_box(points.Length, bounds);
        }
    }

    static BodyShape thin_box(int count, (Vector3 Min, Vector3 Max) bounds)
    {
        Log.Warning($"Physics: a hull of {count} points has no area; using a thin box over its bounds.");
        var thickened = Vector3.Max(bounds.Max - bounds.Min, new Vector3(MIN_SIZE));
        return Box(thickened, (bounds.Max + bounds.Min) * 0.5f, Quaternion.Identity);
    }

    /// <summary>
    /// Whether the points lie within <see cref="MIN_SIZE"/> of a line or of a plane, found through
    /// the widest-spread points: the first, the farthest from it, and the farthest from their line.
    /// </summary>
    static Flatness flatness_of(ReadOnlySpan<Vector3> points, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var origin = points[0];
        var far = farthest(points, origin);
        var along = far - origin;
        if (along.Length() < MIN_SIZE)
        {
            return Flatness.LineOrPoint;
        }

        along = Vector3.Normalize(along);
        var side = origin;
        float widest = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var offset = points[i] - origin;
            float from_line = (offset - along * Vector3.Dot(offset, along)).Length();
            if (from_line > widest)
            {
                widest = from_line;
                side = points[i];
            }
        }

        if (widest < MIN_SIZE)
        {
            return Flatness.LineOrPoint;
        }

        normal = Vector3.Normalize(Vector3.Cross(along, side - origin));
        for (int i = 0; i < points.Length; i++)
        {
            if (MathF.Abs(Vector3.Dot(points[i] - origin, normal)) >= MIN_SIZE)
            {
                return Flatness.Solid;
            }
        }

        return Flatness.Plane;
    }

    static Vector3 farthest(ReadOnlySpan<Vector3> points, Vector3 from)
    {
        var best = from;
        float best_distance = 0;
        for (int i = 0; i < points.Length; i++)
        {
            float distance = Vector3.DistanceSquared(points[i], from);
            if (distance > best_distance)
            {
                best_distance = distance;
                best = points[i];
            }
        }

        return best;
    }

    /// <summary>A fresh collision shape for one body.</summary>
    internal RigidBodyShape CreateShape()
    {
        RigidBodyShape shape = Kind switch
        {
            ShapeKind.Box => new BoxShape(Size),
            ShapeKind.Sphere => new SphereShape(Radius),
            _ => hull_prototype!.Clone(),
        };

        if (!placed)
        {
            return shape;
        }

        var matrix = JMatrix.CreateFromQuaternion(Rotation);
        JVector offset = Offset;
        return new TransformedShape(shape, offset, matrix);
    }

    static float clamp_extent(float value, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Physics: {what} {value} is not finite; using {MIN_SIZE}.");
            return MIN_SIZE;
        }

        if (value < MIN_SIZE)
        {
            Log.Warning($"Physics: {what} {value} is too small; using {MIN_SIZE}.");
            return MIN_SIZE;
        }

        return value;
    }

    static Vector3 checked_offset(Vector3 offset)
    {
        if (PhysicsGuard.IsFinite(offset))
        {
            return offset;
        }

        Log.Error($"Physics: shape offset {offset} is not finite; using none.");
        return Vector3.Zero;
    }

    static Quaternion checked_rotation(Quaternion rotation)
    {
        float length = rotation.Length();
        if (PhysicsGuard.IsFinite(rotation) && length > 1e-6f)
        {
            return Quaternion.Normalize(rotation);
        }

        Log.Error($"Physics: shape rotation {rotation} is not a rotation; using none.");
        return Quaternion.Identity;
    }

    static (Vector3 Min, Vector3 Max) bounds_of(ReadOnlySpan<Vector3> points, out bool finite)
    {
        finite = true;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < points.Length; i++)
        {
            finite &= PhysicsGuard.IsFinite(points[i]);
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return (min, max);
    }

    enum Flatness
    {
        Solid,
        Plane,
        LineOrPoint,
    }
}
