using System.Globalization;
using System.Text.RegularExpressions;

namespace Gorvant.Game.Tests;

/// <summary>
/// The burning fort in the real game, each run in a process of its own: its timber stands until
/// it is shot, and the walk is the clever shot, its two raiders too far apart for one blast but
/// both dropped when their floors burn away under them, and its frames allocate nothing while
/// the fire burns.
/// </summary>
public sealed partial class BurningFortTests
{
    const string Entry = "9";

    // The middle of the walk, between its two raiders.
    const string WalkMiddle = "17.7,4.2,67.5";

    // One watched shot at the walk serves the tests that read its log.
    static readonly Lazy<GameProcess.Result> walkShot = new(() => Burn(["--aim", WalkMiddle]));

    [Fact]
    public void The_forts_timber_stands_where_it_was_built_for_thirty_seconds()
    {
        var run = Burn([]);

        Assert.True(run.ExitCode == 0, run.Lines.LastOrDefault());
        Assert.Contains(run.Lines, line => line.EndsWith(": stands", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rocket_at_the_middle_of_the_walk_burns_both_raiders_floors_and_they_die_falling_and_no_one_else()
    {
        var run = walkShot.Value;

        Assert.True(run.ExitCode == 0, run.Lines.LastOrDefault());
        float firstBurnt = run.Lines.Where(line => line.EndsWith(" burns to dust", StringComparison.Ordinal)).Select(Time).DefaultIfEmpty(float.NaN).First();
        var deaths = run.Lines.Select(line => Killed().Match(line)).Where(match => match.Success).ToList();
        string log = string.Join("\n", run.Lines.Where(line => line.Contains("killed", StringComparison.Ordinal) || line.Contains("dust", StringComparison.Ordinal)));
        Assert.True(deaths.Count == 2, log);
        Assert.All(deaths, death =>
        {
            Assert.Equal("Enemy3F2", death.Groups["name"].Value);
            Assert.True(Number(death, "time") > firstBurnt, $"killed before any floor burnt away: {death.Value}\n{log}");
            Assert.True(Number(death, "speed") > Number(death, "crush"), $"fell slower than its crush speed: {death.Value}");
        });
    }

    [Fact]
    public void A_frame_allocates_nothing_while_the_fort_burns_the_first_time_and_again()
    {
        var run = walkShot.Value;

        Assert.True(run.ExitCode == 0, run.Lines.LastOrDefault());
        var fires = run.Lines.Select(line => Fire().Match(line)).Where(match => match.Success).ToList();
        Assert.True(fires.Count == 2, string.Join("\n", run.Lines.TakeLast(5)));
        Assert.All(fires, fire =>
        {
            Assert.True(int.Parse(fire.Groups["frames"].Value, CultureInfo.InvariantCulture) > 60, fire.Value);
            Assert.True(fire.Groups["allocating"].Value == "0", fire.Value);
        });
    }

    static GameProcess.Result Burn(string[] more)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-burn-").FullName;
        try
        {
            return GameProcess.Run(["burn", "--data", data, "--level", Entry, .. more], TimeSpan.FromMinutes(2));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static float Time(string line) => float.Parse(line.TrimStart().Split(' ')[0], CultureInfo.InvariantCulture);

    static float Number(Match match, string group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^burn level \d+: (the first fire|a second fire .* to dust): (?<frames>\d+) frames while it burns after its blast, (?<allocating>\d+) allocating")]
    private static partial Regex Fire();

    [GeneratedRegex(@"^\s*(?<time>[\d.]+) s: (?<name>\S+) killed at .*, falling at (?<speed>[\d.]+) \(crushed from (?<crush>[\d.]+)\)")]
    private static partial Regex Killed();
}
