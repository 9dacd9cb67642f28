using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// The collision shape of the entity made from this object, in the object's own space: sizes are
/// multiplied by the object's world scale at conversion. Read at conversion.
/// </summary>
public sealed class PhysicsShapeAuthoring : Component
{
    public ShapeKind Kind = ShapeKind.Box;

    public Vector3 Center;

    /// <summary>Full extents of a box.</summary>
    public Vector3 Size = Vector3.One;

    public float Radius = 0.5f;

    public Quaternion Orientation = Quaternion.Identity;

    /// <summary>Rounding of a box's edges; the solver's boxes are sharp, so it is kept for the record only.</summary>
    public float BevelRadius;

    /// <summary>The mesh whose vertices make a hull shape.</summary>
    public Mesh? Mesh;

    public float Friction = 0.5f;

    public FrictionCombine Combine = FrictionCombine.Maximum;

    public void SetBox(Vector3 center, Vector3 size)
    {
        Kind = ShapeKind.Box;
        Center = center;
        Size = size;
        BevelRadius = 0;
    }

    public void SetSphere(Vector3 center, float radius)
    {
        Kind = ShapeKind.Sphere;
        Center = center;
        Radius = radius;
        Orientation = Quaternion.Identity;
    }

    public void SetMesh(Mesh mesh)
    {
        Kind = ShapeKind.Hull;
        Mesh = mesh;
    }

    /// <summary>The body shape at the given world scale; sizes the solver cannot take are clamped by <see cref="BodyShape"/>.</summary>
    public BodyShape ToBodyShape(Vector3 scale)
    {
        var magnitude = Vector3.Abs(scale);
        var offset = Center * scale;
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return BodyShape.Sphere(Radius * MathF.Max(magnitude.X, MathF.Max(magnitude.Y, magnitude.Z)), offset);
            case ShapeKind.Hull when Mesh is { Vertices.Length: > 0 } mesh:
                var points = new Vector3[mesh.Vertices.Length];
                for (int i = 0; i < points.Length; i++)
                {
                    points[i] = mesh.Vertices[i] * scale;
                }

                return BodyShape.Hull(points);
            case ShapeKind.Hull:
                Log.Warning($"Physics: {this} has a hull shape without a mesh; using a box.");
                return BodyShape.Box(Size * magnitude, offset, Orientation);
            default:
                return BodyShape.Box(Size * magnitude, offset, Orientation);
        }
    }
}
