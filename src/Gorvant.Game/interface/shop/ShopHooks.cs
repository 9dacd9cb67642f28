namespace Gorvant.Interface.Shop;

/// <summary>
/// What the shop asks of the router's coin counter, which the bus has no command for: the router
/// holds the shop and so cannot be used by it. The router hands them in when its handlers are
/// registered; before that the shop does without them. The red dot and the flying coins go by
/// the bus, as for every other screen.
/// </summary>
public static class ShopHooks
{
    /// <summary>The coin counter on or off; shown, it counts to the coins now unless told to skip.</summary>
    public static Action<bool, bool>? show_coins;

    public static Func<bool>? coins_shown;

    public static Action? update_coin_count;
}
