using Gorvant.Framework.Registry;

namespace Gorvant.Framework.Root;

/// <summary>
/// Who plays in which world. The world id is the context number of the scoped command ids, and
/// the player id is the row of the player's meta record.
/// </summary>
public sealed class TavorinSession : IFogStored
{
    /// <summary>The session's row id in the framework database, and its registry id.</summary>
    public const uint ID = 0x5C365B9E;

    public uint player_id;
    public uint world_id;

    FogInterface? IFogStored.store(uint id)
    {
        Fog_TavorinSession.instance = this;
        return Fog_TavorinSession.fog_interface;
    }
}
