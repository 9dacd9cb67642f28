using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The look of the enemy units: jointed figures in enemy red, each type its own outline (build,
/// headgear and what it carries), facing their local +x as units do, with a weapon whose muzzle
/// lies outside the body, an arrow icon
/// and a hidden skull icon over the head, and a target emplacement ring at the feet. Only the
/// visual tree; the unit's own component is added where the unit is assembled.
/// </summary>
public static class EnemyVisuals
{
    public const string BOSS = "EnemyBoss";

    /// <summary>The boss's skull is this much larger.</summary>
    public const float BOSS_SKULL_SCALE = 1.5f;

    const float ICON_LIFT = 0.9f;

    static readonly Color RED = UnitIcons.ENEMY_RED;
    static readonly Color DARK_RED = new(0.58f, 0.10f, 0.10f);

    // Each type pairs the enemy red with near-black and a pale colour, so that a figure keeps a
    // light and a dark part against any wall, red brick included.
    static readonly Color CHARCOAL = new(0.15f, 0.14f, 0.16f);
    static readonly Color KHAKI = new(0.80f, 0.74f, 0.58f);
    static readonly Color PALE_GREY = new(0.72f, 0.74f, 0.76f);
    static readonly Color BOOTS = new(0.10f, 0.09f, 0.09f);

    /// <summary>The rifleman: the common build under a round red helmet, with a rifle.</summary>
    public static readonly FigureLook SOLDIER = new()
    {
        name = "Enemy2F2",
        headgear = Headgear.Helmet,
        gear = RED,
        vest = RED,
        shirt = CHARCOAL,
        trousers = KHAKI,
        boots = BOOTS,
        gloves = CHARCOAL,
        trim = CHARCOAL,
    };

    /// <summary>The raider: lean and long-legged under a wide hat, masked, a radio aerial over its back and a long rifle.</summary>
    public static readonly FigureLook RAIDER = new()
    {
        name = "Enemy3F2",
        headgear = Headgear.BushHat,
        kit = Kit.Radio | Kit.Mask,
        bulk = 0.78f,
        leg_length = 1.2f,
        head_size = 0.92f,
        hair = new Color(0.12f, 0.10f, 0.10f),
        gear = CHARCOAL,
        vest = CHARCOAL,
        shirt = RED,
        trousers = PALE_GREY,
        boots = BOOTS,
        gloves = CHARCOAL,
        trim = RED,
    };

    /// <summary>The heavy: broad and stocky in red armour, shoulder pads and a visored steel helmet, a tube on its shoulder.</summary>
    public static readonly FigureLook HEAVY = new()
    {
        name = "Enemy4F2",
        headgear = Headgear.VisorHelmet,
        kit = Kit.ShoulderPads | Kit.KneePads,
        bulk = 1.55f,
        leg_length = 0.84f,
        skin = new Color(0.82f, 0.60f, 0.46f),
        gear = PALE_GREY,
        vest = RED,
        shirt = CHARCOAL,
        trousers = CHARCOAL,
        boots = BOOTS,
        gloves = CHARCOAL,
        trim = DARK_RED,
    };

    public static readonly FigureLook CHIEF = new()
    {
        name = BOSS,
        headgear = Headgear.HornedHelmet,
        kit = Kit.ShoulderPads | Kit.Scarf,
        bulk = 1.5f,
        head_size = 1.1f,
        skin = new Color(0.80f, 0.62f, 0.50f),
        hair = new Color(0.18f, 0.12f, 0.10f),
        gear = new Color(0.22f, 0.22f, 0.24f),
        vest = RED,
        shirt = new Color(0.16f, 0.16f, 0.18f),
        trousers = DARK_RED,
        boots = new Color(0.10f, 0.10f, 0.10f),
        trim = new Color(0.86f, 0.70f, 0.28f),
    };

    public static readonly FigureLook[] LOOKS = [SOLDIER, RAIDER, HEAVY, CHIEF];

    public static readonly string[] NAMES = [SOLDIER.name, RAIDER.name, HEAVY.name, CHIEF.name];

    /// <summary>What a type carries: the raider its long rifle, the heavy its tube, the others a rifle.</summary>
    public static EnemyArm arm(FigureLook look) => look == RAIDER ? EnemyArm.LongRifle : look == HEAVY ? EnemyArm.Bazooka : EnemyArm.Rifle;

    static Material? body;
    static Material? icon;

    /// <summary>Enemies share one body material; the icons glow a little so they read far away.</summary>
    public static Material BODY => body ??= new Material("Enemy Body", Color.White);

    public static Material ICON => icon ??= new Material("Enemy Icon", Color.White) { EmissionEnabled = true, Emission = new Color(0.3f, 0.3f, 0.3f) };

    /// <summary>A dormant visual tree of the named enemy type, its feet at the origin, at the size its unit plays at.</summary>
    public static SceneObject build(string name)
    {
        var look = Array.Find(LOOKS, l => l.name == name) ?? throw new ArgumentException($"No enemy type is named '{name}'.", nameof(name));
        bool boss = look == CHIEF;
        float scale = UnitTemplates.find(name)!.scale;
        var root = new SceneObject(look.name);

        // The figure is built facing +z; units face +x.
        var figure = Dormant.node(root, "body", default, new Vector3(0, 90, 0), scale);
        var joints = Figure.build(figure, look, BODY);
        EnemyWeapons.build(arm(look), joints.hand_r, BODY);

        float icon_height = height(look) * scale + ICON_LIFT;
        Dormant.prop(root, "arrow_icon", UnitIcons.ARROW, ICON, new Vector3(0, icon_height, 0));
        var skull = Dormant.prop(root, "skull_icon", UnitIcons.skull(UnitIcons.skull_colour(boss)), ICON, new Vector3(0, icon_height + 0.3f, 0), default, boss ? BOSS_SKULL_SCALE : 1);
        skull.SetActive(false);
        Dormant.prop(root, "target_emplacement", UnitIcons.TARGET_RING, BODY, Vector3.Zero, default, scale * 0.75f).GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }

    /// <summary>
    /// The figure of a unit kind for the unit block templates: this type's look, facing +z at
    /// scale 1 with its weapon; the block turns, scales and places it.
    /// </summary>
    public static UnitFigure figure(UnitKind kind)
    {
        var look = Array.Find(LOOKS, l => l.name == kind.name) ?? throw new ArgumentException($"No enemy figure is named '{kind.name}'.", nameof(kind));
        var root = new SceneObject("figure");
        var joints = Figure.build(root, look, BODY);
        var weapon = EnemyWeapons.build(arm(look), joints.hand_r, BODY);
        return new UnitFigure(root, joints, weapon.model, weapon.muzzle);
    }

    /// <summary>The figure's height at scale 1, headgear included.</summary>
    public static float height(FigureLook look) => Figure.head_top(look) + 0.12f;
}
