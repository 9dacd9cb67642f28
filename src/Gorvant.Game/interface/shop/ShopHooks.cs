using Gorvant.Engine;

namespace Gorvant.Interface.Shop;

/// <summary>
/// What the shop asks of the router, which holds the shop and so cannot be used by it: the coin
/// counter, the shop's red dot and the stream of flying coins. The router hands them in when
/// its handlers are registered; before that the shop does without them.
/// </summary>
public static class ShopHooks
{
    /// <summary>The coin counter on or off; shown, it counts to the coins now unless told to skip.</summary>
    public static Action<bool, bool>? show_coins;

    public static Func<bool>? coins_shown;

    public static Action? update_coin_count;

    public static Action? update_shop_circle;

    /// <summary>Coins fly from the first transform to the second: flight time, spacing, quick.</summary>
    public static Action<Transform, Transform, float, float, bool>? send_money;
}
