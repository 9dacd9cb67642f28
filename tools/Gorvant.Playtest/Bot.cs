using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Flow;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Units;
using Gorvant.Combat.Weapons;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Bridge;
using Raylib_cs;
using static Gorvant.World.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Plays one entry of the level list with one weapon through the same finger events a player
/// makes: it presses, waits for the zoom, drags the view onto an enemy, releases (or holds, for
/// the weapons that fire while held) and watches the result. The outcome comes from the game's
/// own state. Seeded, so a failing run replays from its seed.
/// </summary>
internal sealed class Bot
{
    const float SETTLE_SECONDS = 3;
    const float TIME_LIMIT = 240;
    const float AIM_TOLERANCE = 0.25f;
    const int MAX_STEER_FRAMES = 240;
    const float MAX_DRAG = 60;
    const float AFTER_SHOT = 2.5f;
    const int WIDTH = 1280;
    const int HEIGHT = 720;

    static readonly float[] SHOT_PICTURES = { 0.35f, 0.9f, 1.8f };

    readonly PlaytestGame game;
    readonly Random random;
    readonly string? pictures;
    Renderer? renderer;
    float since_shot = -1;
    int picture_index;
    Vector2 finger = new(WIDTH * 0.5f, HEIGHT * 0.62f);
    bool held;
    int shots;

    /// <summary>Degrees of seeded error in each aim, for runs that miss.</summary>
    public float aim_error;

    /// <summary>Seconds the bot waits between shots, for runs the enemies have time to win.</summary>
    public float patience;

    Bot(PlaytestGame game, int seed, string? pictures)
    {
        this.game = game;
        random = new Random(seed);
        this.pictures = pictures;
    }

    public static int run(string data, int level_index, string weapon, int seed, string? pictures = null, float aim_error = 0, float patience = 0)
    {
        Directory.CreateDirectory(data);
        LevelCheck.write_progress(data, level_index, weapon);
        Log.AddSink(entry =>
        {
            if (entry.Level >= LogLevel.Warning)
            {
                Console.WriteLine(entry.ToString());
            }
        });

        var game = PlaytestGame.start(data, seed);
        Console.WriteLine($"bot: level {level_index}, weapon {weapon}, seed {seed}");
        var bot = new Bot(game, seed, pictures) { aim_error = aim_error, patience = patience };
        if (pictures is null)
        {
            return bot.play();
        }

        if (!NativeLog.DisplayNamed())
        {
            Console.Error.WriteLine("bot: no display for the pictures");
            return 2;
        }

        Directory.CreateDirectory(pictures);
        NativeLog.Attach();
        Raylib.InitWindow(WIDTH, HEIGHT, "Gorvant bot");
        NativeLog.WindowOpened();
        try
        {
            using var renderer = new Renderer(DisplayFont.DefaultPath);
            bot.renderer = renderer;
            return bot.play();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }


    int play()
    {
        run_for(SETTLE_SECONDS);
        float start = game.Host.Clock.Time;
        while (game.Host.Clock.Time - start < TIME_LIMIT)
        {
            if (outcome(start) is { } result)
            {
                Console.WriteLine(result);
                return result.StartsWith("result: won", StringComparison.Ordinal) ? 0 : 1;
            }

            if (S.r is { firing_finished: true })
            {
                run_for(0.5f);
                continue;
            }

            var target = pick_target();
            if (target is null)
            {
                run_for(0.5f);
                continue;
            }

            shoot_at(target.Value.point, target.Value.name);
        }

        Console.WriteLine("result: timed out");
        return 1;
    }

    string? outcome(float start)
    {
        var r = S.r;
        if (r is { goal_reached: true })
        {
            foreach (var unit in SHybridEventManager.i?.units ?? new List<SUnit>())
            {
                Console.WriteLine($"  {unit.Name} at ({unit.Transform.Position.X:F1}, {unit.Transform.Position.Y:F1}, {unit.Transform.Position.Z:F1}) {(unit.killed ? "killed" : "alive")}");
            }

            return $"result: won in {game.Host.Clock.Time - start:F1} s";
        }

        if (GameSystem.last_failure == GameSystem.AMMO_ENDED)
        {
            return "result: AmmoEnded";
        }

        if (GameSystem.last_failure == GameSystem.KILLED)
        {
            return "result: Killed";
        }

        return null;
    }

    /// <summary>A live enemy, chosen by the seed among those the aim ray can reach first.</summary>
    (Vector3 point, string name)? pick_target()
    {
        var bridge = SHybridEventManager.i;
        if (bridge is null)
        {
            return null;
        }

        var live = bridge.units.Where(unit => !unit.IsDestroyed && !unit.killed).ToList();
        if (live.Count == 0)
        {
            return null;
        }

        var unit = live[random.Next(live.Count)];
        var point = unit.Transform.Position + new Vector3(0, 0.3f, 0);
        if (aim_error > 0 && SCamera.i?.main_camera is { } lens)
        {
            // Turn the aim about the camera by up to the error, each way at random.
            var from = lens.Transform.Position;
            float yaw = ((float)random.NextDouble() * 2 - 1) * aim_error * MathF.PI / 180;
            float pitch = ((float)random.NextDouble() * 2 - 1) * aim_error * MathF.PI / 180;
            var turn = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
            point = from + Vector3.Transform(point - from, turn);
        }

        return (point, unit.Name);
    }

    /// <summary>For the benches: one shot of the default weapon at an enemy of a game that has settled; returns once the finger is up.</summary>
    public static bool shoot_once(PlaytestGame game, int seed)
    {
        var bot = new Bot(game, seed, null);
        if (bot.pick_target() is not { } target)
        {
            return false;
        }

        bot.shoot_at(target.point, target.name, wait_after: false);
        return true;
    }

    void shoot_at(Vector3 point, string name, bool wait_after = true)
    {
        var touch = TouchController.i;
        if (touch is null)
        {
            run_for(0.5f);
            return;
        }

        finger = new Vector2(WIDTH * (0.35f + 0.3f * (float)random.NextDouble()), HEIGHT * (0.45f + 0.25f * (float)random.NextDouble()));
        held = true;
        frame();
        for (int i = 0; i < 60 && !touch.firing_allowed && touch.aiming; i++)
        {
            frame();
        }

        if (!touch.aiming)
        {
            held = false;
            frame();
            run_for(0.5f);
            return;
        }

        steer(point);
        bool held_weapon = WeaponSystem.is_held_weapon;
        if (held_weapon)
        {
            int before = WeaponSystem.ammo_count;
            for (int i = 0; i < 90 && WeaponSystem.ammo_count > 0 && before - WeaponSystem.ammo_count < 12; i++)
            {
                steer_once(point);
                frame();
            }
        }

        held = false;
        frame();
        shots++;
        since_shot = 0;
        picture_index = 0;
        if (!wait_after)
        {
            return;
        }

        Console.WriteLine($"shot {shots} at {name} ({point.X:F1}, {point.Y:F1}, {point.Z:F1}) aimed ({touch.target_position.X:F1}, {touch.target_position.Y:F1}, {touch.target_position.Z:F1}), ammunition left {WeaponSystem.ammo_count}");
        run_for(AFTER_SHOT + patience);
    }

    void steer(Vector3 point)
    {
        for (int i = 0; i < MAX_STEER_FRAMES; i++)
        {
            if (steer_once(point) < AIM_TOLERANCE)
            {
                break;
            }

            frame();
        }
    }

    /// <summary>One frame's drag toward the point; returns the remaining angle off, in degrees.</summary>
    float steer_once(Vector3 point)
    {
        var lens = SCamera.i?.main_camera;
        var r = S.r;
        if (lens is null || r is null)
        {
            return 0;
        }

        var forward = lens.Transform.Forward;
        var wanted = Vector3.Normalize(point - lens.Transform.Position);
        float yaw_error = TouchController.delta_angle(yaw(forward), yaw(wanted));
        float pitch_error = pitch(wanted) - pitch(forward);
        float off = MathF.Sqrt(yaw_error * yaw_error + pitch_error * pitch_error);
        var s = r.drag_sensitivity;
        float dx = Math.Clamp(yaw_error / MathF.Max(s.X, 1e-3f), -MAX_DRAG, MAX_DRAG);
        float dy = Math.Clamp(-pitch_error / MathF.Max(s.Y, 1e-3f), -MAX_DRAG, MAX_DRAG);
        finger += new Vector2(dx, dy) * 0.8f;
        return off;
    }

    static float yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180 / MathF.PI;

    static float pitch(Vector3 v) => -MathF.Asin(Math.Clamp(v.Y, -1, 1)) * 180 / MathF.PI;

    void frame()
    {
        var input = InputFrame.Idle(WIDTH, HEIGHT);
        input.PointerPosition = finger;
        input.PointerDown = held;
        input.PointerPresent = true;
        var list = game.Host.Frame(PlaytestGame.FRAME, input);
        if (renderer is null || pictures is null)
        {
            return;
        }

        bool take = false;
        if (since_shot >= 0)
        {
            since_shot += PlaytestGame.FRAME;
            if (picture_index < SHOT_PICTURES.Length && since_shot >= SHOT_PICTURES[picture_index])
            {
                take = true;
                picture_index++;
            }
        }

        Raylib.BeginDrawing();
        renderer.Render(list, WIDTH, HEIGHT);
        if (take)
        {
            string file = Path.Combine(pictures, $"shot{shots}_{picture_index}.png");
            Screenshot.Save(file, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Console.WriteLine($"picture: {file}");
        }

        Raylib.EndDrawing();
    }

    void run_for(float seconds)
    {
        for (float t = 0; t < seconds; t += PlaytestGame.FRAME)
        {
            frame();
        }
    }
}
