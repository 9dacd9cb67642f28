/*
 * Shortcuts that change a transform in one call: a single world coordinate, a pose taken from
 * another transform, or a return to the neutral pose. The world forms still write the local scale,
 * so the parents' scale goes on affecting the size seen.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

public static class TransformExtensions
{
    /// <summary>
    /// The vector is read, rebuilt and written back whole, so y and z keep their world values.
    /// </summary>
    public static void set_x_world(this Transform t, float x)
    {
        var p = t.Position;
        t.Position = new Vector3(x, p.Y, p.Z);
    }

    public static void set_y_world(this Transform t, float y)
    {
        var p = t.Position;
        t.Position = new Vector3(p.X, y, p.Z);
    }

    public static void set_z_world(this Transform t, float z)
    {
        var p = t.Position;
        t.Position = new Vector3(p.X, p.Y, z);
    }

    /// <summary>Takes the other's world position, world rotation and local scale.</summary>
    public static void copy_world(this Transform target, Transform other)
    {
        target.Position = other.Position;
        target.Rotation = other.Rotation;
        target.LocalScale = other.LocalScale;
    }

    public static void copy_local(this Transform target, Transform other)
    {
        target.LocalPosition = other.LocalPosition;
        target.LocalRotation = other.LocalRotation;
        target.LocalScale = other.LocalScale;
    }

    public static void reset_local(this Transform target)
    {
        target.LocalPosition = Vector3.Zero;
        target.LocalRotation = Quaternion.Identity;
        target.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Under a parent scaled by 2 the object still ends up twice its own size, since only its local
    /// scale becomes one.
    /// </summary>
    public static void reset_world(this Transform target)
    {
        target.Position = Vector3.Zero;
        target.Rotation = Quaternion.Identity;
        target.LocalScale = Vector3.One;
    }
}
