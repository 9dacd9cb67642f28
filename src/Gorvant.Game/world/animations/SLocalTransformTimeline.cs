using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.World.Animations;

/// <summary>Recorded key poses of a transform, in its parent's space, with their times.</summary>
public sealed class SLocalTransformTimeline
{
    public readonly List<TransformRecord> records = new(4);

    /// <summary>From the first record to the last; 0 with fewer than two.</summary>
    public float duration => records.Count == 0 ? 0 : records[^1].time - records[0].time;

    /// <summary>One key pose: a local position and rotation at a time.</summary>
    public struct TransformRecord
    {
        /// <summary>Summed component differences below this count as the same pose.</summary>
        public const float epsilon = 0.15f;

        public float time;
        public Vector3 position;
        public Quaternion rotation;

        public void serialize(Transform t, float time)
        {
            this.time = time;
            position = t.LocalPosition;
            rotation = t.LocalRotation;
        }

        public readonly void deserialize(Transform t)
        {
            t.LocalPosition = position;
            t.LocalRotation = rotation;
        }

        /// <summary>Poses <paramref name="transform"/> between <paramref name="a"/> and <paramref name="b"/>, with <paramref name="t"/> held to 0..1.</summary>
        public static void lerp(TransformRecord a, TransformRecord b, float t, Transform transform)
        {
            float share = Math.Clamp(t, 0, 1);
            transform.LocalPosition = a.position + (b.position - a.position) * share;
            transform.LocalRotation = Quaternion.Lerp(a.rotation, b.rotation, share);
        }

        public readonly bool equals_approximately(Transform t)
        {
            var p = t.LocalPosition;
            var r = t.LocalRotation;
            float moved = MathF.Abs(p.X - position.X) + MathF.Abs(p.Y - position.Y) + MathF.Abs(p.Z - position.Z);
            float turned = MathF.Abs(r.X - rotation.X) + MathF.Abs(r.Y - rotation.Y) + MathF.Abs(r.Z - rotation.Z) + MathF.Abs(r.W - rotation.W);
            return moved < epsilon && turned < epsilon;
        }
    }
}
