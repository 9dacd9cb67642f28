using Gorvant.Engine;

namespace Gorvant.Interface.Shop;

/// <summary>The shop: weapons for coins, characters for an ad, free coins for an ad.</summary>
public sealed class SkinsWindow : Component
{
    public void show()
    {
    }
}
