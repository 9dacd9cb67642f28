using System.Numerics;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;
using Raylib_cs;
using Transform = Gorvant.Engine.Transform;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs every effect of the catalogue, every projectile trail and the pop-ups in the real
/// window: the game starts on the first level and settles, then each is made in front of the
/// camera on the stage and photographed early and late in its life.
/// </summary>
internal static class EffectShots
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;
    const float SETTLE_SECONDS = 2;

    /// <summary>Seconds of a trail's flight across the view before its picture.</summary>
    const float FLIGHT_SECONDS = 0.5f;

    /// <summary>
    /// One subject: the camera view it is seen from, how far ahead of the camera it stands along
    /// the aim (<see cref="ON_TARGET"/>: where the aim meets the level, as in play), how it is
    /// made, and the seconds into its life of each picture.
    /// </summary>
    sealed record Subject(string name, string view, float reach, Func<Vector3, Action?> make, float[] times);

    const float ON_TARGET = float.PositiveInfinity;

    /// <summary>The aim goes through this height of the picture, where the aiming view shows the targets.</summary>
    const float AIM_HEIGHT = 0.62f;

    const string AIMING = "aiming_cv";
    const string DEFAULT = "default_camera_view";

    public static int run(string folder)
    {
        if (!NativeLog.DisplayNamed())
        {
            Console.Error.WriteLine("effects: no display");
            return 1;
        }

        Directory.CreateDirectory(folder);
        string data = Directory.CreateTempSubdirectory("gorvant-effects-").FullName;
        LevelCheck.write_progress(data, 0);
        NativeLog.Attach();
        Raylib.InitWindow(WIDTH, HEIGHT, "Gorvant effects");
        NativeLog.WindowOpened();
        int errors = Log.ErrorCount;
        try
        {
            using var renderer = new Renderer(DisplayFont.DefaultPath);
            var game = PlaytestGame.start(data, width: WIDTH, height: HEIGHT);
            game.run_for(SETTLE_SECONDS);
            foreach (var (_, template) in EffectTemplates.all())
            {
                SObjectPool<SEffect>.create_pool(template);
            }

            foreach (var subject in subjects())
            {
                shoot(game, renderer, folder, subject);
            }
        }
        finally
        {
            Raylib.CloseWindow();
            Directory.Delete(data, recursive: true);
        }

        int logged = Log.ErrorCount - errors;
        if (logged > 0)
        {
            Console.Error.WriteLine($"effects: {logged} errors logged");
            return 1;
        }

        return 0;
    }

    static IEnumerable<Subject> subjects()
    {
        float[] blast = [0.12f, 0.45f, 1.3f];
        float[] quick = [0.1f, 0.35f];
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        yield return new("explosion", AIMING, ON_TARGET, p => park(EffectSystem.explosion_at(p + Vector3.UnitY * 2, false, 0.25f, 1)), blast);
        yield return new("bomb", AIMING, ON_TARGET, p => park(SEffectFactory.create(prefabs.bomb_effect, p + Vector3.UnitY * 2, false)), blast);
        yield return new("fuel_train_explosion", DEFAULT, ON_TARGET, p => park_all(EffectSystem.fuel_train_explosion_at(on_ground(p) + new Vector3(0, 0, 10), true, false, 0.25f, 1)), [0.2f, 0.8f, 2.0f]);
        yield return new("scorch_mark", AIMING, 26, p => park(EffectSystem.scorch_mark_at(p, 1)), [0.2f]);
        yield return new("minigun_hit", AIMING, ON_TARGET, p => park(EffectSystem.minigun_explosion_at(p, false, 0.25f, 1)), quick);
        yield return new("wrecking_ball_hit", AIMING, ON_TARGET, p => park(SEffectFactory.create(prefabs.wrecking_ball_hit_effect, p, false)), quick);
        yield return new("blood_hit", AIMING, ON_TARGET, p => park(EffectSystem.blood_hit(p - Vector3.UnitY)), [0.12f, 0.35f]);
        yield return new("build_up_dust", AIMING, 28, p => park(EffectSystem.build_up_dust(on_ground(p))), [0.3f, 1.0f]);
        yield return new("victory_confetti", AIMING, 32, p => park(SEffectFactory.create(prefabs.victory_confetti_effect, on_ground(p), false)), [0.4f, 1.5f]);
        yield return new("gun_fire", AIMING, 9, gun_fire, [0.03f, 0.1f]);
        yield return new("glow_spark", AIMING, 9, p => park(SEffectFactory.create(prefabs.glow_spark_blue, p, false)), [0.08f, 0.25f]);
        yield return new("grumble", AIMING, 10, grumble, [0.2f, 0.5f]);
        yield return new("money_icon", AIMING, 9, p => park(SEffectFactory.create(prefabs.money_icon_effect, p, false)), [0.3f]);
        yield return new("unit_rocket", AIMING, 14, p => rocket(prefabs.unit_rocket!, p), [FLIGHT_SECONDS]);
        yield return new("boss_unit_rocket", AIMING, 16, p => rocket(prefabs.boss_unit_rocket!, p), [FLIGHT_SECONDS]);
        yield return new("score_popup", AIMING, ON_TARGET, p => popup(SEffectFactory.show_score(250, p, EffectTemplates.score_popup, null)), [0.2f, 1.0f]);
        yield return new("comic_popup", AIMING, ON_TARGET, p => popup(SEffectFactory.show_comic_feedback("BOOM!", p, EffectTemplates.comic_popup, null)), [0.2f, 0.9f]);
        string[] trails = ["rocket_trail", "grenade_trail", "minigun_tracer", "disk_trail", "laser_beam", "bfg_ball"];
        for (int i = 0; i < trails.Length; i++)
        {
            int weapon = i;
            yield return new(trails[i], AIMING, 18, p => trail(weapon, p), [FLIGHT_SECONDS]);
        }
    }

    static void shoot(PlaytestGame game, Renderer renderer, string folder, Subject subject)
    {
        CameraSystem.tween_to_view(subject.view, 0, Easing.Linear, false, null);
        var point = aimed_point(game.Host.Scene.MainCamera!, subject.reach);
        var tidy = subject.make(point);
        float age = 0;
        foreach (float time in subject.times)
        {
            while (age + PlaytestGame.FRAME <= time)
            {
                game.frame();
                age += PlaytestGame.FRAME;
            }

            string file = Path.Combine(folder, $"{subject.name}_{time:0.00}s.png");
            var list = game.Host.Frame(PlaytestGame.FRAME, InputFrame.Idle(WIDTH, HEIGHT));
            age += PlaytestGame.FRAME;
            Raylib.BeginDrawing();
            renderer.Render(list, WIDTH, HEIGHT);
            Screenshot.Save(file, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            Raylib.EndDrawing();
            Console.WriteLine($"effects: {file} ({list.Particles.Count} quads)");
        }

        tidy?.Invoke();
        game.frames(2);
    }

    /// <summary>The point <paramref name="reach"/> ahead along the aim, or the first body the aim meets when that is nearer, as a shot would hit it.</summary>
    static Vector3 aimed_point(Camera camera, float reach)
    {
        const float AIM_RAY = 200;
        var ray = camera.ScreenPointToRay(new Vector2(WIDTH * 0.5f, HEIGHT * AIM_HEIGHT), WIDTH, HEIGHT);
        var entities = GameHost.Current.Physics.Entities;
        float distance = entities.RayCast(ray.Origin, ray.Direction, AIM_RAY, uint.MaxValue, out var hit) ? hit.Distance : 60;
        return ray.GetPoint(MathF.Min(reach, distance));
    }

    static Vector3 on_ground(Vector3 p) => new(p.X, 0, p.Z);

    static Action? park(SEffect? effect) => () =>
    {
        if (effect is { IsDestroyed: false, recycled: false })
        {
            SObjectPool<SEffect>.destroy(effect);
        }
    };

    /// <summary>The fuel train's fireball and its scorch mark go back together.</summary>
    static Action? park_all(SEffect? effect) => () =>
    {
        park(effect)?.Invoke();
        foreach (var mark in GameHost.Current.Scene.FindAll<SEffect>())
        {
            if (!mark.recycled && mark.prefab_id == SSingletonScriptableObject<GamePrefabs>.i.scorch_mark_effect!.prefab_id)
            {
                SObjectPool<SEffect>.destroy(mark);
            }
        }
    };

    static Action? popup(SceneObject? shown) => () =>
    {
        if (shown is { IsDestroyed: false } && shown.GetComponent<TextEffect>() is { recycled: false } effect)
        {
            SObjectPool<TextEffect>.destroy(effect);
        }
    };

    /// <summary>A muzzle flash from a stand-in turret point aimed across the view.</summary>
    static Action? gun_fire(Vector3 p)
    {
        var turret = GameHost.Current.Scene.Create("Turret");
        turret.Transform.Position = p + new Vector3(-1.5f, 0, 0);
        turret.Transform.LookAt(p + new Vector3(3, 0.3f, 2));
        var flash = EffectSystem.gun_fire_at(turret.Transform);
        return () =>
        {
            park(flash)?.Invoke();
            turret.Destroy();
        };
    }

    static Action? grumble(Vector3 p)
    {
        var unit = GameHost.Current.Scene.Create("Grumbler");
        unit.Transform.Position = p - new Vector3(0, 3.2f, 0);
        EffectSystem.grumble(unit.Transform, new Vector3(0.6f, 0.8f, 0));
        return () => unit.Destroy();
    }

    /// <summary>A projectile flying across the view from left to right, slightly climbing.</summary>
    static Action? fly(Transform moving, Vector3 p, float speed)
    {
        var from = p + new Vector3(-speed * FLIGHT_SECONDS * 0.6f, -1, 0);
        var to = from + new Vector3(speed * FLIGHT_SECONDS * 2, 1.5f, 3);
        moving.Position = from;
        moving.LookAt(to);
        GameHost.Current.Tweens.Move(moving, to, FLIGHT_SECONDS * 2);
        return () => GameHost.Current.Tweens.Cancel(moving.SceneObject);
    }

    static Action? rocket(SEffect template, Vector3 p)
    {
        var made = SEffectFactory.create(template, p, false);
        if (made is null)
        {
            return null;
        }

        var stop = fly(made.Transform, p, 14);
        return () =>
        {
            stop?.Invoke();
            park(made)?.Invoke();
        };
    }

    static Action? trail(int weapon, Vector3 p)
    {
        var trail = new Template(ProjectileTrails.build(weapon)).Instantiate(GameHost.Current.Scene);
        float speed = weapon is ProjectileTrails.MINIGUN or ProjectileTrails.LASER ? 40 : 18;
        var stop = fly(trail.Transform, p, speed);
        if (trail.GetComponent<BFGBulletTrail>() is { } bfg)
        {
            var struck = p + new Vector3(12, 5, 10);
            GameHost.Current.Tweens.Value(trail, 0f, 1f, 10, _ =>
            {
                bfg.last_hit_point = struck;
                bfg.last_hit_time = GameHost.Current.Clock.Time;
                bfg.hit_happened = true;
                bfg.show_lightning();
            });
        }

        return () =>
        {
            stop?.Invoke();
            trail.Destroy();
        };
    }
}
