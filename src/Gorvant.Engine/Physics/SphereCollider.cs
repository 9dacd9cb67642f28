using System.Numerics;

namespace Gorvant.Engine;

/// <summary>A ball of <see cref="Radius"/> about <see cref="Collider.Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    public override Bounds LocalBounds => new(Center - new Vector3(Radius), Center + new Vector3(Radius));
}
