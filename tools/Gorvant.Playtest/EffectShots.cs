/*
 * Makes each effect, trail and pop-up in a running game and saves pictures of it at set ages. Run
 * starts the game on a temporary data folder, fills in missing effect pools and passes the entries
 * of Subjects to Shoot one by one. An entry's Make function places its object at the aimed point
 * and returns an action that removes it again, so Shoot treats all kinds alike: set the view, find
 * the point, make, step and photograph, tidy. The exit code is 1 when there is no display or
 * errors were logged, else 0.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Trails;
using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Transform = Gorvant.Engine.Transform;

namespace Gorvant.Playtest;

/// <summary>
/// Photographs every effect of the catalogue, every projectile trail and the pop-ups in the real
/// window: the game starts on the first level and settles, then each is made in front of the
/// camera on the stage and photographed early and late in its life.
/// </summary>
internal static class EffectShots
{
    /// <summary>
    /// The game, the window, the idle input and the aiming ray all use this one size; if they
    /// differed, the aimed point would no longer match the picture.
    /// </summary>
    const int Width = 1280;
    const int Height = 720;
    const float SettleSeconds = 2;

    /// <summary>Seconds of a trail's flight across the view before its picture.</summary>
    const float FlightSeconds = 0.5f;

    /// <summary>
    /// One subject: the camera view it is seen from, how far ahead of the camera it stands along
    /// the aim (<see cref="OnTarget"/>: where the aim meets the level, as in play), how it is
    /// made, and the seconds into its life of each picture.
    /// </summary>
    sealed record Subject(string Name, string View, float Reach, Func<Vector3, Action?> Make, float[] Times);

    /// <summary>
    /// Infinity loses to any real distance in AimedPoint's minimum, so the subject lands where the
    /// ray hits.
    /// </summary>
    const float OnTarget = float.PositiveInfinity;

    /// <summary>The aim goes through this height of the picture, where the aiming view shows the targets.</summary>
    const float AimHeight = 0.62f;

    const string Aiming = "aiming_cv";
    const string Default = "default_camera_view";

    public static int Run(string folder)
    {
        if (!PhotoHost.DisplayAvailable)
        {
            Console.Error.WriteLine("effects: no display");
            return 1;
        }

        Directory.CreateDirectory(folder);
        string data = Directory.CreateTempSubdirectory("gorvant-effects-").FullName;
        // Written before the game starts, so that it starts from this progress.
        LevelCheck.WriteProgress(data, 0);
        // The log's count is a running total, so only the errors added after this point decide the
        // exit code.
        int errors = Log.ErrorCount;
        try
        {
            var game = PlaytestGame.Start(data, width: Width, height: Height);
            // Declared inside the try, so the window is disposed before the finally block deletes
            // the data folder.
            using var window = new PhotoHost(game.Host, new WindowSize(Width, Height), "Gorvant effects");
            game.RunFor(SettleSeconds);
            foreach (var (name, template) in EffectTemplates.all())
            {
                if (SObjectPool<SEffect>.get_pool(template.prefab_id) is null)
                {
                    Console.WriteLine($"effects: the level load made no pool for {name}; one is made here");
                    SObjectPool<SEffect>.create_pool(template);
                }
            }

            foreach (var subject in Subjects())
            {
                Shoot(game, window, folder, subject);
            }
        }
        finally
        {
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

    /// <summary>
    /// Runs lazily: the prefabs are looked up when Run asks for the first subject, after the game
    /// has started, and each later subject is built once the one before is tidied away. Picture
    /// times must rise within a subject, since Shoot only steps forward.
    /// </summary>
    static IEnumerable<Subject> Subjects()
    {
        float[] blast = [0.12f, 0.45f, 1.3f];
        float[] quick = [0.1f, 0.35f];
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        yield return new("explosion", Aiming, OnTarget, p => Park(EffectSystem.explosion_at(p + Vector3.UnitY * 2, false, 0.25f, 1)), blast);
        yield return new("bomb", Aiming, OnTarget, p => Park(SEffectFactory.create(prefabs.bomb_effect, p + Vector3.UnitY * 2, false)), blast);
        // Cleaned up with ParkAll, because this explosion leaves a scorch mark besides the effect
        // it returns.
        yield return new("fuel_train_explosion", Default, OnTarget, p => ParkAll(EffectSystem.fuel_train_explosion_at(OnGround(p) + new Vector3(0, 0, 10), true, false, 0.25f, 1)), [0.2f, 0.8f, 2.0f]);
        yield return new("scorch_mark", Aiming, 26, p => Park(EffectSystem.scorch_mark_at(p, 1)), [0.15f, 0.6f]);
        yield return new("minigun_hit", Aiming, OnTarget, p => Park(EffectSystem.minigun_explosion_at(p, false, 0.25f, 1)), quick);
        yield return new("wrecking_ball_hit", Aiming, OnTarget, p => Park(SEffectFactory.create(prefabs.wrecking_ball_hit_effect, p, false)), quick);
        yield return new("blood_hit", Aiming, OnTarget, p => Park(EffectSystem.blood_hit(p - Vector3.UnitY)), [0.12f, 0.35f]);
        yield return new("build_up_dust", Aiming, 28, p => Park(EffectSystem.build_up_dust(OnGround(p))), [0.3f, 1.0f]);
        yield return new("victory_confetti", Aiming, 32, p => Park(SEffectFactory.create(prefabs.victory_confetti_effect, OnGround(p), false)), [0.4f, 1.5f]);
        yield return new("gun_fire", Aiming, 9, GunFire, [0.03f, 0.1f]);
        yield return new("glow_spark", Aiming, 9, p => Park(SEffectFactory.create(prefabs.glow_spark_blue, p, false)), [0.08f, 0.25f]);
        yield return new("grumble", Aiming, 10, Grumble, [0.2f, 0.5f]);
        yield return new("money_icon", Aiming, 9, p => Park(SEffectFactory.create(prefabs.money_icon_effect, p, false)), [0.3f]);
        yield return new("unit_rocket", Aiming, 14, p => Rocket(prefabs.unit_rocket!, p), [FlightSeconds]);
        yield return new("boss_unit_rocket", Aiming, 16, p => Rocket(prefabs.boss_unit_rocket!, p), [FlightSeconds]);
        yield return new("score_popup", Aiming, OnTarget, p => Popup(SEffectFactory.show_score(250, p, EffectTemplates.score_popup, null)), [0.2f, 1.0f]);
        yield return new("comic_popup", Aiming, OnTarget, p => Popup(SEffectFactory.show_comic_feedback("BOOM!", p, EffectTemplates.comic_popup, null)), [0.2f, 0.9f]);
        // The position in this array is the weapon number given to ProjectileTrails.build, so
        // reordering the names would put them on the wrong pictures.
        string[] trails = ["rocket_trail", "grenade_trail", "minigun_tracer", "disk_trail", "laser_beam", "bfg_ball"];
        for (int i = 0; i < trails.Length; i++)
        {
            // A for loop's variable is shared by the lambdas made in it; the copy ties each Make
            // to its own weapon whenever it is called.
            int weapon = i;
            yield return new(trails[i], Aiming, 18, p => Trail(weapon, p), [FlightSeconds]);
        }
    }

    static void Shoot(PlaytestGame game, PhotoHost window, string folder, Subject subject)
    {
        // Comes first because AimedPoint reads the camera; the duration is 0, so the view isn't
        // eased into over several frames.
        CameraSystem.tween_to_view(subject.View, 0, Easing.Linear, false, null);
        var point = AimedPoint(game.Host.Scene.MainCamera!, subject.Reach);
        var tidy = subject.Make(point);
        float age = 0;
        foreach (float time in subject.Times)
        {
            // Stops before a frame would pass the wanted time; the photographed frame then adds
            // one more. With frames of 0.02 s and a time of 0.05, two run here and the picture
            // shows age 0.06, so a picture is at most about one frame late.
            while (age + PlaytestGame.FrameSeconds <= time)
            {
                game.Frame();
                age += PlaytestGame.FrameSeconds;
            }

            string file = Path.Combine(folder, $"{subject.Name}_{time:0.00}s.png");
            // This call advances the game as well as drawing and saving, hence the age added after
            // it. The quad count in the printed line shows whether any particles were drawn.
            var list = window.Frame(PlaytestGame.FrameSeconds, InputFrame.Idle(Width, Height), file).List;
            age += PlaytestGame.FrameSeconds;
            Console.WriteLine($"effects: {file} ({list.Particles.Count} quads)");
        }

        // Null when Make had nothing to clean up, as when a rocket could not be made. Two frames
        // then run before the next subject is placed.
        tidy?.Invoke();
        game.Frames(2);
    }

    /// <summary>The point <paramref name="reach"/> ahead along the aim, or the first body the aim meets when that is nearer, as a shot would hit it.</summary>
    static Vector3 AimedPoint(Camera camera, float reach)
    {
        const float AimRay = 200;
        var ray = camera.ScreenPointToRay(new Vector2(Width * 0.5f, Height * AimHeight), Width, Height);
        var entities = GameHost.Current.Physics.Entities;
        // A ray that meets nothing within 200 counts as 60. With a reach of 26, a hit at 40 gives
        // 26 and a hit at 20 gives 20; OnTarget gives the hit distance, or 60 without one.
        float distance = entities.RayCast(ray.Origin, ray.Direction, AimRay, uint.MaxValue, out var hit) ? hit.Distance : 60;
        return ray.GetPoint(MathF.Min(reach, distance));
    }

    /// <summary>
    /// Keeps the place but drops it to height 0, for effects that start from the floor.
    /// </summary>
    static Vector3 OnGround(Vector3 p) => new(p.X, 0, p.Z);

    /// <summary>
    /// Builds the clean-up without running it. The state is checked when it runs, after the
    /// pictures, because the effect may have gone back to its pool by then and must not be returned
    /// twice; a null effect does nothing.
    /// </summary>
    static Action? Park(SEffect? effect) => () =>
    {
        if (effect is { IsDestroyed: false, recycled: false })
        {
            SObjectPool<SEffect>.destroy(effect);
        }
    };

    /// <summary>The fuel train's fireball and its scorch mark go back together.</summary>
    static Action? ParkAll(SEffect? effect) => () =>
    {
        Park(effect)?.Invoke();
        // Only the fireball is handed back by the call that made both, so the mark is found by its
        // prefab id. This returns every scorch mark still in use in the scene.
        foreach (var mark in GameHost.Current.Scene.FindAll<SEffect>())
        {
            if (!mark.recycled && mark.prefab_id == SSingletonScriptableObject<GamePrefabs>.i.scorch_mark_effect!.prefab_id)
            {
                SObjectPool<SEffect>.destroy(mark);
            }
        }
    };

    static Action? Popup(SceneObject? shown) => () =>
    {
        // Pop-ups come as scene objects and belong to the TextEffect pool, so the component is
        // looked up first; one already recycled is left alone.
        if (shown is { IsDestroyed: false } && shown.GetComponent<TextEffect>() is { recycled: false } effect)
        {
            SObjectPool<TextEffect>.destroy(effect);
        }
    };

    /// <summary>A muzzle flash from a stand-in turret point aimed across the view.</summary>
    static Action? GunFire(Vector3 p)
    {
        var turret = GameHost.Current.Scene.Create("Turret");
        turret.Transform.Position = p + new Vector3(-1.5f, 0, 0);
        turret.Transform.LookAt(p + new Vector3(3, 0.3f, 2));
        var flash = EffectSystem.gun_fire_at(turret.Transform);
        return () =>
        {
            // The flash goes back to its pool while the turret it was fired from still exists.
            Park(flash)?.Invoke();
            turret.Destroy();
        };
    }

    static Action? Grumble(Vector3 p)
    {
        var unit = GameHost.Current.Scene.Create("Grumbler");
        // Set 3.2 below the aimed point, with the effect's own offset passed separately. The
        // effect itself isn't kept, so the clean-up only destroys the unit.
        unit.Transform.Position = p - new Vector3(0, 3.2f, 0);
        EffectSystem.grumble(unit.Transform, new Vector3(0.6f, 0.8f, 0));
        return () => unit.Destroy();
    }

    /// <summary>A projectile flying across the view from left to right, slightly climbing.</summary>
    static Action? Fly(Transform moving, Vector3 p, float speed)
    {
        // At speed 14 the flight starts 4.2 to the left of the point and 1 below it, and ends 14
        // further right, 1.5 higher and 3 deeper. The move lasts twice FlightSeconds, so the
        // object is still under way when its picture is taken.
        var from = p + new Vector3(-speed * FlightSeconds * 0.6f, -1, 0);
        var to = from + new Vector3(speed * FlightSeconds * 2, 1.5f, 3);
        moving.Position = from;
        moving.LookAt(to);
        GameHost.Current.Tweens.Move(moving, to, FlightSeconds * 2);
        return () => GameHost.Current.Tweens.Cancel(moving.SceneObject);
    }

    static Action? Rocket(SEffect template, Vector3 p)
    {
        var made = SEffectFactory.create(template, p, false);
        if (made is null)
        {
            return null;
        }

        var stop = Fly(made.Transform, p, 14);
        return () =>
        {
            // The move is cancelled before the rocket returns to its pool, or the tween would go
            // on moving a recycled object.
            stop?.Invoke();
            Park(made)?.Invoke();
        };
    }

    static Action? Trail(int weapon, Vector3 p)
    {
        // Built fresh from its template rather than taken from a pool, so the clean-up destroys
        // it.
        var trail = new Template(ProjectileTrails.build(weapon)).Instantiate(GameHost.Current.Scene);
        // The faster two start further out: speed 40 begins 12 to the left of the point, speed 18
        // only 5.4.
        float speed = weapon is ProjectileTrails.MINIGUN or ProjectileTrails.LASER ? 40 : 18;
        var stop = Fly(trail.Transform, p, speed);
        if (trail.GetComponent<BFGBulletTrail>() is { } bfg)
        {
            var struck = p + new Vector3(12, 5, 10);
            // The tween's value is ignored; it serves as a repeated callback that renews the hit's
            // point and time and shows the lightning again. Its 10 s outlast the flight, so the
            // hit is still fresh at the picture.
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
