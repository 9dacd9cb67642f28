using Gorvant.Engine;
using Gorvant.State.Runtime;

namespace Gorvant.World.Levels;

/// <summary>On a region's object: the region, for the components below it.</summary>
public sealed class LevelRegionAuthoring : Component, ILevelRegion
{
    public LevelRegionRuntimeData region = new();
}
