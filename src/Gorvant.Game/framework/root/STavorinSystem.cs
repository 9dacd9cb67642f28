using Gorvant.Framework.Records;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Store;

namespace Gorvant.Framework.Root;

/// <summary>The session record: read from the framework database once, then shared through the registry.</summary>
public static class STavorinSystem
{
    /// <summary>The registered session; the first call reads it (an absent row gives player 0 in world 0).</summary>
    public static TavorinSession tavorin_get_session()
    {
        SFog.query(out TavorinSession? registered);
        if (registered is not null)
        {
            return registered;
        }

        Tav.tav_db.deserialize_json(SConsts.TABLE_SESSION, TavorinSession.ID, out var json);
        var session = new TavorinSession();
        SAux.from_json_overwrite(json, session);
        SFog.add(TavorinSession.ID, session);
        return session;
    }

    public static void tavorin_save_session() =>
        Tav.tav_db.serialize_json(SConsts.TABLE_SESSION, TavorinSession.ID, SAux.to_json(tavorin_get_session()));
}
