using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Units;
using Gorvant.Combat.Weapons;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.World.Flow;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Playtest;

/// <summary>
/// Plays one entry of the level list with one weapon through the same finger events a player
/// makes: it presses, waits for the zoom, drags the view onto an enemy, releases (or holds, for
/// the weapons that fire while held) and watches the result. The outcome comes from the game's
/// own state. Seeded, so a failing run replays from its seed.
/// </summary>
internal sealed class Bot
{
    const float SettleSeconds = 3;
    const float TimeLimit = 240;
    const float AimTolerance = 0.25f;
    const int MaxSteerFrames = 240;
    const float MaxDrag = 60;
    const float AfterShot = 2.5f;
    const int DefaultWidth = 1280;
    const int DefaultHeight = 720;

    static readonly float[] shotPictures = { 0.35f, 0.9f, 1.8f };

    /// <summary>With a series, every frame of the zoom-in, then from the release every frame of the zoom-out and every sixth after it, until the camera is back and still.</summary>
    const int SeriesStep = 6;
    const float SeriesEveryFrame = 0.4f;
    const float SeriesSeconds = 4.5f;

    readonly PlaytestGame game;
    readonly Random random;
    readonly string? pictures;
    PhotoHost? window;
    float sinceShot = -1;
    int pictureIndex;
    readonly int width;
    readonly int height;
    Vector2 finger;
    bool held;
    int shots;

    /// <summary>Degrees of seeded error in each aim, for runs that miss.</summary>
    public float AimError;

    /// <summary>Seconds the bot waits between shots, for runs the enemies have time to win.</summary>
    public float Patience;

    /// <summary>Each aim is photographed as it opens, and each shot's aftermath as a series of frames.</summary>
    public bool Series;
    int seriesFrame;

    Bot(PlaytestGame game, int seed, string? pictures, int width = DefaultWidth, int height = DefaultHeight)
    {
        this.game = game;
        random = new Random(seed);
        this.pictures = pictures;
        this.width = width;
        this.height = height;
        finger = new Vector2(width * 0.5f, height * 0.62f);
    }

    /// <summary>A bot for a run of several levels, drawn into <paramref name="window"/> when one is given.</summary>
    internal static Bot ForCampaign(PlaytestGame game, int seed, PhotoHost? window, int width, int height) =>
        new(game, seed, null, width, height) { window = window };

    internal int Shots => shots;

    /// <summary>One shot at a live enemy; false when none is left to aim at.</summary>
    internal bool ShootNext()
    {
        if (PickTarget() is not { } target)
        {
            return false;
        }

        ShootAt(target.point, target.name);
        return true;
    }

    /// <summary>A press and release of the pointer at <paramref name="point"/> (pixels from the bottom left), as a click on a button.</summary>
    internal void Tap(Vector2 point)
    {
        finger = point;
        held = false;
        Frame();
        held = true;
        Frame();
        Frame();
        held = false;
        Frame();
    }

    internal void Wait(float seconds) => RunFor(seconds);

    /// <summary>The next frame is drawn and saved to <paramref name="file"/>.</summary>
    internal void Photograph(string file)
    {
        var input = InputFrame.Idle(width, height);
        input.PointerPosition = finger;
        input.PointerPresent = true;
        window?.Frame(PlaytestGame.FrameSeconds, input, file);
    }

    public static int Run(string data, int levelIndex, string weapon, int seed, string? pictures = null, float aimError = 0, float patience = 0, int width = DefaultWidth, int height = DefaultHeight, bool series = false)
    {
        if (DataFolders.Prepare(data) is { } unusable)
        {
            Console.WriteLine($"bot: {unusable}.");
            return 1;
        }

        try
        {
            LevelCheck.WriteProgress(data, levelIndex, weapon);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written is played as the game would play it: with the progress it holds.
            Console.WriteLine($"bot: the progress for level {levelIndex} cannot be written ({failure.Message.TrimEnd('.')}); the level saved in {data} is played.");
        }

        Log.AddSink(entry =>
        {
            if (entry.Level >= LogLevel.Warning)
            {
                Console.WriteLine(entry.ToString());
            }
        });

        var game = PlaytestGame.Start(data, seed, width, height);
        Console.WriteLine($"bot: level {levelIndex}, weapon {weapon}, seed {seed}");
        var bot = new Bot(game, seed, pictures, width, height) { AimError = aimError, Patience = patience, Series = series };
        if (pictures is null)
        {
            return bot.Play();
        }

        if (!PhotoHost.DisplayAvailable)
        {
            Console.Error.WriteLine("bot: no display for the pictures");
            return 2;
        }

        Directory.CreateDirectory(pictures);
        using var window = new PhotoHost(game.Host, new WindowSize(width, height), "Gorvant bot");
        bot.window = window;
        return bot.Play();
    }


    int Play()
    {
        RunFor(SettleSeconds);
        float start = game.Host.Clock.Time;
        while (game.Host.Clock.Time - start < TimeLimit)
        {
            if (Outcome(start) is { } result)
            {
                Console.WriteLine(result);
                return result.StartsWith("result: won", StringComparison.Ordinal) ? 0 : 1;
            }

            if (S.r is { firing_finished: true })
            {
                RunFor(0.5f);
                continue;
            }

            var target = PickTarget();
            if (target is null)
            {
                RunFor(0.5f);
                continue;
            }

            ShootAt(target.Value.point, target.Value.name);
        }

        Console.WriteLine("result: timed out");
        return 1;
    }

    string? Outcome(float start)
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
    (Vector3 point, string name)? PickTarget()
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
        if (AimError > 0 && SCamera.i?.main_camera is { } lens)
        {
            // Turn the aim about the camera by up to the error, each way at random.
            var from = lens.Transform.Position;
            float yaw = ((float)random.NextDouble() * 2 - 1) * AimError * MathF.PI / 180;
            float pitch = ((float)random.NextDouble() * 2 - 1) * AimError * MathF.PI / 180;
            var turn = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
            point = from + Vector3.Transform(point - from, turn);
        }

        return (point, unit.Name);
    }

    /// <summary>For the benches: one shot of the default weapon at an enemy of a game that has settled; returns once the finger is up.</summary>
    public static bool ShootOnce(PlaytestGame game, int seed)
    {
        var bot = new Bot(game, seed, null);
        if (bot.PickTarget() is not { } target)
        {
            return false;
        }

        bot.ShootAt(target.point, target.name, waitAfter: false);
        return true;
    }

    /// <summary>For the aim sweep: one shot of the current weapon at <paramref name="point"/>; returns once the finger is up.</summary>
    public static void ShootAtPoint(PlaytestGame game, Vector3 point, int seed) =>
        new Bot(game, seed, null).ShootAt(point, "aim point", waitAfter: false);

    void ShootAt(Vector3 point, string name, bool waitAfter = true)
    {
        var touch = TouchController.i;
        if (touch is null)
        {
            RunFor(0.5f);
            return;
        }

        finger = new Vector2(width * (0.35f + 0.3f * (float)random.NextDouble()), height * (0.45f + 0.25f * (float)random.NextDouble()));
        held = true;
        Frame();
        for (int i = 0; i < 60 && !touch.firing_allowed && touch.aiming; i++)
        {
            if (Series && pictures is not null)
            {
                Picture(Path.Combine(pictures, $"shot{shots + 1}_in{i:D2}.png"));
            }
            else
            {
                Frame();
            }
        }

        if (!touch.aiming)
        {
            held = false;
            Frame();
            RunFor(0.5f);
            return;
        }

        if (Series && pictures is not null)
        {
            Picture(Path.Combine(pictures, $"shot{shots + 1}_aim.png"));
        }

        Steer(point);
        bool heldWeapon = WeaponSystem.is_held_weapon;
        if (heldWeapon)
        {
            int before = WeaponSystem.ammo_count;
            for (int i = 0; i < 90 && WeaponSystem.ammo_count > 0 && before - WeaponSystem.ammo_count < 12; i++)
            {
                SteerOnce(point);
                Frame();
            }
        }

        held = false;
        Frame();
        shots++;
        sinceShot = 0;
        pictureIndex = 0;
        seriesFrame = 0;
        if (!waitAfter)
        {
            return;
        }

        Console.WriteLine($"shot {shots} at {name} ({point.X:F1}, {point.Y:F1}, {point.Z:F1}) aimed ({touch.target_position.X:F1}, {touch.target_position.Y:F1}, {touch.target_position.Z:F1}), ammunition left {WeaponSystem.ammo_count}");
        RunFor(Series ? MathF.Max(AfterShot + Patience, SeriesSeconds) : AfterShot + Patience);
    }

    void Steer(Vector3 point)
    {
        for (int i = 0; i < MaxSteerFrames; i++)
        {
            if (SteerOnce(point) < AimTolerance)
            {
                break;
            }

            Frame();
        }
    }

    /// <summary>One frame's drag toward the point; returns the remaining angle off, in degrees.</summary>
    float SteerOnce(Vector3 point)
    {
        var lens = SCamera.i?.main_camera;
        var r = S.r;
        if (lens is null || r is null)
        {
            return 0;
        }

        var forward = lens.Transform.Forward;
        var wanted = Vector3.Normalize(point - lens.Transform.Position);
        float yawError = TouchController.delta_angle(Yaw(forward), Yaw(wanted));
        float pitchError = Pitch(wanted) - Pitch(forward);
        float off = MathF.Sqrt(yawError * yawError + pitchError * pitchError);
        var s = r.drag_sensitivity;
        float dx = Math.Clamp(yawError / MathF.Max(s.X, 1e-3f), -MaxDrag, MaxDrag);
        float dy = Math.Clamp(-pitchError / MathF.Max(s.Y, 1e-3f), -MaxDrag, MaxDrag);
        finger += new Vector2(dx, dy) * 0.8f;
        return off;
    }

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180 / MathF.PI;

    static float Pitch(Vector3 v) => -MathF.Asin(Math.Clamp(v.Y, -1, 1)) * 180 / MathF.PI;

    void Frame()
    {
        var input = InputFrame.Idle(width, height);
        input.PointerPosition = finger;
        input.PointerDown = held;
        input.PointerPresent = true;
        if (window is null)
        {
            game.Host.Frame(PlaytestGame.FrameSeconds, input);
            return;
        }

        if (pictures is null)
        {
            window.Frame(PlaytestGame.FrameSeconds, input, null);
            return;
        }

        string? file = null;
        if (sinceShot >= 0)
        {
            sinceShot += PlaytestGame.FrameSeconds;
            if (Series)
            {
                if (sinceShot <= SeriesSeconds && (sinceShot <= SeriesEveryFrame || seriesFrame % SeriesStep == 0))
                {
                    file = Path.Combine(pictures, $"shot{shots}_t{(int)MathF.Round(sinceShot * 1000):D4}.png");
                }

                seriesFrame++;
            }
            else if (pictureIndex < shotPictures.Length && sinceShot >= shotPictures[pictureIndex])
            {
                pictureIndex++;
                file = Path.Combine(pictures, $"shot{shots}_{pictureIndex}.png");
            }
        }

        window.Frame(PlaytestGame.FrameSeconds, input, file);
        if (file is not null)
        {
            Console.WriteLine($"picture: {file}");
        }
    }

    /// <summary>The next frame, with the finger as it is, is drawn and saved to <paramref name="file"/>.</summary>
    void Picture(string file)
    {
        var input = InputFrame.Idle(width, height);
        input.PointerPosition = finger;
        input.PointerDown = held;
        input.PointerPresent = true;
        window?.Frame(PlaytestGame.FrameSeconds, input, file);
        Console.WriteLine($"picture: {file}");
    }

    void RunFor(float seconds)
    {
        for (float t = 0; t < seconds; t += PlaytestGame.FrameSeconds)
        {
            Frame();
        }
    }
}
