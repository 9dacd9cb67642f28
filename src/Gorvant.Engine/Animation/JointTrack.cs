using System.Numerics;

namespace Gorvant.Engine;

/// <summary>A keyed value at a time in seconds.</summary>
public readonly record struct Key<T>(float Time, T Value);

/// <summary>
/// The keys of one joint in a clip, named by its slash path below the figure's root
/// ("Hips/Spine/Head"; empty for the root itself). Each of position, rotation and scale is
/// keyed on its own; a channel without keys leaves the joint's rest value. Between keys values
/// ease in and out when <see cref="Smooth"/>, else blend straight.
/// </summary>
public sealed class JointTrack
{
    public JointTrack(string joint)
    {
        Joint = joint;
    }

    public string Joint { get; }

    public bool Smooth = true;

    public readonly List<Key<Vector3>> Positions = new();
    public readonly List<Key<Quaternion>> Rotations = new();
    public readonly List<Key<Vector3>> Scales = new();

    /// <summary>The time of the last key of any channel.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            if (Positions.Count > 0)
            {
                length = Math.Max(length, Positions[^1].Time);
            }

            if (Rotations.Count > 0)
            {
                length = Math.Max(length, Rotations[^1].Time);
            }

            if (Scales.Count > 0)
            {
                length = Math.Max(length, Scales[^1].Time);
            }

            return length;
        }
    }

    public JointTrack Position(float time, Vector3 value)
    {
        Insert(Positions, new Key<Vector3>(time, value));
        return this;
    }

    /// <summary>Keys a rotation given as Euler degrees (z, then x, then y).</summary>
    public JointTrack Rotation(float time, Vector3 eulerDegrees) => Rotation(time, Angles.FromEuler(eulerDegrees));

    public JointTrack Rotation(float time, Quaternion value)
    {
        Insert(Rotations, new Key<Quaternion>(time, Quaternion.Normalize(value)));
        return this;
    }

    public JointTrack Scale(float time, Vector3 value)
    {
        Insert(Scales, new Key<Vector3>(time, value));
        return this;
    }

    /// <summary>Writes the keyed channels at <paramref name="time"/> into <paramref name="pose"/>; unkeyed ones stay as they are.</summary>
    public void Sample(float time, ref JointPose pose)
    {
        if (Positions.Count > 0)
        {
            pose.Position = Sample(Positions, time, Vector3.Lerp);
        }

        if (Rotations.Count > 0)
        {
            pose.Rotation = Sample(Rotations, time, Quaternion.Slerp);
        }

        if (Scales.Count > 0)
        {
            pose.Scale = Sample(Scales, time, Vector3.Lerp);
        }
    }

    T Sample<T>(List<Key<T>> keys, float time, Func<T, T, float, T> blend)
    {
        if (time <= keys[0].Time || keys.Count == 1)
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        int high = 1;
        while (keys[high].Time < time)
        {
            high++;
        }

        var from = keys[high - 1];
        var to = keys[high];
        float span = to.Time - from.Time;
        float t = span > 0 ? (time - from.Time) / span : 1;
        if (Smooth)
        {
            t = t * t * (3 - 2 * t);
        }

        return blend(from.Value, to.Value, t);
    }

    static void Insert<T>(List<Key<T>> keys, Key<T> key)
    {
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > key.Time)
        {
            at--;
        }

        if (at > 0 && keys[at - 1].Time == key.Time)
        {
            keys[at - 1] = key;
            return;
        }

        keys.Insert(at, key);
    }
}
