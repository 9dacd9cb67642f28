namespace Gorvant;

/// <summary>
/// The ammunition of one level: shots for the single-shot weapons and bullets for the held ones,
/// kept in step (a shot is worth <see cref="MINIGUN_RATIO"/> bullets). A start count above
/// 99998 is unlimited.
/// </summary>
public sealed class AmmoSlot
{
    public const int MINIGUN_RATIO = 40;

    /// <summary>Above this start count the level never runs out.</summary>
    public const int UNLIMITED_ABOVE = 99998;

    public int count = 5;
    public int minigun_count;
    public int initial_count;

    public bool unlimited => initial_count > UNLIMITED_ABOVE;
}
