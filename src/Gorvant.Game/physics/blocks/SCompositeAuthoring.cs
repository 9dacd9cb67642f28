using Gorvant.Engine;

namespace Gorvant.Physics.Blocks;

/// <summary>The layout of a classic composite block; the classic builder lays its tiles from it.</summary>
public sealed class SCompositeAuthoring : Component
{
    public SComposite data = new();

    /// <summary>The box collider of the block's render object, sized to the whole grid.</summary>
    public BoxCollider? render_collider;

    SFragile? _fragile;

    /// <summary>The block this composite belongs to, found on first use.</summary>
    public SFragile? fragile => _fragile is { IsDestroyed: false } ? _fragile : _fragile = GetComponent<SFragile>();
}
