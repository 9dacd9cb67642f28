/*
 * Puts damaged rows into the world database of a running test game, then starts the level flow and
 * checks what is logged and which level ends up being played. Documents derives its damaged texts
 * from one sound level by replacing pieces of its JSON, and WriteRow stores such a text or deletes
 * the row. A row has to be written after the LevelFlowGame exists, since the database lies in its
 * folder, and before the Start or Restart that should meet it. ErrorLines gathers the error
 * messages in between, and the ammo count of the running level tells which document was built.
 */
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Framework.Root;
using Gorvant.Framework.Store;
using Gorvant.Physics.Blocks;
using Gorvant.State.Progress;
using Gorvant.World.Document;
using Gorvant.World.Levels;
using Microsoft.Data.Sqlite;

namespace Gorvant.Game.Tests.World;

/// <summary>
/// Level documents and level lists that do not match the records: the level that does not build is
/// refused with one line naming its row, and the level flow goes on to the next entry, with the
/// loading screen gone.
/// </summary>
public sealed class DamagedLevelTests
{
    const uint Damaged = 11;
    const uint Good = 12;

    /// <summary>
    /// The two objects carry the fixed ids 100 and 101, because the cycle case in Documents finds
    /// them by those ids and makes each the parent of the other.
    /// </summary>
    static LevelData Wall(uint id, int ammo) => LevelFlowGame.Level(id, ammo, region =>
    {
        region.blocks2.Add(new FragileBlock2JsonData { id = 100, prefabName = "Wall", transform = new STransformData() });
        region.other.Add(new SSerializableTransformJsonData { id = 101, prefabName = "Tree", transform = new STransformData() });
    });

    /// <summary>
    /// The replacements in Documents search for exact pieces of this text, without spaces. A piece
    /// that is not found leaves the text as it was, with no error from Replace itself.
    /// </summary>
    static string GoodText => SAux.to_json(Wall(Damaged, 3), false);

    /// <summary>
    /// The composite is JSON held in a string inside the level's JSON, so it is serialized twice:
    /// once as an object and once more as a string, which escapes its quotes. A side of 200 asks
    /// for 200 x 200 x 200 = 8,000,000 tiles, against the limit of 4096 named in the refusal.
    /// </summary>
    static string Composite(float side) =>
        GoodText.Replace("\"composite_data\":\"\"", "\"composite_data\":" + System.Text.Json.JsonSerializer.Serialize(SAux.to_json(new FragileBlock2JsonData.CompositeData { data = new SComposite { size = new System.Numerics.Vector3(side) } }, false)), StringComparison.Ordinal);

    /// <summary>
    /// Each row holds a label for the failure message, the text to store and a piece of the
    /// expected reason; a null text deletes the row. In the case of null regions the old array is
    /// kept under the key x, so that the document stays well formed and only the missing regions
    /// can be the reason.
    /// </summary>
    public static TheoryData<string, string?, string> Documents => new()
    {
        { "a string where a number goes", GoodText.Replace("\"gameplay_type\":0", "\"gameplay_type\":\"three\"", StringComparison.Ordinal), "does not read as a level" },
        { "bare NaN", GoodText.Replace("\"gameplay_type\":0", "\"gameplay_type\":NaN", StringComparison.Ordinal), "does not read as a level" },
        { "a text cut short", GoodText[..(GoodText.Length / 2)], "does not read as a level" },
        { "regions null", GoodText.Replace("\"regions\":[", "\"regions\":null,\"x\":[", StringComparison.Ordinal), "has no region" },
        { "a list of nulls", GoodText.Replace("\"regions\":[", "\"regions\":[null,", StringComparison.Ordinal), "first region is null" },
        { "blocks that are nulls", GoodText.Replace("\"blocks2\":[", "\"blocks2\":[null,", StringComparison.Ordinal), "holds a null" },
        { "parents in a cycle", GoodText.Replace("\"id\":100,\"parent_id\":0", "\"id\":100,\"parent_id\":101", StringComparison.Ordinal).Replace("\"id\":101,\"parent_id\":0", "\"id\":101,\"parent_id\":100", StringComparison.Ordinal), "form a cycle" },
        { "nesting past the reader's limit", GoodText.Replace("\"gameplay_type\":0", "\"gameplay_type\":" + new string('[', 80) + new string(']', 80), StringComparison.Ordinal), "does not read as a level" },
        { "a composite of 200 x 200 x 200 tiles", Composite(200), "more than 4096" },
        { "a position out of all reach", GoodText.Replace("\"position\":{\"x\":0", "\"position\":{\"x\":1e30", StringComparison.Ordinal), "outside" },
        { "a template name that climbs out of its folder", GoodText.Replace("\"prefabName\":\"Tree\"", "\"prefabName\":\"../BG/Tree\"", StringComparison.Ordinal), "not a plain name" },
        { "an empty document", "", "no document" },
        { "no row at all", null, "no document" },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_level_that_does_not_build_is_refused_with_a_line_and_the_next_entry_is_played(string damage, string? text, string reason)
    {
        // Catches a replacement that matched nothing, which would otherwise test a sound document.
        Assert.NotEqual(GoodText, text);
        using var flow = new LevelFlowGame([Wall(Damaged, 3), LevelFlowGame.Level(Good, 7)]);
        // Damaged once the databases are open, so that the loader meets it rather than the start-up check.
        Tav.init();
        WriteRow(flow, SConsts.TABLE_LEVEL, Damaged, text);
        using var errors = new ErrorLines();

        flow.Start();

        var refusal = Assert.Single(errors.Lines);
        Assert.StartsWith($"The level {Damaged} (list entry 0) is refused: ", refusal);
        Assert.True(refusal.Contains(reason, StringComparison.Ordinal), $"{damage}: {refusal}");
        // 7 is the ammo of the second level, the damaged one having 3. The index has moved on to 1
        // both in the runtime and in the saved player data.
        Assert.Equal(7, flow.Runtime.ammo.count);
        Assert.Equal(1, flow.Runtime.level_index);
        Assert.Equal(1, PlayerSystem.get_player_data().level_index);
        Assert.NotNull(flow.Runtime.regions?.current);
        // One child under the level root: the refused level has left no region behind beside the
        // one that is played.
        Assert.Single(flow.World.level_transform!.Children);
        flow.Game.ExpectErrors(1);
    }

    [Fact]
    public void When_no_entry_builds_the_start_still_ends_with_a_message_until_a_level_builds_again()
    {
        using var flow = new LevelFlowGame([Wall(Damaged, 3), LevelFlowGame.Level(Good, 7)]);
        var message = flow.Game.Scene.Create("No level", flow.Window.Transform);
        message.SetActive(false);
        flow.Window.level_problem = message;
        WriteRow(flow, SConsts.TABLE_LEVEL, Damaged, "{\"info\":{},\"regions\":[]}");
        // Kept as text before the row is deleted, so that the same level can be put back for the
        // restart.
        string good = SAux.to_json(LevelFlowGame.Level(Good, 7), false);
        WriteRow(flow, SConsts.TABLE_LEVEL, Good, null);
        using var errors = new ErrorLines();

        flow.Start();

        // Both entries fail, the first with no region and the second with no row, and the last
        // line also tells that the whole list was tried.
        Assert.Equal(2, errors.Lines.Count);
        Assert.EndsWith("none of the 2 entries tried builds", errors.Lines[1]);
        Assert.Null(flow.Runtime.regions?.current);
        // The pattern also accepts a window without a splash; only one that is still showing
        // fails.
        Assert.False(flow.Window.loading_splash is { ActiveSelf: true });
        Assert.True(message.ActiveSelf);

        WriteRow(flow, SConsts.TABLE_LEVEL, Good, good);
        flow.Restart();
        Assert.Equal(7, flow.Runtime.ammo.count);
        Assert.False(message.ActiveSelf);
        // Two errors come from the start and one from the restart, which meets the damaged first
        // entry again before it reaches the restored level.
        flow.Game.ExpectErrors(3);
    }

    /// <summary>A list that does not read is said once a process; an empty one at every load, which it stops.</summary>
    [Theory]
    [InlineData("{\"items\":\"none\"}", "does not read", 1)]
    [InlineData("{\"items\":[{\"gameplay\":\"one\"}]}", "does not read", 1)]
    [InlineData("{\"items\":null}", "missing or empty", 2)]
    public void A_level_list_that_does_not_read_is_said_and_the_start_still_ends(string list, string reason, int lines)
    {
        using var flow = new LevelFlowGame([LevelFlowGame.Level(Damaged, 3)]);
        WriteRow(flow, SConsts.TABLE_DATA, SLevelGenList.ID, list);
        using var errors = new ErrorLines();

        flow.Start();
        // The second load separates the two kinds of report: one line in all for a list that does
        // not read, one line per load for an empty list.
        flow.Restart();

        // Counts only the lines that name the list's row and the reason, so other errors of the
        // same load do not disturb the number.
        Assert.Equal(lines, errors.Lines.Count(line => line.Contains($"(row {SLevelGenList.ID})", StringComparison.Ordinal) && line.Contains(reason, StringComparison.Ordinal)));
        Assert.False(flow.Window.loading_splash is { ActiveSelf: true });
        flow.Game.ExpectErrors(errors.Lines.Count);
    }

    [Fact]
    public void A_generated_entry_whose_background_level_does_not_read_is_played_without_it()
    {
        var list = new SLevelGenList();
        // The entry generates the first level in front of the second, whose row is damaged below.
        list.add(new SLevelGenRecord(0, 0, 1, 1));
        using var flow = new LevelFlowGame([LevelFlowGame.Level(Good, 7), LevelFlowGame.Level(Damaged, 3)], list);
        // The outer document is sound; the fault sits in the region settings, which are JSON
        // inside a string and hold a text where the ammo number goes. The background level
        // therefore fails only when its settings are read.
        WriteRow(flow, SConsts.TABLE_LEVEL, Damaged, "{\"info\":{},\"regions\":[{\"regionJson\":\"{\\\"ammo_count\\\":\\\"x\\\"}\"}]}");
        using var errors = new ErrorLines();

        flow.Start();

        var line = Assert.Single(errors.Lines);
        Assert.StartsWith($"The background level {Damaged} lends nothing: ", line);
        Assert.Equal(7, flow.Runtime.ammo.count);
        flow.Game.ExpectErrors(1);
    }

    /// <summary>Writes the row's text into the installed world database as a damaged file would hold it; none deletes the row.</summary>
    static void WriteRow(LevelFlowGame flow, string table, uint id, string? text)
    {
        using var connection = new SqliteConnection(SDB.connection_text(Path.Combine(flow.Game.Folder, Tav.WORLD_DB)));
        connection.Open();
        using var command = connection.CreateCommand();
        // A table name cannot be bound as a parameter in SQL, so it is put into the text; the
        // callers pass constants. The replace form overwrites the row that the game has already
        // stored under this id.
        command.CommandText = text is null ? $"DELETE FROM {table} WHERE id = @id;" : $"INSERT OR REPLACE INTO {table} (id, json) VALUES (@id, @json);";
        command.Parameters.AddWithValue("@id", (long)id);
        if (text is not null)
        {
            command.Parameters.AddWithValue("@json", text);
        }

        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Collects error messages from its creation until it is disposed, so a test creates it after
    /// its set-up and just before the start it watches.
    /// </summary>
    sealed class ErrorLines : IDisposable
    {
        /// <summary>
        /// Held in a field because the removal needs the same delegate that was added.
        /// </summary>
        readonly Action<LogEntry> sink;

        public ErrorLines()
        {
            sink = entry =>
            {
                // Reports of missing templates are left out, so that they do not upset the line
                // counts, which are about documents and lists.
                if (entry.Level == LogLevel.Error && !entry.Message.StartsWith("Empty prefab!", StringComparison.Ordinal))
                {
                    Lines.Add(entry.Message);
                }
            };
            Log.AddSink(sink);
        }

        public List<string> Lines { get; } = new();

        public void Dispose() => Log.RemoveSink(sink);
    }
}
