using System.Numerics;

namespace Gorvant.Engine;

/// <summary>A box of full extents <see cref="Size"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    public override Bounds LocalBounds => new(Center - Size * 0.5f, Center + Size * 0.5f);
}
