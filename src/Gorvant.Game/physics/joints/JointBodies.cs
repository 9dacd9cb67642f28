using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Joints;

/// <summary>Bodies for objects that have only colliders, such as a piece of ground a rope hangs from.</summary>
static class JointBodies
{
    static readonly List<Collider> colliders = new();

    /// <summary>The object's own box and sphere colliders as body shapes, at its scale.</summary>
    public static BodyShape[] shapes_of(SceneObject o)
    {
        colliders.Clear();
        o.GetComponents(colliders);
        var scale = Vector3.Abs(o.Transform.LossyScale);
        var shapes = new List<BodyShape>();
        foreach (var collider in colliders)
        {
            if (collider is BoxCollider box && box.Size.X * scale.X > 0 && box.Size.Y * scale.Y > 0 && box.Size.Z * scale.Z > 0)
            {
                shapes.Add(BodyShape.Box(box.Size * scale, box.Center * scale, Quaternion.Identity));
            }
            else if (collider is SphereCollider sphere && sphere.Radius > 0)
            {
                shapes.Add(BodyShape.Sphere(sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), sphere.Center * scale));
            }
        }

        colliders.Clear();
        return shapes.ToArray();
    }
}
