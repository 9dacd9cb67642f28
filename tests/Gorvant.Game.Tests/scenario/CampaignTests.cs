using System.Text.Json;
using System.Text.RegularExpressions;
using Gorvant.Engine;
using Gorvant.Framework.Records;
using Gorvant.Interface.Victory;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests;

/// <summary>
/// A new player's first levels, played by the bot through the pointer in a process of its own:
/// three levels, the second lost once to an empty magazine and carried on by an offer. Each level's
/// line gives the victory's inputs and what it paid, and the coins must add up from them alone.
/// </summary>
public sealed partial class CampaignTests
{
    [GeneratedRegex(@"^level (\d+): (won|won after \w+|failed \(\w*\)), shots \d+, kill reward (\d+), units (\d+), blocks crushed (\d+), destruction reward (\d+), destruction cap (\d+), level cap (\d+), reward (\d+), credited (\d+), ad coins (-?\d+), coins (\d+), screens \[(.*)\]$")]
    private static partial Regex LevelLine();

    [GeneratedRegex(@"victory multiplier x(\d)")]
    private static partial Regex Multiplier();

    [Fact]
    public void Three_levels_through_a_failure_and_an_offer_pay_the_victory_reward_and_the_multiplier_and_nothing_else()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-campaign-").FullName;
        try
        {
            var run = GameProcess.Run(["campaign", "--levels", "3", "--offers", "accept", "--fail-level", "2", "--seed", "1", "--data", data], TimeSpan.FromMinutes(8));
            string all = string.Join("\n", run.Lines.Where(l => !l.StartsWith("shot") && !l.StartsWith("  ")));
            Assert.True(run.ExitCode == 0, all);

            var levels = run.Lines.Select(l => LevelLine().Match(l)).Where(m => m.Success).ToList();
            Assert.True(levels.Select(m => m.Groups[2].Value).SequenceEqual(["won", "won after AmmoEnded", "won"]), all);

            int coins = 0;
            foreach (var level in levels)
            {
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

            // The first level offers no multiplier; the failed level was carried on by the ad it asked for.
            Assert.DoesNotContain("victory multiplier", levels[0].Groups[13].Value);
            Assert.Contains("out of ammo taken", levels[1].Groups[13].Value);
            Assert.Contains(run.Lines, l => l.StartsWith($"campaign: 3 levels, coins {coins}, skins [Vessa], wearing Vessa"));

            var store = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(data, KeyValueStore.FileName)))!;
            var saved = new PlayerData();
            SAux.from_json_overwrite(store[PlayerData.KEY], saved);
            Assert.Equal((coins, 3), (saved.coins, saved.level_index));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
