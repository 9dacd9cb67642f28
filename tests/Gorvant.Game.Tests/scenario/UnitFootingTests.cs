namespace Gorvant.Game.Tests;

/// <summary>The enemies of every shipped level stand on what they stand on, in the real game.</summary>
public sealed class UnitFootingTests
{
    /// <summary>
    /// Each entry of the level list, generated one included, started in a game of its own: the
    /// lowest point of every enemy's figure lies within a few centimetres of the top of the body
    /// under it once the level is built and again once the region has settled.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_enemy_stands_with_its_feet_on_its_support_at_the_start_and_once_settled(int entry)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-footing-").FullName;
        try
        {
            var run = GameProcess.Run(["footing", "--data", data, "--level", entry.ToString()], TimeSpan.FromMinutes(2));

            var units = run.Lines.Where(line => line.StartsWith($"level {entry} ", StringComparison.Ordinal)).ToList();
            Assert.True(run.ExitCode == 0, string.Join("\n", units.DefaultIfEmpty(run.Lines.LastOrDefault() ?? "")));
            int atStart = units.Count(line => line.Contains(" at the start: ", StringComparison.Ordinal));
            int settled = units.Count(line => line.Contains(" settled: ", StringComparison.Ordinal));
            Assert.True(atStart > 0 && atStart == settled, string.Join("\n", units));
            Assert.All(units, line => Assert.EndsWith(": stands", line));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
