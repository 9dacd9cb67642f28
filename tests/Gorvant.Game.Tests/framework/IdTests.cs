/*
 * Checks where ids and hashes come from: bit numbers in an int word, the word hash over UTF-8
 * bytes, the 64-bit type hash built from FNV-1a, and fresh ids drawn from the game's seed. The
 * small nested classes are only reflected on. They differ from one another in one trait, the
 * version marker or the field order, so each comparison isolates what that trait does to the hash.
 */
using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

public class IdTests
{
    [Theory]
    [InlineData(0, 33, 2)]
    [InlineData(4, 1, 6)]
    [InlineData(int.MinValue, 31, int.MinValue)]
    public void Set_takes_bit_numbers_modulo_32(int word, int bit, int expected)
    {
        Assert.Equal(expected, SBitSystem.set(word, bit));
        Assert.True(SBitSystem.is_set(expected, bit));
        // Unset clears the bit and does not restore the old word. Bit 33 is bit 1, so 0 becomes 2
        // and then 0 again; int.MinValue already has bit 31 set, so it ends as 0.
        Assert.Equal(word & ~(1 << (bit & 31)), SBitSystem.unset(expected, bit));
    }

    [Fact]
    public void The_word_hash_reads_utf8_bytes()
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes("größe");
        Assert.Equal(XXHash.calculate(bytes, bytes.Length, 0), CU.hash("größe"));
        // The word has five characters but seven bytes, so a hash that took the character count as
        // its length would fail here.
        Assert.NotEqual(XXHash.calculate(bytes, bytes.Length - 1, 0), CU.hash("größe"));
    }

    [Fact]
    public void The_type_hash_follows_the_published_constants()
    {
        Assert.Equal(0x4D25767F9DCE13F5ul, STypeHash.FNV1A64(0));
        // An empty string folds in no bytes, so the starting value comes back unchanged.
        Assert.Equal(STypeHash.kFNV1A64OffsetBasis, STypeHash.FNV1A64(""));
        Assert.Equal(STypeHash.CalculateStableTypeHash(typeof(PlayerData)), STypeHash.CalculateStableTypeHash(typeof(PlayerData)));
        Assert.NotEqual(STypeHash.HashType(typeof(PlayerData), 0), STypeHash.HashType(typeof(PlayerStatsData), 0));
        Assert.False(STypeManager.get_info(typeof(PlayerData), out _));
    }

    [Fact]
    public void Fresh_ids_follow_the_game_seed()
    {
        uint first;
        uint second;
        // The first game is disposed before the second is created, so the replay draws from a
        // newly seeded game and must repeat the first id.
        using (new HeadlessGame(seed: 5))
        {
            first = SIdGen.get_id();
            second = SIdGen.get_id();
        }

        using var replay = new HeadlessGame(seed: 5);
        Assert.NotEqual(first, second);
        Assert.Equal(first, SIdGen.get_id());
    }

    [Fact]
    public void A_fresh_id_folds_the_first_field_the_next_two_and_bytes_ten_and_fifteen()
    {
        // a 00112233, b 4455, c 6677, then the bytes 88 99 AA BB CC DD EE FF: f is AA, k is FF.
        var identifier = new Guid("00112233-4455-6677-8899-aabbccddeeff");
        // The second and third fields form one word, and the two single bytes fill the top and
        // bottom of another: 0x00112233 ^ 0x44556677 = 0x44444444, and with 0xAA0000FF that gives
        // 0xEE4444BB.
        Assert.Equal(0x00112233u ^ 0x44556677u ^ 0xAA0000FFu, SIdGen.fold(identifier));
    }

    /// <summary>
    /// The library cannot reference this private type, so it has to recognise the marker by
    /// reflection; changing its name or members may stop it being found.
    /// </summary>
    [AttributeUsage(AttributeTargets.Class)]
    sealed class TypeVersionAttribute(string note, int version) : Attribute
    {
        public string Note { get; } = note;

        public int Version { get; } = version;
    }

#pragma warning disable CS0169, CS0649 // Fields that exist only to be hashed.
    [TypeVersion("layout", 3)]
    sealed class Versioned
    {
        int count;
        string? name;
    }

    sealed class Unversioned
    {
        int count;
        string? name;
    }

    sealed class Reordered
    {
        string? name;
        int count;
    }
#pragma warning restore CS0169, CS0649

    [Fact]
    public void The_type_hash_reads_the_version_marker_and_the_order_of_the_fields()
    {
        Assert.Equal(STypeHash.FNV1A64(3), STypeHash.HashVersionAttribute(typeof(Versioned)));
        Assert.Equal(STypeHash.FNV1A64(0), STypeHash.HashVersionAttribute(typeof(Unversioned)));
        // The marker goes into HashVersionAttribute only; HashType gives both classes the same
        // value because their fields match.
        Assert.Equal(STypeHash.HashType(typeof(Versioned), 0), STypeHash.HashType(typeof(Unversioned), 0));
        Assert.NotEqual(STypeHash.HashType(typeof(Unversioned), 0), STypeHash.HashType(typeof(Reordered), 0));
        Assert.NotEqual(STypeHash.HashType(typeof(Unversioned), 0), STypeHash.HashType(typeof(Unversioned), 1));
        Assert.Equal(STypeHash.kFNV1A64OffsetBasis, STypeHash.HashType(typeof(object), 0));
    }
}
