namespace Gorvant.State.Runtime;

/// <summary>
/// The ammunition of one level: shots for the single-shot weapons and bullets for the held ones,
/// kept in step (a shot is worth <see cref="MINIGUN_RATIO"/> bullets). A start count above
/// 99998 is unlimited. Lives as long as its level's runtime data.
/// </summary>
public sealed class AmmoSlot
{
    public const int MINIGUN_RATIO = 40;

    /// <summary>Above this start count the level never runs out.</summary>
    public const int UNLIMITED_ABOVE = 99998;

    /// <summary>The start count a level asks for to never run out.</summary>
    public const int UNLIMITED_COUNT = 99999;

    public const int DEFAULT_COUNT = 5;
    public const int MAX_COUNT = 25;

    public int count = DEFAULT_COUNT;
    public int minigun_count;
    public int initial_count;

    public bool unlimited => initial_count > UNLIMITED_ABOVE;

    /// <summary>The start count a level gets for the count its region asks for: 1 to 25 or the unlimited count, anything else the default.</summary>
    public static int valid_count(int region_count) =>
        region_count is >= 1 and <= MAX_COUNT or UNLIMITED_COUNT ? region_count : DEFAULT_COUNT;

    /// <summary>Fills the slot for a level start with the count its region asks for; returns the count kept.</summary>
    public int fill(int region_count)
    {
        count = valid_count(region_count);
        initial_count = count;
        minigun_count = count * MINIGUN_RATIO;
        return count;
    }

    /// <summary>What is left for the weapon in hand: bullets for a held weapon, shots for the others.</summary>
    public int left(bool held_weapon) => held_weapon ? minigun_count : count;

    /// <summary>
    /// One shot fired. A held weapon spends a bullet and the shots follow the bullets down; a
    /// single shot spends a shot and its worth in bullets. Unlimited ammunition spends nothing.
    /// </summary>
    public void dec(bool held_weapon)
    {
        if (unlimited)
        {
            return;
        }

        if (held_weapon)
        {
            minigun_count -= 1;
            count = (int)MathF.Floor(minigun_count / (float)MINIGUN_RATIO);
        }
        else
        {
            count -= 1;
            minigun_count -= MINIGUN_RATIO;
        }
    }
}
