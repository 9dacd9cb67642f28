/*
 * Captures a transform's pose into its own fields, but applies and blends it through a temporary
 * STransformData, so the rotation repair and clamping rules live in that class alone.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Objects;

/// <summary>The value form of <see cref="STransformData"/>, with the same fields and operations.</summary>
public struct STransformDataStruct
{
    public Vector3 position;
    public Quaternion rotation;
    public Vector3 localScale;

    public void serialize_world(Transform t)
    {
        position = t.Position;
        rotation = t.Rotation;
        // Scale stays relative to the parent even though position and rotation are world values.
        localScale = t.LocalScale;
    }

    /// <summary>
    /// A default value's zero quaternion is applied as the identity, but its zero scale is written
    /// unchanged.
    /// </summary>
    public readonly void deserialize_world(Transform t) => to_record().deserialize_world(t);

    public void serialize_local(Transform t)
    {
        position = t.LocalPosition;
        rotation = t.LocalRotation;
        localScale = t.LocalScale;
    }

    public readonly void deserialize_local(Transform t) => to_record().deserialize_local(t);

    public static STransformDataStruct lerp(STransformDataStruct start, STransformDataStruct end, float t)
    {
        // The factor is clamped to 0..1, so 1.5 yields the end pose.
        var mixed = STransformData.lerp(start.to_record(), end.to_record(), t);
        return new STransformDataStruct { position = mixed.position, rotation = mixed.rotation, localScale = mixed.localScale };
    }

    /// <summary>
    /// Gives the class form; plain assignment already copies the struct.
    /// </summary>
    public readonly STransformData clone() => to_record();

    readonly STransformData to_record() => new() { position = position, rotation = rotation, localScale = localScale };
}
