/*
 * Searches for levels that a single shot can win, by firing at a grid of points and counting the
 * enemies killed. Run picks one of three ways: with an aim it replays one shot and reports what
 * happens, with a level it sweeps that level, and with neither it starts a child process for each
 * level and adds up their results. RunOne calls Restart before each Shoot, so shots do not build
 * on each other's damage. Kills are read from the units of the shared SHybridEventManager.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Sound;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Special;
using Gorvant.State.Progress;
using Gorvant.World.Flow;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Fires single shots of the default weapon over a grid of aim points across an entry's enemies
/// and buildings, restarting the level in place before each, and counts the enemies each shot
/// kills. A level that one shot can win has no reason to be played twice. Each entry runs in a
/// process of its own, all at once.
/// </summary>
internal static class ShotSweep
{
    const float SettleSeconds = 3;
    const float WatchSeconds = 9;
    /// <summary>
    /// The grid reaches this far to the left and right of the outermost enemies, so shots that miss
    /// them and strike what stands beside them are tried too.
    /// </summary>
    const float Margin = 6;
    /// <summary>
    /// Eleven columns by five rows make 55 shots a level, each after a restart and its settling
    /// time.
    /// </summary>
    const int Columns = 11;
    const int Rows = 5;

    /// <summary>
    /// A negative level means all levels. The result is 0 when no single shot wins, 1 when one does
    /// or a level has no enemies, and 2 for arguments that cannot be used.
    /// </summary>
    public static int Run(int level, string? aim, int seed, string? pictures)
    {
        if (aim is not null)
        {
            return level >= 0 ? Watch(level, aim, seed, pictures) : Fail("sweep: --aim needs --level");
        }

        if (level >= 0)
        {
            return RunOne(level);
        }

        int levels = Levels.level_list(Levels.all()).count;
        var children = new List<(Process process, string data)>();
        for (int entry = 0; entry < levels; entry++)
        {
            string data = Directory.CreateTempSubdirectory("gorvant-sweep-").FullName;
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(typeof(ShotSweep).Assembly.Location);
            start.ArgumentList.Add("sweep");
            start.ArgumentList.Add("--level");
            start.ArgumentList.Add(entry.ToString(CultureInfo.InvariantCulture));
            // The child finds its data folder through this variable, so no two children share one.
            // This process made the folder and deletes it after the child has ended.
            start.Environment["GORVANT_SWEEP_DATA"] = data;
            children.Add((Process.Start(start)!, data));
        }

        int failures = 0;
        foreach (var (process, data) in children)
        {
            // The output is read to its end before the wait. A child that filled the pipe while
            // nobody read it would block, and the wait would never finish. Going through the list
            // in order also prints the levels in order, whichever child ends first.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Console.Write(output);
            failures += process.ExitCode == 0 ? 0 : 1;
            Directory.Delete(data, recursive: true);
        }

        return failures == 0 ? 0 : 1;
    }

    static int RunOne(int level)
    {
        string data = Environment.GetEnvironmentVariable("GORVANT_SWEEP_DATA") ?? Directory.CreateTempSubdirectory("gorvant-sweep-").FullName;
        // The progress is written before the game starts on the folder, so that it opens at this
        // level.
        LevelCheck.WriteProgress(data, level);
        var game = PlaytestGame.Start(data);
        game.RunFor(SettleSeconds);
        // The positions are copied once, before the first shot. The grid and the number of enemies
        // needed for a win rest on this list through all the restarts.
        var units = SHybridEventManager.i?.units.Select(unit => unit.Transform.Position).ToList() ?? new List<Vector3>();
        if (units.Count == 0)
        {
            Console.WriteLine($"sweep level {level}: no enemies");
            return 1;
        }

        // Aggregate without a starting value throws on an empty list; the return above for no
        // enemies rules that out.
        var low = units.Aggregate(Vector3.Min);
        var high = units.Aggregate(Vector3.Max);
        float z = (low.Z + high.Z) / 2;
        int most = 0;
        int wins = 0;
        var best = Vector3.Zero;
        int shots = 0;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                // Both ends of each range are hit, because the divisor is the count less one. With
                // enemies from x 2 to 8 the columns run from -4 to 14 in steps of 1.8, and the
                // rows climb from 0.5 to 2 above the highest enemy. Depth stays midway between the
                // nearest and farthest enemy.
                var aim = new Vector3(
                    float.Lerp(low.X - Margin, high.X + Margin, column / (Columns - 1f)),
                    float.Lerp(0.5f, high.Y + 2, row / (Rows - 1f)),
                    z);
                Restart(game);
                // The seed numbers the shots from 1 to 55, so a point gets the same seed on each
                // run: row 2, column 3 gives 2 * 11 + 3 + 1 = 26.
                int killed = Shoot(game, aim, row * Columns + column + 1);
                shots++;
                // On a tie the earlier point is kept. If no shot kills anyone, the best point
                // stays at zero.
                if (killed > most)
                {
                    most = killed;
                    best = aim;
                }

                if (killed == units.Count)
                {
                    wins++;
                    Console.WriteLine($"  level {level}: the shot at ({aim.X:F1}, {aim.Y:F1}, {aim.Z:F1}) won alone");
                }
            }
        }

        Console.WriteLine($"sweep level {level}: {shots} single shots, the most enemies one killed {most} of {units.Count} (aimed at ({best.X:F1}, {best.Y:F1}, {best.Z:F1})), won by one shot {wins} times");
        return wins == 0 ? 0 : 1;
    }

    static int Fail(string line)
    {
        Console.WriteLine(line);
        return 2;
    }

    /// <summary>
    /// One shot of the sweep watched closely: when each enemy dies and where, and with
    /// <paramref name="pictures"/> a picture every quarter second in the real window.
    /// </summary>
    static int Watch(int level, string aim, int seed, string? pictures)
    {
        var parts = aim.Split(',');
        // The text must split into exactly three numbers with a point as the decimal mark,
        // whatever the machine's culture. The parsing further down relies on this check.
        if (parts.Length != 3 || !parts.All(part => float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
        {
            return Fail($"sweep: the aim must be three numbers, x,y,z: {aim}");
        }

        if (pictures is not null && !PhotoHost.DisplayAvailable)
        {
            return Fail("sweep: no display for the pictures");
        }

        var point = new Vector3(parts.Select(part => float.Parse(part, CultureInfo.InvariantCulture)).ToArray());
        string data = Directory.CreateTempSubdirectory("gorvant-sweep-").FullName;
        LevelCheck.WriteProgress(data, level);
        var game = PlaytestGame.Start(data);
        game.RunFor(SettleSeconds);
        if (pictures is not null)
        {
            Directory.CreateDirectory(pictures);
        }

        using var window = pictures is not null ? new PhotoHost(game.Host, new WindowSize(1280, 720), "Gorvant sweep") : null;
        // The shot is fired before the counts below are taken, so the loop reports what changes
        // from here on.
        Bot.ShootAtPoint(game, point, seed);
        var dead = new HashSet<string>();
        int frame = 0;
        int bombs = Bombs(game);
        int frozen = FrozenBlocks(game);
        bool engine = HelicopterHeard();
        int balloons = Balloons(game);
        int coins = PlayerSystem.get_player_data().coins;
        if (engine)
        {
            Console.WriteLine("  a helicopter's engine is heard");
        }

        // Each watched value is compared with the one last reported and then replaces it, so a
        // line tells just the new change. Seven bombs falling to five prints 2 gone off and 5
        // left; if the count then stays at five, nothing more is printed.
        for (float t = 0; t < WatchSeconds; t += PlaytestGame.FrameSeconds, frame++)
        {
            game.Frame();
            // Clearing the flag makes this a single report, and a level where no engine was heard
            // at the start never gets one.
            if (engine && !HelicopterHeard())
            {
                engine = false;
                Console.WriteLine($"  {t:F2} s: the helicopter is down (event {SShatterSystem.HELICOPTER_DOWN_EVENT}) and its engine falls silent");
            }

            if (Balloons(game) is var floating && floating < balloons)
            {
                Console.WriteLine($"  {t:F2} s: {balloons - floating} balloon{(balloons - floating == 1 ? "" : "s")} popped, {floating} left");
                balloons = floating;
            }

            // Any change in the coins counts, and the printed amount is the difference from the
            // last balance.
            if (PlayerSystem.get_player_data().coins is var held && held != coins)
            {
                Console.WriteLine($"  {t:F2} s: a prize paid {held - coins} coins");
                coins = held;
            }

            int left = Bombs(game);
            bool burst = left < bombs;
            if (burst)
            {
                Console.WriteLine($"  {t:F2} s, frame {frame}: {bombs - left} bomb{(bombs - left == 1 ? "" : "s")} went off, {left} left");
                bombs = left;
            }

            int ice = FrozenBlocks(game);
            bool shattered = ice < frozen;
            if (shattered)
            {
                Console.WriteLine($"  {t:F2} s, frame {frame}: {frozen - ice} frozen block{(frozen - ice == 1 ? "" : "s")} shattered, {ice} left");
                frozen = ice;
            }

            // Every frame a bomb goes off or ice shatters is pictured, so that a chain can be followed link by link.
            if (window is not null && (frame % 15 == 0 || burst || shattered))
            {
                // The window exists exactly when pictures is not null, so the path is present
                // here. The name carries the time: 1.25 seconds gives after_01.25s.png.
                window.Draw(game.Host.DrawList, Path.Combine(pictures!, $"after_{t:00.00}s.png"));
            }

            // Add returns false for a name already in the set, so a killed enemy is reported once,
            // in the frame it is first seen dead. This relies on units having different names.
            foreach (var unit in SHybridEventManager.i?.units.Where(unit => unit.killed && dead.Add(unit.Name)) ?? [])
            {
                var at = unit.Transform.Position;
                Console.WriteLine($"  {t:F2} s: {unit.Name} killed at ({at.X:F1}, {at.Y:F1}, {at.Z:F1})");
            }
        }

        return 0;
    }

    /// <summary>Whether the helicopter's engine sounds: its loop's object is on and the level has a helicopter.</summary>
    static bool HelicopterHeard() =>
        S.r is { helicopter_level: true } && SFX.sfx_component?.helicopter_source is { IsDestroyed: false } source && source.SceneObject.ActiveInHierarchy;

    /// <summary>The balloons still in the air.</summary>
    static int Balloons(PlaytestGame game) => game.Host.Scene.FindAll<BalloonGravity>().Count(balloon => balloon.SceneObject.ActiveInHierarchy);

    /// <summary>The bombs not gone off yet: blocks with the bomb flag still in the world.</summary>
    static int Bombs(PlaytestGame game)
    {
        int count = 0;
        foreach (var row in game.Host.Entities.Query<SCollision>())
        {
            if (row.First.bomb)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The frozen classic blocks still in play.</summary>
    static int FrozenBlocks(PlaytestGame game) =>
        game.Host.Scene.FindAll<SFragile>().Count(block => block.runtime(SFragile.FROZEN) && !block.destroyed);

    /// <summary>
    /// Restarts the level in place and returns when it is ready for a shot: one frame, then frames
    /// while the restart is in progress, with a limit of 120, then the same settling time as after
    /// the first start.
    /// </summary>
    static void Restart(PlaytestGame game)
    {
        GameChains.restart_scene();
        game.Frame();
        game.FramesWhile(() => S.restart_in_progress, 120);
        game.RunFor(SettleSeconds);
    }

    /// <summary>One shot at the point; the enemies it killed once the collapse is over.</summary>
    static int Shoot(PlaytestGame game, Vector3 aim, int seed)
    {
        Bot.ShootAtPoint(game, aim, seed);
        var physics = game.Host.Physics.Entities;
        for (float t = 0; t < WatchSeconds; t += PlaytestGame.FrameSeconds)
        {
            game.Frame();
            // The watch ends early on a win or once no body is awake. The second test waits two
            // seconds, so bodies still at rest before the shot takes effect are not mistaken for a
            // finished collapse.
            if (S.r is { goal_reached: true } || (t > 2 && physics.AwakeBodyCount == 0))
            {
                break;
            }
        }

        // Without an event manager the shot counts as no kills.
        return SHybridEventManager.i?.units.Count(unit => unit.killed) ?? 0;
    }
}
