using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Objects;

/// <summary>A pose in a level record: position, rotation and local scale, read into or out of a transform.</summary>
public class STransformData
{
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 localScale;

    public void serialize_world(Transform t)
    {
        position = t.Position;
        rotation = t.Rotation;
        localScale = t.LocalScale;
    }

    public void deserialize_world(Transform t)
    {
        t.SetPositionAndRotation(position, usable(rotation));
        t.LocalScale = localScale;
    }

    public void deserialize_world_no_scale(Transform t) => t.SetPositionAndRotation(position, usable(rotation));

    public void serialize_local(Transform t)
    {
        position = t.LocalPosition;
        rotation = t.LocalRotation;
        localScale = t.LocalScale;
    }

    public void deserialize_local(Transform t)
    {
        t.LocalPosition = position;
        t.LocalRotation = usable(rotation);
        t.LocalScale = localScale;
    }

    public static STransformData lerp(STransformData start, STransformData end, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new STransformData
        {
            position = Vector3.Lerp(start.position, end.position, t),
            rotation = Quaternion.Slerp(usable(start.rotation), usable(end.rotation), t),
            localScale = Vector3.Lerp(start.localScale, end.localScale, t),
        };
    }

    /// <summary>
    /// A record written without a rotation holds the zero quaternion; it and any other rotation
    /// that is not a unit one are read as the nearest usable rotation, the identity at worst.
    /// </summary>
    public static Quaternion usable(Quaternion q)
    {
        float length = q.Length();
        if (!float.IsFinite(length) || length < 1e-6f)
        {
            return Quaternion.Identity;
        }

        return Quaternion.Normalize(q);
    }

    public STransformData clone() => new() { position = position, rotation = rotation, localScale = localScale };
}
