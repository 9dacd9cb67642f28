using System.Numerics;
using System.Runtime.InteropServices;

namespace Gorvant.Engine;

/// <summary>
/// One hull description per distinct point set, for the life of the process. Keyed by the
/// points' contents, so two fragments cut from the same mesh share a hull. Thread-safe.
/// </summary>
static class HullCache
{
    static readonly Dictionary<PointSet, BodyShape> hulls = new();
    static readonly object gate = new();

    public static BodyShape Get(ReadOnlySpan<Vector3> points)
    {
        int hash = HashOf(points);
        lock (gate)
        {
            var probe = new PointSet(hash, points.ToArray());
            if (hulls.TryGetValue(probe, out var found))
            {
                return found;
            }

            var built = BodyShape.BuildHull(points);
            hulls.Add(probe, built);
            return built;
        }
    }

    static int HashOf(ReadOnlySpan<Vector3> points)
    {
        var hash = new HashCode();
        hash.AddBytes(MemoryMarshal.AsBytes(points));
        return hash.ToHashCode();
    }

    readonly struct PointSet : IEquatable<PointSet>
    {
        readonly int hash;
        readonly Vector3[] points;

        public PointSet(int hash, Vector3[] points)
        {
            this.hash = hash;
            this.points = points;
        }

        public bool Equals(PointSet other) => hash == other.hash && points.AsSpan().SequenceEqual(other.points);

        public override bool Equals(object? other) => other is PointSet set && Equals(set);

        public override int GetHashCode() => hash;
    }
}
