using Gorvant.Engine;

namespace Gorvant.Physics.Blocks;

/// <summary>The layout of an entity composite block; the builder lays its tiles from it.</summary>
public sealed class SCompositeAuthoring2 : Component
{
    public SComposite data = new();

    SFragile2Authoring? _fragile;

    /// <summary>The block this composite belongs to.</summary>
    public SFragile2Authoring? fragile => _fragile is { IsDestroyed: false } ? _fragile : _fragile = GetComponent<SFragile2Authoring>();
}
