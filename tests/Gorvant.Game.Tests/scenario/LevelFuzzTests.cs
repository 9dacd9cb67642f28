using System.Text.RegularExpressions;

namespace Gorvant.Game.Tests;

public sealed partial class LevelFuzzTests
{
    [GeneratedRegex(@"^fuzz: 300 mutants from seed 1: (\d+) loaded, (\d+) refused, 0 failed$")]
    private static partial Regex Summary();

    /// <summary>
    /// A few hundred damaged copies of the shipped level documents and level list, each loaded by
    /// the real loader in a game of its own: every one builds or is refused with a line, and the
    /// shipped documents and the mutants that stay in range build.
    /// </summary>
    [Fact]
    public void Damaged_level_documents_and_lists_build_or_are_refused_with_a_line()
    {
        var run = GameProcess.Run(["fuzz", "--count", "300", "--seed", "1"], TimeSpan.FromMinutes(5));

        var failures = run.Lines.Where(line => line.StartsWith("fuzz: failure", StringComparison.Ordinal) || line.StartsWith("fuzz: the shipped", StringComparison.Ordinal));
        Assert.True(run.ExitCode == 0, string.Join("\n", failures.DefaultIfEmpty(run.Lines.LastOrDefault() ?? "")));
        var summary = Summary().Match(run.Lines.Last(line => line.StartsWith("fuzz: 300", StringComparison.Ordinal)));
        Assert.True(summary.Success, string.Join("\n", run.Lines.TakeLast(5)));
        int loaded = int.Parse(summary.Groups[1].Value);
        int refused = int.Parse(summary.Groups[2].Value);
        Assert.True(loaded > 0 && refused > 0 && loaded + refused == 300, summary.Value);
    }
}
