using Gorvant.Engine;

namespace Gorvant.Framework.Ids;

/// <summary>
/// Fresh random ids, folded from a version-4 identifier. The identifier is drawn from the game's
/// seeded random source so that a replay makes the same ids. Ids are not checked against ones in use.
/// </summary>
public static class SIdGen
{
    public static uint get_id()
    {
        var host = GameHost.Current;
        var guid = host is null ? Guid.NewGuid() : host.Random.NextGuid();
        return fold(guid);
    }

    /// <summary>The first field, xor the next two joined, xor bytes 10 and 15 placed at the top and bottom.</summary>
    public static uint fold(Guid guid)
    {
        Span<byte> bytes = stackalloc byte[16];
        guid.TryWriteBytes(bytes);
        uint a = BitConverter.ToUInt32(bytes[..4]);
        uint b = BitConverter.ToUInt16(bytes[4..6]);
        uint c = BitConverter.ToUInt16(bytes[6..8]);
        uint f = bytes[10];
        uint k = bytes[15];
        return a ^ ((b << 16) | c) ^ ((f << 24) | k);
    }
}
