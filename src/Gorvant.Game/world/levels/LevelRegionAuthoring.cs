using Gorvant.Engine;

namespace Gorvant.World.Levels;

/// <summary>On a region's object: the region, for the components below it.</summary>
public sealed class LevelRegionAuthoring : Component
{
    public LevelRegionRuntimeData region = new();
}
