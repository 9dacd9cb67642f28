using Gorvant.Engine;

namespace Gorvant.Interface.Victory;

/// <summary>The win screen: the level's reward counted up, coins flying to the counter, the multiplier offer and the way on.</summary>
public sealed class VictoryPanel : Component
{
    /// <summary>Where the cross-promotion box stands on this screen.</summary>
    public SceneObject? cross_promo;

    public void show()
    {
    }

    public void reset()
    {
    }
}
