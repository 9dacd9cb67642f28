namespace Gorvant.State.Runtime;

/// <summary>
/// The object of a built level region, as the pieces below it find it: what outlives its block
/// (a fire, its dust, a loose tile) is parented under the region, so that it goes with the region.
/// </summary>
public interface ILevelRegion
{
}
