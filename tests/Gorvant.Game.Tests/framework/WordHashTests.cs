/*
 * Holds the library's 32-bit xxHash to three references: the constants stored in GlobalConsts, a
 * second implementation written out in Xxh32, and fixed check values. Xxh32 borrows the library's
 * prime constants, so comparing the two proves the steps but not the primes; the literal check
 * values do not share that dependence. CU.hash takes a word and hashes its UTF-8 bytes with seed
 * 0, while XXHash.calculate takes bytes, a length and a seed.
 */
using System.Buffers.Binary;
using System.Numerics;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Utils;

namespace Gorvant.Game.Tests;

public class WordHashTests
{
    /// <summary>
    /// Case counts, so each word stands exactly as it is hashed. A constant's name need not be its
    /// word: SKIN_UNLOCK_HASH belongs to "ad".
    /// </summary>
    [Theory]
    [InlineData("true", GlobalConsts.TRUE_HASH)]
    [InlineData("false", GlobalConsts.FALSE_HASH)]
    [InlineData("is_likely", GlobalConsts.IS_LIKELY_HASH)]
    [InlineData("jump", GlobalConsts.JUMP_HASH)]
    [InlineData("jump_arg", GlobalConsts.JUMP_ARG_HASH)]
    [InlineData("if_killed", GlobalConsts.IF_KILLED_HASH)]
    [InlineData("next_frame", GlobalConsts.NEXT_FRAME_HASH)]
    [InlineData("IGNORE_COLLISION", GlobalConsts.IGNORE_COLLISION_HASH)]
    [InlineData("main_menu", GlobalConsts.MAIN_MENU_HASH)]
    [InlineData("play_window", GlobalConsts.PLAY_WINDOW_HASH)]
    [InlineData("victory", GlobalConsts.VICTORY_HASH)]
    [InlineData("game_over", GlobalConsts.GAME_OVER_HASH)]
    [InlineData("TRY_WEAPON", GlobalConsts.TRY_WEAPON_HASH)]
    [InlineData("options_menu", GlobalConsts.OPTIONS_MENU_HASH)]
    [InlineData("ad", GlobalConsts.SKIN_UNLOCK_HASH)]
    [InlineData("contacts", GlobalConsts.CONTACTS_HASH)]
    public void Word_hash_matches_the_stored_constants(string word, uint expected)
    {
        Assert.Equal(expected, CU.hash(word));
    }

    [Fact]
    public void Every_input_length_takes_the_short_path_the_stripes_and_the_tail_as_written()
    {
        // 15, 16, 17 and 32 bytes are the edges between the short path, one stripe, one stripe
        // with a tail, and two stripes; the longer lengths add whole-word and single-byte tails.
        var bytes = new byte[40];
        for (int i = 0; i < bytes.Length; i++)
        {
            // 37 is odd, so the 40 values all differ modulo 256, and a skipped or swapped byte is
            // not hidden by an equal neighbour.
            bytes[i] = (byte)(i * 37 + 11);
        }

        foreach (uint seed in new[] { 0u, 1u, 0x9E3779B1u })
        {
            for (int length = 0; length <= bytes.Length; length++)
            {
                // The library gets the whole array and a length, so reading beyond that length
                // would change its result.
                Assert.True(Xxh32(bytes.AsSpan(0, length), seed) == XXHash.calculate(bytes, length, seed), $"length {length}, seed {seed}");
            }
        }
    }

    [Fact]
    public void Published_check_values_hold()
    {
        Assert.Equal(0x02CC5D05u, CU.hash(""));
        Assert.Equal(0x550D7456u, CU.hash("a"));
        Assert.Equal(0x32D153FFu, CU.hash("abc"));
    }

    /// <summary>The routine step by step as the hash's definition writes it, to hold the library to it.</summary>
    static uint Xxh32(ReadOnlySpan<byte> input, uint seed)
    {
        const uint P1 = XXHash.PRIME32_1;
        const uint P2 = XXHash.PRIME32_2;
        const uint P3 = XXHash.PRIME32_3;
        const uint P4 = XXHash.PRIME32_4;
        const uint P5 = XXHash.PRIME32_5;
        int offset = 0;
        uint h;
        // The hash is defined modulo 2^32. With seed 0, for example, seed - P1 drops below zero
        // and has to wrap.
        unchecked
        {
            if (input.Length >= 16)
            {
                uint v1 = seed + P1 + P2;
                uint v2 = seed + P2;
                uint v3 = seed;
                uint v4 = seed - P1;
                // The offset carries on into the loops below: 23 bytes make one stripe up to 15,
                // one word from 16 to 19 and single bytes from 20 to 22.
                for (; offset + 16 <= input.Length; offset += 16)
                {
                    v1 = Lane(v1, Word(input, offset));
                    v2 = Lane(v2, Word(input, offset + 4));
                    v3 = Lane(v3, Word(input, offset + 8));
                    v4 = Lane(v4, Word(input, offset + 12));
                }

                h = BitOperations.RotateLeft(v1, 1) + BitOperations.RotateLeft(v2, 7) + BitOperations.RotateLeft(v3, 12) + BitOperations.RotateLeft(v4, 18);
            }
            else
            {
                // Under 16 bytes the four lanes are never set up, so the seed enters here instead.
                h = seed + P5;
            }

            // Adds the full length, not just what the stripes left over, and does so before the
            // tail is mixed in.
            h += (uint)input.Length;
            for (; offset + 4 <= input.Length; offset += 4)
            {
                h = BitOperations.RotateLeft(h + Word(input, offset) * P3, 17) * P4;
            }

            for (; offset < input.Length; offset++)
            {
                h = BitOperations.RotateLeft(h + input[offset] * P5, 11) * P1;
            }

            // The final shifts and multiplications spread each input bit over the whole word; they
            // depend on their order. Empty input goes straight from the seed to this point.
            h ^= h >> 15;
            h *= P2;
            h ^= h >> 13;
            h *= P3;
            h ^= h >> 16;
            return h;
        }
    }

    static uint Lane(uint v, uint w) => unchecked(BitOperations.RotateLeft(v + w * XXHash.PRIME32_2, 13) * XXHash.PRIME32_1);

    /// <summary>
    /// Reads little-endian on any machine, so results do not depend on the processor. Callers make
    /// sure that four bytes remain, or the read throws.
    /// </summary>
    static uint Word(ReadOnlySpan<byte> input, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(input[offset..]);
}
