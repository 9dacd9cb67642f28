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

    /// <summary>One subject: how far ahead of the camera it stands, how it is made, and the seconds into its life of each picture.</summary>
    sealed record Subject(string name, float distance, Func<Vector3, Action?> make, float[] times);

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
        yield return new("explosion", 38, p => park(EffectSystem.explosion_at(p + Vector3.UnitY * 2, false, 0.25f, 1)), blast);
        yield return new("bomb", 38, p => park(SEffectFactory.create(prefabs.bomb_effect, p + Vector3.UnitY * 2, false)), blast);
        yield return new("fuel_train_explosion", 150, p => park_all(EffectSystem.fuel_train_explosion_at(p - Vector3.UnitY * 20, true, false, 0.25f, 1)), [0.2f, 0.8f, 2.0f]);
        yield return new("scorch_mark", 30, p => park(EffectSystem.scorch_mark_at(p, 1)), [0.2f]);
        yield return new("minigun_hit", 12, p => park(EffectSystem.minigun_explosion_at(p + Vector3.UnitY, false, 0.25f, 1)), quick);
        yield return new("wrecking_ball_hit", 16, p => park(SEffectFactory.create(prefabs.wrecking_ball_hit_effect, p + Vector3.UnitY, false)), quick);
        yield return new("blood_hit", 12, p => park(EffectSystem.blood_hit(p)), [0.12f, 0.35f]);
        yield return new("build_up_dust", 18, p => park(EffectSystem.build_up_dust(p)), [0.3f, 1.0f]);
        yield return new("victory_confetti", 30, p => park(SEffectFactory.create(prefabs.victory_confetti_effect, p, false)), [0.4f, 1.5f]);
        yield return new("gun_fire", 8, gun_fire, [0.03f, 0.1f]);
        yield return new("glow_spark", 8, p => park(SEffectFactory.create(prefabs.glow_spark_blue, p + Vector3.UnitY * 1.5f, false)), [0.08f, 0.25f]);
        yield return new("grumble", 10, grumble, [0.2f, 0.5f]);
        yield return new("money_icon", 8, p => park(SEffectFactory.create(prefabs.money_icon_effect, p + Vector3.UnitY * 1.5f, false)), [0.3f]);
        yield return new("unit_rocket", 10, p => rocket(prefabs.unit_rocket!, p), [FLIGHT_SECONDS]);
        yield return new("boss_unit_rocket", 12, p => rocket(prefabs.boss_unit_rocket!, p), [FLIGHT_SECONDS]);
        yield return new("score_popup", 14, p => popup(SEffectFactory.show_score(250, p + Vector3.UnitY * 2, EffectTemplates.score_popup, null)), [0.2f, 1.0f]);
        yield return new("comic_popup", 14, p => popup(SEffectFactory.show_comic_feedback("BOOM!", p + Vector3.UnitY * 2, EffectTemplates.comic_popup, null)), [0.2f, 0.9f]);
        string[] trails = ["rocket_trail", "grenade_trail", "minigun_tracer", "disk_trail", "laser_beam", "bfg_ball"];
        for (int i = 0; i < trails.Length; i++)
        {
            int weapon = i;
            yield return new(trails[i], 22, p => trail(weapon, p), [FLIGHT_SECONDS]);
        }
    }

    static void shoot(PlaytestGame game, Renderer renderer, string folder, Subject subject)
    {
        var camera = game.Host.Scene.MainCamera!;
        var point = ground_ahead(camera.Transform, subject.distance);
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

    /// <summary>The ground point straight ahead of the camera at about <paramref name="distance"/>, nudged off the level's own objects.</summary>
    static Vector3 ground_ahead(Transform camera, float distance)
    {
        var forward = camera.Forward;
        var flat = Vector3.Normalize(new Vector3(forward.X, 0, forward.Z));
        var p = camera.Position + flat * distance;
        return new Vector3(p.X, 0, p.Z);
    }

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
        turret.Transform.Position = p + new Vector3(-1.5f, 1.5f, 0);
        turret.Transform.LookAt(p + new Vector3(3, 1.8f, 2));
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
        unit.Transform.Position = p;
        EffectSystem.grumble(unit.Transform, new Vector3(0.6f, 0.8f, 0));
        return () => unit.Destroy();
    }

    /// <summary>A projectile flying across the view from left to right, slightly climbing.</summary>
    static Action? fly(Transform moving, Vector3 p, float speed)
    {
        var from = p + new Vector3(-speed * FLIGHT_SECONDS * 0.6f, 2, 0);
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
            var struck = p + new Vector3(6, 0.5f, 8);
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
