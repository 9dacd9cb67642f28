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
    public const float MinSize = 0.001f;

    /// <summary>More points than this make a hull slow to collide; such hulls are still accepted.</summary>
    public const int LargeHullPoints = 300;

    readonly PointCloudShape? hullPrototype;

    BodyShape(ShapeKind kind, Vector3 size, float radius, PointCloudShape? hull, Vector3 offset, Quaternion rotation)
    {
        Kind = kind;
        Size = size;
        Radius = radius;
        hullPrototype = hull;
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

    bool Placed => Offset != Vector3.Zero || !Rotation.IsIdentity;

    /// <summary>A box of full extents <paramref name="size"/>.</summary>
    public static BodyShape Box(Vector3 size) => Box(size, Vector3.Zero, Quaternion.Identity);

    public static BodyShape Box(Vector3 size, Vector3 offset, Quaternion rotation)
    {
        var clamped = new Vector3(ClampExtent(size.X, "box width"), ClampExtent(size.Y, "box height"), ClampExtent(size.Z, "box depth"));
        return new BodyShape(ShapeKind.Box, clamped, 0, null, CheckedOffset(offset), CheckedRotation(rotation));
    }

    public static BodyShape Sphere(float radius) => Sphere(radius, Vector3.Zero);

    public static BodyShape Sphere(float radius, Vector3 offset)
    {
        float clamped = ClampExtent(radius, "sphere radius");
        return new BodyShape(ShapeKind.Sphere, new Vector3(clamped * 2), clamped, null, CheckedOffset(offset), Quaternion.Identity);
    }

    /// <summary>
    /// The convex hull of <paramref name="points"/>. Hulls are cached by their points: building
    /// one is slow, cloning it is cheap, and debris of one kind shares one point set. A flat point
    /// set is thickened to <see cref="MinSize"/> across its plane; a line or a point becomes a
    /// thin box over its bounds.
    /// </summary>
    public static BodyShape Hull(ReadOnlySpan<Vector3> points) => HullCache.Get(points);

    internal static BodyShape BuildHull(ReadOnlySpan<Vector3> points)
    {
        var bounds = BoundsOf(points, out bool finite);
        if (points.Length == 0 || !finite)
        {
            Log.Error($"Physics: a hull of {points.Length} points has no finite shape; using a small box.");
            return Box(new Vector3(0.1f));
        }

        var flatness = FlatnessOf(points, out var normal);
        if (flatness == Flatness.LineOrPoint)
        {
            return ThinBox(points.Length, bounds);
        }

        var jitterPoints = new JVector[flatness == Flatness.Plane ? points.Length * 2 : points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            jitterPoints[i] = points[i];
        }

        if (flatness == Flatness.Plane)
        {
            // The solver needs a volume to weigh; a sheet gets one by standing out on both sides.
            Log.Warning($"Physics: a hull of {points.Length} points is flat; thickened to {MinSize}.");
            var half = normal * (MinSize * 0.5f);
            for (int i = 0; i < points.Length; i++)
            {
                jitterPoints[i] = points[i] + half;
                jitterPoints[points.Length + i] = points[i] - half;
            }
        }

        try
        {
            var hull = new PointCloudShape(jitterPoints);
            return new BodyShape(ShapeKind.Hull, Vector3.Max(bounds.Max - bounds.Min, new Vector3(MinSize)), 0, hull, Vector3.Zero, Quaternion.Identity);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            return ThinBox(points.Length, bounds);
        }
    }

    static BodyShape ThinBox(int count, (Vector3 Min, Vector3 Max) bounds)
    {
        Log.Warning($"Physics: a hull of {count} points has no area; using a thin box over its bounds.");
        var thickened = Vector3.Max(bounds.Max - bounds.Min, new Vector3(MinSize));
        return Box(thickened, (bounds.Max + bounds.Min) * 0.5f, Quaternion.Identity);
    }

    /// <summary>
    /// Whether the points lie within <see cref="MinSize"/> of a line or of a plane, found through
    /// the widest-spread points: the first, the farthest from it, and the farthest from their line.
    /// </summary>
    static Flatness FlatnessOf(ReadOnlySpan<Vector3> points, out Vector3 normal)
    {
        normal = Vector3.Zero;
        var origin = points[0];
        var far = Farthest(points, origin);
        var along = far - origin;
        if (along.Length() < MinSize)
        {
            return Flatness.LineOrPoint;
        }

        along = Vector3.Normalize(along);
        var side = origin;
        float widest = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var offset = points[i] - origin;
            float fromLine = (offset - along * Vector3.Dot(offset, along)).Length();
            if (fromLine > widest)
            {
                widest = fromLine;
                side = points[i];
            }
        }

        if (widest < MinSize)
        {
            return Flatness.LineOrPoint;
        }

        normal = Vector3.Normalize(Vector3.Cross(along, side - origin));
        for (int i = 0; i < points.Length; i++)
        {
            if (MathF.Abs(Vector3.Dot(points[i] - origin, normal)) >= MinSize)
            {
                return Flatness.Solid;
            }
        }

        return Flatness.Plane;
    }

    static Vector3 Farthest(ReadOnlySpan<Vector3> points, Vector3 from)
    {
        var best = from;
        float bestDistance = 0;
        for (int i = 0; i < points.Length; i++)
        {
            float distance = Vector3.DistanceSquared(points[i], from);
            if (distance > bestDistance)
            {
                bestDistance = distance;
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
            _ => hullPrototype!.Clone(),
        };

        if (!Placed)
        {
            return shape;
        }

        var matrix = JMatrix.CreateFromQuaternion(Rotation);
        JVector offset = Offset;
        return new TransformedShape(shape, offset, matrix);
    }

    static float ClampExtent(float value, string what)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"Physics: {what} {value} is not finite; using {MinSize}.");
            return MinSize;
        }

        if (value < MinSize)
        {
            Log.Warning($"Physics: {what} {value} is too small; using {MinSize}.");
            return MinSize;
        }

        return value;
    }

    static Vector3 CheckedOffset(Vector3 offset)
    {
        if (PhysicsGuard.IsFinite(offset))
        {
            return offset;
        }

        Log.Error($"Physics: shape offset {offset} is not finite; using none.");
        return Vector3.Zero;
    }

    static Quaternion CheckedRotation(Quaternion rotation)
    {
        float length = rotation.Length();
        if (PhysicsGuard.IsFinite(rotation) && length > 1e-6f)
        {
            return Quaternion.Normalize(rotation);
        }

        Log.Error($"Physics: shape rotation {rotation} is not a rotation; using none.");
        return Quaternion.Identity;
    }

    static (Vector3 Min, Vector3 Max) BoundsOf(ReadOnlySpan<Vector3> points, out bool finite)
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
