using System.Diagnostics;

namespace Gorvant.Game.Tests;

/// <summary>
/// Starts the game in a process of its own, headless on a hand-turned clock, with a data folder of
/// the test's. The game's state is static and lasts for the process, so every start here is a fresh game.
/// </summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, IReadOnlyList<string> Lines)
    {
        public IEnumerable<string> Messages => Lines.Where(l => l.StartsWith('[')).Select(l => l[(l.IndexOf(']') + 2)..]);
    }

    public static string PlaytestFolder
    {
        get
        {
            var testsBin = AppContext.BaseDirectory;
            var config = new DirectoryInfo(testsBin).Parent!.Name;
            var root = FindRoot(testsBin);
            return Path.Combine(root, "tools", "Gorvant.Playtest", "bin", config, "net10.0");
        }
    }

    public static string PackageFolder => Path.Combine(PlaytestFolder, "assets");

    public static Result RunHeadless(string data, int frames = 5, int seed = 1, bool unprivileged = false) =>
        Run(["headless", "--data", data, "--frames", frames.ToString(), "--seed", seed.ToString()], TimeSpan.FromMinutes(2), unprivileged);

    public const string PlaytestTool = "Gorvant.Playtest.dll";

    /// <summary>The window program's own assembly, which the playtest tool carries beside it.</summary>
    public const string WindowProgram = "gorvant.dll";

    /// <summary>
    /// Runs one playtest command (or, by <paramref name="assembly"/>, the window program) to its end
    /// and gathers its standard output, then its errors. <paramref name="unprivileged"/> runs it as
    /// the user nobody, for whom permission bits count, as they do not for the root that runs the tests.
    /// </summary>
    public static Result Run(IEnumerable<string> arguments, TimeSpan limit, bool unprivileged = false, string assembly = PlaytestTool)
    {
        var start = new ProcessStartInfo(unprivileged ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (unprivileged)
        {
            foreach (var argument in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=/tmp", "DOTNET_CLI_HOME=/tmp", "dotnet" })
            {
                start.ArgumentList.Add(argument);
            }
        }

        start.ArgumentList.Add(Path.Combine(PlaytestFolder, assembly));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var errorText = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line);
        }

        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the playtest {string.Join(' ', arguments)} did not end");
        }

        lines.AddRange(errorText.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return new Result(process.ExitCode, lines);
    }

    static string FindRoot(string from)
    {
        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Gorvant.sln")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("the solution folder is not above the tests");
    }
}
