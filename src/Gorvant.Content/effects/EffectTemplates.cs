using Gorvant.Combat.Cameras;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Limits;
using Gorvant.Framework.Pools;

namespace Gorvant.Content;

/// <summary>
/// The effect catalogue's templates and the effect factory of the game scene. The templates are
/// dormant trees made once for the process and shared by every build of the scene.
/// </summary>
public static class EffectTemplates
{
    static Catalogue? made;

    sealed record Catalogue(
        SEffect explosion,
        SEffect fuel_train,
        SEffect scorch_mark,
        SEffect wrecking_ball_hit,
        SEffect build_up_dust,
        SEffect minigun_hit,
        SEffect bomb,
        SEffect money_icon,
        SEffect glow_spark_blue,
        SEffect victory_confetti,
        SEffect gun_fire,
        SEffect blood_hit,
        SEffect grumble_symbol,
        SEffect unit_rocket,
        SEffect boss_unit_rocket,
        TextEffect score_popup,
        TextEffect comic_popup);

    static Catalogue catalogue => made ??= new Catalogue(
        ExplosionEffects.explosion(),
        ExplosionEffects.fuel_train(),
        ExplosionEffects.scorch_mark(),
        ExplosionEffects.wrecking_ball_hit(),
        SmallEffects.build_up_dust(),
        ExplosionEffects.minigun_hit(),
        ExplosionEffects.bomb(),
        SmallEffects.money_icon(),
        SmallEffects.glow_spark_blue(),
        SmallEffects.victory_confetti(),
        SmallEffects.gun_fire(),
        SmallEffects.blood_hit(),
        SmallEffects.grumble_symbol(),
        UnitRockets.unit_rocket(),
        UnitRockets.boss_unit_rocket(),
        Popups.score(),
        Popups.comic());

    /// <summary>The score pop-up, with the star.</summary>
    public static TextEffect score_popup => catalogue.score_popup;

    public static TextEffect comic_popup => catalogue.comic_popup;

    /// <summary>Every effect template of <see cref="GamePrefabs"/>, by its field name.</summary>
    public static IReadOnlyList<(string name, SEffect template)> all()
    {
        var c = catalogue;
        return
        [
            ("explosion_effect", c.explosion),
            ("fuel_train_explosion_effect", c.fuel_train),
            ("scorch_mark_effect", c.scorch_mark),
            ("wrecking_ball_hit_effect", c.wrecking_ball_hit),
            ("build_up_dust", c.build_up_dust),
            ("minigun_hit_effect", c.minigun_hit),
            ("bomb_effect", c.bomb),
            ("money_icon_effect", c.money_icon),
            ("glow_spark_blue", c.glow_spark_blue),
            ("victory_confetti_effect", c.victory_confetti),
            ("gun_fire", c.gun_fire),
            ("blood_hit", c.blood_hit),
            ("grumble_symbol", c.grumble_symbol),
            ("unit_rocket", c.unit_rocket),
            ("boss_unit_rocket", c.boss_unit_rocket),
        ];
    }

    /// <summary>Puts the effect templates into the scene's parameter asset.</summary>
    public static void install(GamePrefabs prefabs)
    {
        var c = catalogue;
        prefabs.explosion_effect = c.explosion;
        prefabs.fuel_train_explosion_effect = c.fuel_train;
        prefabs.scorch_mark_effect = c.scorch_mark;
        prefabs.wrecking_ball_hit_effect = c.wrecking_ball_hit;
        prefabs.build_up_dust = c.build_up_dust;
        prefabs.minigun_hit_effect = c.minigun_hit;
        prefabs.bomb_effect = c.bomb;
        prefabs.money_icon_effect = c.money_icon;
        prefabs.glow_spark_blue = c.glow_spark_blue;
        prefabs.victory_confetti_effect = c.victory_confetti;
        prefabs.gun_fire = c.gun_fire;
        prefabs.blood_hit = c.blood_hit;
        prefabs.grumble_symbol = c.grumble_symbol;
        prefabs.unit_rocket = c.unit_rocket;
        prefabs.boss_unit_rocket = c.boss_unit_rocket;
        prefabs.fire_effect = FireEffects.fire;
        prefabs.burn_dust = FireEffects.burn_dust;
    }

    /// <summary>
    /// The effect factory with its budgets on the managers' object: the purified effects of a
    /// collapse, the pop-ups and vibrations are each held to a few per window of fixed steps.
    /// Registers the score texts' star too.
    /// </summary>
    public static SEffectFactory add_factory(SceneObject managers)
    {
        var limits = managers.AddComponent<PurifierList>();
        limits.purifiers.Add(new PurifierList.PurifierData { name = SEffectFactory.GENERAL, max_count = 6, frame_count = 3 });
        limits.purifiers.Add(new PurifierList.PurifierData { name = SEffectFactory.COMIC, max_count = 2, frame_count = 10 });
        limits.purifiers.Add(new PurifierList.PurifierData { name = SEffectFactory.SCORE, max_count = 3, frame_count = 5 });
        limits.purifiers.Add(new PurifierList.PurifierData { name = SEffectFactory.BULLET_HIT, max_count = 6, frame_count = 2 });
        limits.purifiers.Add(new PurifierList.PurifierData { name = SEffectFactory.HAPTICS, max_count = 1, frame_count = 10 });
        var factory = managers.AddComponent<SEffectFactory>();
        factory.purifier_list = limits;
        Popups.register(managers.Scene?.Host.Resources ?? GameHost.Current.Resources);
        return factory;
    }

    /// <summary>The shaker of the main camera's picture, which explosions start.</summary>
    public static CameraShaker add_shaker(Camera camera)
    {
        var shaker = camera.AddComponent<CameraShaker>();
        shaker.cameraToShake = camera;
        return shaker;
    }
}
