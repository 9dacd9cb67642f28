using System.Diagnostics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Collision;
using Gorvant.World.Flow;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Restarts the level in place many times in one run and checks that every build is the first
/// one again: the same sorted list of (id, shape, mass, pose to 1e-4), the same entity and
/// scene-object counts, and a managed heap that does not grow.
/// </summary>
internal static class RestartCheck
{
    const int MaxFramesPerRestart = 30;

    public static int Run(string data, int restarts)
    {
        var game = Start(data);
        var host = game.Host;
        string first = Snapshot(host);
        var (entities, objects) = (host.Entities.Count, host.Scene.ObjectCount);
        long memoryAt5 = 0;
        var times = new List<double>();
        for (int i = 1; i <= restarts; i++)
        {
            var clock = Stopwatch.StartNew();
            Restart(game);
            times.Add(clock.Elapsed.TotalMilliseconds);
            string now = Snapshot(host);
            if (now != first || host.Entities.Count != entities || host.Scene.ObjectCount != objects)
            {
                Console.WriteLine($"restart {i}: the level differs from the first build (entities {host.Entities.Count} vs {entities}, objects {host.Scene.ObjectCount} vs {objects})");
                return 1;
            }

            if (i == 5)
            {
                memoryAt5 = GC.GetTotalMemory(true);
            }
        }

        long memoryAtEnd = GC.GetTotalMemory(true);
        double growth = memoryAt5 == 0 ? 0 : (memoryAtEnd - memoryAt5) / (double)memoryAt5;
        times.Sort();
        Console.WriteLine($"restart: {restarts} restarts, each the same {entities} entities and {objects} objects; heap {memoryAt5 / 1024} KB after 5, {memoryAtEnd / 1024} KB after {restarts} ({growth:P1}); median restart {times[times.Count / 2]:F1} ms; errors {Log.ErrorCount}");
        return Math.Abs(growth) <= 0.05 && Log.ErrorCount == 0 ? 0 : 1;
    }

    /// <summary>Milliseconds from the restart request to the rebuilt level, median of a few.</summary>
    public static double TimeRestart(string data, int count)
    {
        var game = Start(data);
        var times = new List<double>();
        for (int i = 0; i < count; i++)
        {
            var clock = Stopwatch.StartNew();
            Restart(game);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>Milliseconds of the first level load: the game scene from boot to a started level.</summary>
    public static double TimeLevelLoad(string data)
    {
        var clock = Stopwatch.StartNew();
        Start(data);
        return clock.Elapsed.TotalMilliseconds;
    }

    static PlaytestGame Start(string data)
    {
        var game = PlaytestGame.Start(data);
        game.FramesWhile(() => S.r is not { level_started: true }, MaxFramesPerRestart);

        // One more frame converts the level's marked objects into entities.
        game.Frame();
        return game;
    }

    static void Restart(PlaytestGame game)
    {
        GameChains.restart_scene();
        game.Frame();
        game.FramesWhile(() => S.restart_in_progress, MaxFramesPerRestart);
        game.Frame();
    }

    /// <summary>Every block body as (id, shape, mass, pose rounded to 1e-4), sorted.</summary>
    static string Snapshot(GameHost host)
    {
        var rows = new List<string>();
        foreach (var row in host.Entities.Query<BodyLink>())
        {
            if (row.First.Body is not { IsDestroyed: false } body)
            {
                continue;
            }

            uint id = host.Entities.Has<SCollision>(row.Entity) ? host.Entities.Get<SCollision>(row.Entity).id : 0;
            var p = body.Position;
            var q = body.Orientation;
            rows.Add(FormattableString.Invariant($"{id} {body.Shapes[0].Kind} {body.Mass:F4} {R(p.X)} {R(p.Y)} {R(p.Z)} {R(q.X)} {R(q.Y)} {R(q.Z)} {R(q.W)}"));
        }

        rows.Sort(StringComparer.Ordinal);
        return string.Join("\n", rows);
    }

    static string R(float v) => MathF.Round(v, 4).ToString("F4", System.Globalization.CultureInfo.InvariantCulture);
}
