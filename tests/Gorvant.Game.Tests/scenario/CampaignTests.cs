using System.Text.Json;
using System.Text.RegularExpressions;
using Gorvant.Engine;
using Gorvant.Framework.Records;
using Gorvant.Interface.Victory;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

/// <summary>
/// A new player's first levels, played by the bot through the pointer in a process of its own:
/// three levels, the second lost once to an empty magazine and carried on by an offer. Each level's
/// line gives the victory's inputs and what it paid, and the coins must add up from them alone.
/// </summary>
public sealed partial class CampaignTests
{
    [GeneratedRegex(@"^level (\d+): (won|won after \w+|failed \(\w*\)), shots \d+(?:, kill reward (\d+), units (\d+), blocks crushed (\d+), destruction reward (\d+), destruction cap (\d+), level cap (\d+), reward (\d+))?, credited (\d+), ad coins (-?\d+), coins (\d+), screens \[(.*)\]$")]
    private static partial Regex LevelLine();

    [GeneratedRegex(@"victory multiplier x(\d)")]
    private static partial Regex Multiplier();

    /// <summary>
    /// Taking the offers, the empty magazine is refilled by an ad and the level goes on; declining
    /// them, the level restarts. The analytics file then holds each level's events in order, by
    /// level number from 0, the completion scored with the coins saved before its reward.
    /// </summary>
    [Theory]
    [InlineData("accept", "won,won after AmmoEnded,won", "start 0,complete 0,start 1,fail 1,complete 1,start 2,complete 2,start 3")]
    [InlineData("decline", "won,failed (AmmoEnded),won,won", "start 0,complete 0,start 1,fail 1,restart 1,complete 1,start 2,complete 2,start 3")]
    public void Three_levels_through_a_failure_pay_the_victory_reward_and_the_multiplier_and_nothing_else(string offers, string results, string events)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-campaign-").FullName;
        try
        {
            var run = GameProcess.Run(["campaign", "--levels", "3", "--offers", offers, "--fail-level", "2", "--seed", "1", "--data", data], TimeSpan.FromMinutes(8));
            string all = string.Join("\n", run.Lines.Where(l => !l.StartsWith("shot") && !l.StartsWith("  ")));
            Assert.True(run.ExitCode == 0, all);

            var lines = run.Lines.Select(l => LevelLine().Match(l)).Where(m => m.Success).ToList();
            Assert.True(string.Join(",", lines.Select(m => m.Groups[2].Value)) == results, all);
            var levels = lines.Where(m => m.Groups[2].Value.StartsWith("won")).ToList();

            int coins = 0;
            var completions = new List<int>();
            foreach (var level in levels)
            {
                completions.Add(coins);
                int Field(int group) => int.Parse(level.Groups[group].Value);
                var reward = VictoryReward.of(Field(3), Field(4), Field(6), Field(5), Field(7), Field(8));
                Assert.Equal(reward.total, Field(9));
                Assert.Equal(reward.total, Field(10));

                // The multiplier's ad pays the total once more for each step above one; no other offer pays coins.
                var multiplier = Multiplier().Match(level.Groups[13].Value);
                int extra = multiplier.Success ? reward.total * (int.Parse(multiplier.Groups[1].Value) - 1) : 0;
                Assert.Equal(extra, Field(11));
                coins += reward.total + extra;
                Assert.Equal(coins, Field(12));
            }

            // The first level offers no multiplier.
            Assert.DoesNotContain("victory multiplier", levels[0].Groups[13].Value);
            Assert.Contains(run.Lines, l => l.StartsWith($"campaign: 3 levels, coins {coins}, skins [Vessa], wearing Vessa"));

            var store = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(data, KeyValueStore.FileName)))!;
            var saved = new PlayerData();
            SAux.from_json_overwrite(store[PlayerData.KEY], saved);
            Assert.Equal((coins, 3), (saved.coins, saved.level_index));

            var logged = File.ReadAllLines(Path.Combine(data, AnalyticsSink.FILE_NAME)).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            Assert.Equal("game_start", logged[0].GetProperty("event").GetString());
            var levelEvents = logged.Where(e => e.GetProperty("event").GetString()!.StartsWith("level_")).ToList();
            Assert.Equal(events, string.Join(",", levelEvents.Select(e => $"{e.GetProperty("event").GetString()![6..]} {e.GetProperty("level").GetInt32()}")));
            Assert.All(levelEvents, e => Assert.Equal((1, "Level", "Level"), (e.GetProperty("attempt").GetInt32(), e.GetProperty("mission_type").GetString(), e.GetProperty("mission_name").GetString())));
            Assert.Equal(completions, levelEvents.Where(e => e.GetProperty("event").GetString() == "level_complete").Select(e => e.GetProperty("score").GetInt32()));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
