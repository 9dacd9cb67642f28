namespace Gorvant.Engine;

/// <summary>The shape of a mesh; bodies take its convex hull.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh;

    public override Bounds LocalBounds => Mesh is null ? Bounds.At(Center) : new Bounds(Mesh.BoundsMin, Mesh.BoundsMax);
}
