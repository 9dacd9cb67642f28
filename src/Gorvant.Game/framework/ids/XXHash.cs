using System.Buffers.Binary;
using System.IO.Hashing;

namespace Gorvant.Framework.Ids;

/// <summary>The 32-bit word hash of the game (XXH32). Stored ids hold its numbers, so it must be bit-exact.</summary>
public static class XXHash
{
    public const uint PRIME32_1 = 0x9E3779B1;
    public const uint PRIME32_2 = 0x85EBCA77;
    public const uint PRIME32_3 = 0xC2B2AE3D;
    public const uint PRIME32_4 = 0x27D4EB2F;
    public const uint PRIME32_5 = 0x165667B1;

    /// <summary>XXH32 of the first <paramref name="length"/> bytes of <paramref name="buffer"/>.</summary>
    public static uint calculate(byte[] buffer, int length, uint seed)
    {
        Span<byte> digest = stackalloc byte[4];
        XxHash32.Hash(buffer.AsSpan(0, length), digest, unchecked((int)seed));
        return BinaryPrimitives.ReadUInt32BigEndian(digest);
    }
}
