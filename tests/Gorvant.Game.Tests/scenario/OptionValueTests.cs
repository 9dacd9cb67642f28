namespace Gorvant.Game.Tests;

/// <summary>
/// A number on the command line that does not read, or is out of its range, is one line naming
/// the option and the value, with the exit code of every other mistake on the line; never a stack.
/// </summary>
public sealed class OptionValueTests
{
    const int OptionErrorCode = 1;

    public static TheoryData<string, string, string> Cases => new()
    {
        // the program, its arguments, the option named in the line
        { GameProcess.WindowProgram, "--frames many", "--frames" },
        { GameProcess.WindowProgram, "--frames 99999999999", "--frames" },
        { GameProcess.WindowProgram, "--frames 0", "--frames" },
        { GameProcess.WindowProgram, "--frames 1 --seed 1.5", "--seed" },
        { GameProcess.WindowProgram, "--frames 1 --size 64x99999999999", "--size" },
        { GameProcess.PlaytestTool, "headless --data DATA --frames many", "--frames" },
        { GameProcess.PlaytestTool, "headless --data DATA --seed 99999999999", "--seed" },
        { GameProcess.PlaytestTool, "level-check --data DATA --level x", "--level" },
        { GameProcess.PlaytestTool, "restart-check --data DATA --restarts 0", "--restarts" },
        { GameProcess.PlaytestTool, "bot --data DATA --aim-error NaN", "--aim-error" },
        { GameProcess.PlaytestTool, "bot --data DATA --patience -1", "--patience" },
        { GameProcess.PlaytestTool, "campaign --data DATA --size 99999999999x720", "--size" },
        { GameProcess.PlaytestTool, "lineup FILE --weapon 6", "--weapon" },
        { GameProcess.PlaytestTool, "offers --path x", "--path" },
        { GameProcess.PlaytestTool, "views --out DATA --level -1", "--level" },
        { GameProcess.PlaytestTool, "restarts --count many", "--count" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_number_is_one_line_and_the_option_error_code(string assembly, string arguments, string option)
    {
        var data = Directory.CreateTempSubdirectory("gorvant-options-").FullName;
        var words = arguments.Replace("DATA", data).Replace("FILE", Path.Combine(data, "x.png")).Split(' ');
        var value = words[Array.IndexOf(words, option) + 1];

        var run = GameProcess.Run(words, TimeSpan.FromMinutes(1), assembly: assembly);

        var said = run.Lines.Where(l => l.Trim().Length > 0).ToList();
        Assert.True(run.ExitCode == OptionErrorCode && said.Count == 1, $"exit {run.ExitCode}:\n{string.Join("\n", said)}");
        Assert.StartsWith($"{option} wants ", said[0]);
        Assert.EndsWith($"got '{value}'.", said[0]);
        Directory.Delete(data, recursive: true);
    }
}
