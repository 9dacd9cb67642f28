using System.Diagnostics;

namespace Gorvant.Playtest;

/// <summary>
/// Times the real program from the moment its process is started to its report of the first
/// drawn frame, on a fresh data folder, so the first start's database copies are included.
/// </summary>
internal static class FirstFrameBench
{
    const string FirstFrameLine = "First frame drawn in";
    const int TimeoutMs = 60_000;

    public static double Run()
    {
        string data = Directory.CreateTempSubdirectory("gorvant-bench-").FullName;
        try
        {
            return TimeOneStart(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static double TimeOneStart(string data)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "gorvant.dll"));
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(data);
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("2");

        var clock = Stopwatch.StartNew();
        using var game = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        game.ErrorDataReceived += (_, _) => { };
        game.BeginErrorReadLine();
        double seen = -1;
        string? line;
        while ((line = game.StandardOutput.ReadLine()) != null)
        {
            if (seen < 0 && line.Contains(FirstFrameLine, StringComparison.Ordinal))
            {
                seen = clock.Elapsed.TotalMilliseconds;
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

        return seen;
    }
}
