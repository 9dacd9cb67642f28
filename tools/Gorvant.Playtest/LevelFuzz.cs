/*
 * Runs a fuzz session against one headless game and one installed world database. Run starts the
 * game, lets WorldRows read the rows as they stand, and first checks that the unmodified list
 * entries load. It then repeats a cycle: LevelMutator makes a mutant, WorldRows writes it, the
 * cached lists are forgotten, Judge restarts the scene and reads the verdict from log lines and
 * game state, and the row is put back. Judge and the log sink share the list of lines, guarded by
 * a lock on it. A mutant left in a row or cache would spoil later loads.
 */
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.Interface.Router;
using Gorvant.World.Flow;
using Gorvant.World.Levels;
using Microsoft.Data.Sqlite;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Loads damaged copies of the shipped level documents and level list through the real loader in
/// the headless game, one restart in place each. Every mutant must build or be refused with a
/// line; none may throw, hang, leave the loading screen up or build nothing without a word. The
/// shipped documents, and mutants that stay in range, must build. Mutant k of a run with seed S is
/// made from seed S + k alone, so `--count 1 --seed S+k` replays it.
/// </summary>
internal static class LevelFuzz
{
    /// <summary>
    /// Bounds loads whose frames still return; a frame that never returns is left to the watchdog
    /// in Judge.
    /// </summary>
    const int MaxFramesPerLoad = 60;
    const int FramesOfPlay = 10;

    static string lastRefusal = "";

    /// <summary>Seconds one load may take before the run counts it as a hang and stops.</summary>
    const int HangSeconds = 60;

    /// <summary>
    /// Judge tells a refusal by finding one of these pieces in a log line, so they must match the
    /// loader's wording. If a message is reworded, a proper refusal counts as nothing built without
    /// a reason.
    /// </summary>
    static readonly string[] refusalMarks = { " is refused: ", " does not read, so it counts as empty", " is missing or empty; no level can load" };

    /// <summary>
    /// Returns 0 only if no load failed, else 1. The failed count also takes in shipped entries, so
    /// loaded, refused and failed can add up to more than count.
    /// </summary>
    public static int Run(int count, int seed, bool quiet, bool show = false)
    {
        string data = Directory.CreateTempSubdirectory("gorvant-fuzz-").FullName;
        var lines = new List<string>();
        void Sink(LogEntry entry)
        {
            // The lock lets a line logged on another thread arrive while Judge clears or copies
            // the list.
            lock (lines)
            {
                lines.Add(entry.Message);
            }
        }

        Log.AddSink(Sink);
        try
        {
            var game = PlaytestGame.Start(data);
            game.FramesWhile(() => S.r is not { level_started: true }, MaxFramesPerLoad);
            // Opened only after the game has started on this folder. The rows are read here,
            // before the first write, so Restore puts back the text from before any mutant.
            using var rows = new WorldRows(Path.Combine(data, Tav.WORLD_DB));
            var mutator = new LevelMutator(rows.Originals());
            int loaded = 0;
            int refused = 0;
            int failed = 0;

            for (int entry = 0; entry < LevelSystem.level_count; entry++)
            {
                string? fault = Judge(game, lines, entry, mustBuild: true, out _);
                if (fault is not null)
                {
                    Console.WriteLine($"fuzz: the shipped list entry {entry} fails: {fault}");
                    failed++;
                }
            }

            for (int k = 0; k < count; k++)
            {
                int mutantSeed = seed + k;
                var mutant = mutator.Make(mutantSeed);
                rows.Write(mutant.Table, mutant.Id, mutant.Text);
                ForgetCachedLists();
                string? fault = Judge(game, lines, mutant.Entry, mutant.InRange, out bool wasRefused);
                rows.Restore(mutant.Table, mutant.Id);
                // Forgotten a second time, or the next load could still use the damaged list after
                // its row was restored.
                ForgetCachedLists();
                if (fault is not null)
                {
                    failed++;
                    Console.WriteLine($"fuzz: failure with seed {mutantSeed} ({mutant.Description}): {fault}");
                }
                else if (wasRefused)
                {
                    refused++;
                }
                else
                {
                    loaded++;
                }

                if (show)
                {
                    Console.WriteLine($"fuzz: seed {mutantSeed} ({mutant.Description}): {(fault is null ? wasRefused ? "refused: " + lastRefusal : "loaded" : "failed")}");
                }

                if (!quiet && (k + 1) % 100 == 0)
                {
                    Console.WriteLine($"fuzz: {k + 1} of {count}");
                }
            }

            Console.WriteLine($"fuzz: {count} mutants from seed {seed}: {loaded} loaded, {refused} refused, {failed} failed");
            return failed == 0 ? 0 : 1;
        }
        finally
        {
            Log.RemoveSink(Sink);
        }
    }

    /// <summary>Loads list entry <paramref name="entry"/> by a restart in place and says what went wrong, or none.</summary>
    static string? Judge(PlaytestGame game, List<string> lines, int entry, bool mustBuild, out bool refused)
    {
        // Set first, so the early returns below report a fault and no refusal.
        refused = false;
        lock (lines)
        {
            lines.Clear();
        }

        Log.ResetErrors();
        LevelLoadSystem.level_load_command = new SLevelLoadCommand { source = LevelLoadSource.Specific, specific_level_index = entry, show_main_menu = false };
        // The timer fires on a pool thread, so it can end the process even while a frame is stuck,
        // which the frame limit cannot catch. Leaving the method disposes it, so each load gets
        // its own full time.
        using var watchdog = new Timer(_ =>
        {
            Console.WriteLine($"fuzz: failure: a load of list entry {entry} did not end within {HangSeconds} s");
            Environment.Exit(1);
        }, null, TimeSpan.FromSeconds(HangSeconds), Timeout.InfiniteTimeSpan);

        try
        {
            GameChains.restart_scene();
            game.Frame();
            game.FramesWhile(() => S.restart_in_progress, MaxFramesPerLoad);
            if (S.restart_in_progress)
            {
                return $"the load did not finish within {MaxFramesPerLoad} frames";
            }

            game.Frames(FramesOfPlay);
        }
        catch (Exception failure)
        {
            return "the frame threw: " + failure;
        }

        List<string> said;
        lock (lines)
        {
            said = lines.ToList();
        }

        if (said.FirstOrDefault(line => line.Contains(" threw in ", StringComparison.Ordinal)) is { } thrown)
        {
            return "a callback threw: " + thrown.Split('\n')[0];
        }

        if (UISystem.play_window?.loading_splash is { ActiveSelf: true })
        {
            return "the loading screen stayed up";
        }

        // A load can log a refusal and still build something. For a mutant that need not build,
        // this passes and counts as refused; with mustBuild, a refusal is a fault even if a region
        // stands.
        refused = said.Any(line => refusalMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal)));
        lastRefusal = said.LastOrDefault(line => refusalMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal))) ?? "";
        bool built = S.r?.regions?.current is not null;
        if (mustBuild && (!built || refused))
        {
            return "it should build, but " + (refused ? said.First(line => refusalMarks.Any(mark => line.Contains(mark, StringComparison.Ordinal))) : "nothing was built");
        }

        if (!built && !refused)
        {
            return "nothing was built, and no line said why";
        }

        return null;
    }

    /// <summary>The level list and the template id list are read once a process; a mutant of either must be read again.</summary>
    static void ForgetCachedLists()
    {
        SFog.remove(SLevelGenList.ID);
        SFog.remove(SLevelIdList1.ID);
    }

    /// <summary>The installed world database's rows, written behind the game's back and put back after each mutant.</summary>
    sealed class WorldRows : IDisposable
    {
        readonly SqliteConnection connection;
        /// <summary>
        /// Row texts as read at opening, keyed by table as well as id, since the same id may occur
        /// in both tables.
        /// </summary>
        readonly Dictionary<(string, uint), string> originals = new();

        public WorldRows(string path)
        {
            connection = new SqliteConnection(SDB.connection_text(path));
            connection.Open();
            foreach (var table in new[] { SConsts.TABLE_LEVEL, SConsts.TABLE_DATA })
            {
                using var read = connection.CreateCommand();
                read.CommandText = $"SELECT id, json FROM {table};";
                using var reader = read.ExecuteReader();
                while (reader.Read())
                {
                    originals[(table, (uint)reader.GetInt64(0))] = reader.GetString(1);
                }
            }
        }

        public LevelMutator.Sources Originals()
        {
            var levels = originals.Where(row => row.Key.Item1 == SConsts.TABLE_LEVEL).ToDictionary(row => row.Key.Item2, row => row.Value);
            // Both lists come through the game's own loader, so this must run before a damaged
            // list is written.
            var ids = LevelSystem.get_level_id_list().items.ToList();
            var list = LevelSystem.get_level_gen_list().items.ToList();
            return new LevelMutator.Sources(levels, ids, list, originals[(SConsts.TABLE_DATA, SLevelGenList.ID)], originals[(SConsts.TABLE_DATA, SLevelIdList1.ID)]);
        }

        /// <summary>
        /// Null text deletes the row. The table name is built into the SQL because a parameter
        /// cannot stand for a name; id and text go as parameters, so quotes in a mutant stay part
        /// of the value.
        /// </summary>
        public void Write(string table, uint id, string? text)
        {
            using var write = connection.CreateCommand();
            if (text is null)
            {
                write.CommandText = $"DELETE FROM {table} WHERE id = @id;";
            }
            else
            {
                write.CommandText = $"INSERT OR REPLACE INTO {table} (id, json) VALUES (@id, @json);";
                write.Parameters.AddWithValue("@json", text);
            }

            write.Parameters.AddWithValue("@id", (long)id);
            write.ExecuteNonQuery();
        }

        /// <summary>
        /// A row that was absent at opening has no saved text, so the lookup gives null and Write
        /// deletes it.
        /// </summary>
        public void Restore(string table, uint id) => Write(table, id, originals.GetValueOrDefault((table, id)));

        public void Dispose() => connection.Dispose();
    }
}
