/*
 * Plays a level flow through start, death, restart and victory, then reads the analytics file back
 * from the game's data folder and compares its JSON lines with the expected events. Lines parses
 * the whole file afresh at each call, so counts taken before and after a step can be compared.
 * Developer mode is a process-wide flag in S, and it has to be off again before the skin event at
 * the end can reach the file.
 */
using System.Text.Json;
using Gorvant.Framework.Globals;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.World.Flow;

namespace Gorvant.Game.Tests.Services;

/// <summary>The analytics lines that a few levels leave in the data folder.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void Each_level_event_appends_one_line_with_the_visual_level_and_the_coins_and_developer_mode_writes_none()
    {
        using var flow = new LevelFlowGame([LevelFlowGame.Level(101, 5), LevelFlowGame.Level(102, 5)]);
        flow.Start();
        PlayerSystem.get_player_data().coins = 7;
        GameSystem.player_killed();
        // The flag goes up before Restart. The third expected line is a LEVEL_RESTART with score
        // 0, while the 7 coins held at the death show only in the LEVEL_FAIL line.
        S.level_restart = true;
        flow.Restart();
        GameSystem.victory();

        var lines = Lines(flow);
        Assert.Equal(
            [
                (AnalyticsSystem.LEVEL_START, 0, 0),
                (AnalyticsSystem.LEVEL_FAIL, 0, 7),
                (AnalyticsSystem.LEVEL_RESTART, 0, 0),
                (AnalyticsSystem.LEVEL_COMPLETE, 0, 7),
            ],
            lines.Select(line => (line.GetProperty(AnalyticsSink.EVENT_KEY).GetString()!, line.GetProperty("level").GetInt32(), line.GetProperty("score").GetInt32())));
        Assert.All(lines, line => Assert.Equal((1, "Level", "Level"), (line.GetProperty("attempt").GetInt32(), line.GetProperty("mission_type").GetString(), line.GetProperty("mission_name").GetString())));
        Assert.False(lines[1].TryGetProperty("reason", out _), "the failure's reason stays in the game");

        S.debug_enabled = true;
        try
        {
            S.level_restart = true;
            flow.Restart();
            GameSystem.player_killed();
            AnalyticsSystem.skin_window_get_skin_event("Korrin");
            AnalyticsSystem.game_started();
            // A restart, a death, a skin event and a game start have passed in developer mode, and
            // the count must still be four.
            Assert.Equal(lines.Count, Lines(flow).Count);
        }
        finally
        {
            S.debug_enabled = false;
        }

        AnalyticsSystem.skin_unlock_get_skin_event("Brask");
        var feature = Lines(flow)[^1];
        Assert.Equal((AnalyticsSystem.FEATURE_UNLOCKED, "Brask", "Skin"), (feature.GetProperty(AnalyticsSink.EVENT_KEY).GetString(), feature.GetProperty("feature_name").GetString(), feature.GetProperty("feature_type").GetString()));
    }

    static List<JsonElement> Lines(LevelFlowGame flow)
    {
        string path = Path.Combine(flow.Game.Folder, AnalyticsSink.FILE_NAME);
        // Clone detaches the element from its JsonDocument, so the list does not depend on the
        // documents' lifetime.
        return File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }
}
