namespace Gorvant.Framework.Ids;

/// <summary>
/// The bit helpers every flag word goes through. A flag constant is a bit number, never a mask;
/// only the low five bits of a position count, so position 32 means bit 0.
/// </summary>
public static class SBitSystem
{
    public static bool is_set(int v, int bit_position) => (v & (1 << (bit_position & 31))) != 0;

    public static int set(int f, int bit_position) => f | (1 << (bit_position & 31));

    /// <summary>Adds a whole mask, not a bit number.</summary>
    public static int set_raw(int f, int flags) => f | flags;

    public static int unset(int f, int bit_position) => f & ~(1 << (bit_position & 31));
}
