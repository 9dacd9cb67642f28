using System.Diagnostics;

namespace Gorvant.Playtest;

/// <summary>
/// Times the real program from the moment its process is started to its report of the first
/// drawn frame: on a data folder that an earlier start has filled, as a player starts it every
/// day, and on an empty one, whose start installs the databases first. Each start also hands
/// back the program's own account of where its time went.
/// </summary>
internal static class FirstFrameBench
{
    const string FirstFrameLine = "First frame drawn in";
    const string StartupLine = "Start-up: ";
    const int TimeoutMs = 60_000;

    /// <summary>The milliseconds to the first frame and the program's breakdown of them.</summary>
    public readonly record struct Start(double Ms, string Parts);

    public static Start Installed() => InFreshFolder(data =>
    {
        TimeOneStart(data);
        return TimeOneStart(data);
    });

    public static Start New() => InFreshFolder(TimeOneStart);

    static Start InFreshFolder(Func<string, Start> time)
    {
        string data = Directory.CreateTempSubdirectory("gorvant-bench-").FullName;
        try
        {
            return time(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// The program as the play script runs it: the desktop project's own build, whose assemblies
    /// are compiled ahead of time; the copy beside this tool when there is none.
    /// </summary>
    static string ProgramPath()
    {
        var here = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        for (var folder = here; folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Gorvant.sln")))
            {
                string program = Path.Combine(folder.FullName, "src", "Gorvant.Desktop", "bin", here.Parent!.Name, here.Name, "gorvant.dll");
                if (File.Exists(program))
                {
                    return program;
                }

                break;
            }
        }

        return Path.Combine(AppContext.BaseDirectory, "gorvant.dll");
    }

    static Start TimeOneStart(string data)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath());
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(data);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("2");

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        double seen = -1;
        string parts = "";
        string? line;
        while ((line = game.StandardOutput.ReadLine()) != null)
        {
            if (seen < 0 && line.Contains(FirstFrameLine, StringComparison.Ordinal))
            {
                seen = clock.Elapsed.TotalMilliseconds;
            }

            int at = line.IndexOf(StartupLine, StringComparison.Ordinal);
            if (at >= 0 && parts.Length == 0)
            {
                parts = line[(at + StartupLine.Length)..];
            }
        }

        if (!game.WaitForExit(TimeoutMs))
        {
            game.Kill(entireProcessTree: true);
        }

        if (seen < 0)
        {
            throw new InvalidOperationException($"the game never reported its first frame (exit code {game.ExitCode})");
        }

        return new Start(seen, parts);
    }
}
