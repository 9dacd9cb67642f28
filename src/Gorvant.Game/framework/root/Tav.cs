using Gorvant.Framework.Commands;
using Gorvant.Framework.Records;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Store;

namespace Gorvant.Framework.Root;

/// <summary>
/// The framework root. Once per process it registers the command handlers and connects the three
/// databases; the world start calls <see cref="init"/> too, so the framework starts on whichever
/// comes first. The databases and the flag are static and outlive scene reloads.
/// </summary>
public sealed class Tav : SSingleton<Tav>
{
    public const string TAVORIN_DB = "tavorin";
    public const string WORLD_DB = "game_world";
    public const string STATE_DB = WORLD_DB + "_state";

    static readonly SDB s_tav_db = new();
    static readonly SDB s_world_db = new();
    // The state database is where the game keeps the player's own rows; the other two hold only
    // what the package ships, so a copy of theirs that does not read is simply installed again.
    static readonly SDB s_state_db = new() { holds_player_rows = true };

    /// <summary>Set before anything connects, so a database that fails to open is not retried by a later call.</summary>
    public static bool initialized;

    public static SDB tav_db => s_tav_db;

    public static SDB world_db => s_world_db;

    public static SDB state_db => s_state_db;

    public static TavorinSession session => STavorinSystem.tavorin_get_session();

    /// <summary>Whether the game is running rather than a build tool; the databases open read-write either way.</summary>
    public static bool is_playing = true;

    // The root has its own creation step and so is found by type, not stored, by the singleton slot.
    public override void Created() => init();

    public static void init()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        SCallPatterns.initialize();
        tav_db.connect(TAVORIN_DB, read_only: is_playing, check_version: false);
        connect_to_world_db();
    }

    /// <summary>Reads the session and the player's meta record, then connects the world and state databases.</summary>
    public static void connect_to_world_db()
    {
        SDataSystem.get_and_cache_meta<SMetaBase>(tav_db, session.player_id);
        world_db.connect(WORLD_DB, read_only: is_playing, check_version: true);
        state_db.connect(STATE_DB, read_only: false, check_version: false);
    }
}
