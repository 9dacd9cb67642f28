using System.Diagnostics;
using Gorvant.Engine;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Wrecking;
using Gorvant.RawBench;

namespace Gorvant.Playtest;

/// <summary>
/// The collapse benches. Each level's first rocket is fired by the bot in a process of its own and
/// the level whose collapse wakes the most bodies is the biggest. On that level, in a fresh
/// process: every frame from the first crush until every body sleeps is timed (the p99), and at
/// the collapse's busiest step its bodies are copied into a bare solver world
/// (<see cref="RawPhysicsCopy"/>), which is then stepped in turn with our fixed step (conversion,
/// physics step, collision job, shatter system, delayed destroy).
/// </summary>
internal static class CollapseBench
{
    const float SettleSeconds = 3;
    const float MaxCollapseSeconds = 12;
    const int RatioSteps = 120;

    public readonly record struct Result(int Level, int PeakAwake, double P99Ms, double OursMs, double RawMs, int Copied);

    /// <summary>The peak of awake entity bodies after the first shot of entry <paramref name="level"/>.</summary>
    public static int Size(string data, int level)
    {
        var game = Start(data, level);
        if (!Bot.ShootOnce(game, 1))
        {
            return 0;
        }

        int peak = 0;
        for (float t = 0; t < 5; t += PlaytestGame.FrameSeconds)
        {
            game.Frame();
            peak = Math.Max(peak, game.Host.Physics.Entities.AwakeBodyCount);
        }

        return peak;
    }

    public static Result Measure(string data, int level)
    {
        var game = Start(data, level);
        var host = game.Host;
        var physics = host.Physics.Entities;
        Bot.ShootOnce(game, 1);
        int bodiesBefore = host.Entities.Count;

        // Wait for the first crush: the first entity destroyed or revealed.
        int structure = host.Entities.CountOf<Disabled>();
        for (float t = 0; t < 5 && host.Entities.Count == bodiesBefore && host.Entities.CountOf<Disabled>() == structure; t += PlaytestGame.FrameSeconds)
        {
            game.Frame();
        }

        var frames = new List<double>();
        int peak = 0;
        for (float t = 0; t < MaxCollapseSeconds; t += PlaytestGame.FrameSeconds)
        {
            long startTime = Stopwatch.GetTimestamp();
            game.Frame();
            frames.Add(Stopwatch.GetElapsedTime(startTime).TotalMilliseconds);
            int awake = physics.AwakeBodyCount;
            peak = Math.Max(peak, awake);
            if (awake == 0 && t > 1)
            {
                break;
            }
        }

        frames.Sort();
        double p99 = frames.Count == 0 ? 0 : frames[Math.Min(frames.Count - 1, (int)Math.Ceiling(frames.Count * 0.99) - 1)];
        return new Result(level, peak, p99, 0, 0, 0);
    }

    /// <summary>A second run of the same shot: at the busiest step, ours against a bare copy of its bodies.</summary>
    public static (double ours, double raw, int copied) Ratio(string data, int level, int peak)
    {
        var game = Start(data, level);
        var host = game.Host;
        var physics = host.Physics.Entities;
        Bot.ShootOnce(game, 1);
        for (float t = 0; t < 5 && physics.AwakeBodyCount < peak * 0.9f; t += PlaytestGame.FrameSeconds)
        {
            game.Frame();
        }

        using var raw = new RawPhysicsCopy(physics, host.Physics.Settings);
        var oursTimes = new double[RatioSteps];
        var rawTimes = new double[RatioSteps];
        for (int i = 0; i < RatioSteps; i++)
        {
            if (i % 2 == 0)
            {
                oursTimes[i] = Time(() => OurStep(host));
                rawTimes[i] = Time(raw.Step);
            }
            else
            {
                rawTimes[i] = Time(raw.Step);
                oursTimes[i] = Time(() => OurStep(host));
            }
        }

        return (PhysicsBench.Median(oursTimes), PhysicsBench.Median(rawTimes), raw.Copied);
    }

    static void OurStep(GameHost host)
    {
        host.Conversion.BeforePhysics();
        host.Physics.Entities.Step();
        host.Conversion.AfterPhysics();
        SCollisionSystem.update(host);
        SShatterSystem.update(host);
        DelayedDestroySystem.update(host);
    }

    static PlaytestGame Start(string data, int level)
    {
        Directory.CreateDirectory(data);
        LevelCheck.WriteProgress(data, level);
        var game = PlaytestGame.Start(data);
        game.RunFor(SettleSeconds);
        return game;
    }

    static double Time(Action step)
    {
        long start = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

}
