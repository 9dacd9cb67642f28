using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The look of the enemy units: jointed figures in enemy red, each type its own outline, facing
/// their local +x as units do, with a rifle whose muzzle lies outside the body, an arrow icon
/// and a hidden skull icon over the head, and a target emplacement ring at the feet. Only the
/// visual tree; the unit's own component is added where the unit is assembled.
/// </summary>
public static class EnemyVisuals
{
    public const string BOSS = "EnemyBoss";

    /// <summary>Units keep block scale 1, so the figure is built at the size it plays at: about 2.7 tall.</summary>
    public const float FIGURE_SCALE = 1.4f;
    public const float BOSS_FIGURE_SCALE = 1.9f;

    /// <summary>The boss's skull is this much larger.</summary>
    public const float BOSS_SKULL_SCALE = 1.5f;

    const float ICON_LIFT = 0.9f;

    static readonly Color RED = UnitIcons.ENEMY_RED;
    static readonly Color DARK_RED = new(0.58f, 0.10f, 0.10f);

    public static readonly FigureLook GRUNT = new()
    {
        name = "Enemy2F2",
        headgear = Headgear.Helmet,
        gear = RED,
        vest = RED,
        shirt = new Color(0.42f, 0.42f, 0.40f),
        trousers = new Color(0.30f, 0.30f, 0.32f),
        boots = new Color(0.14f, 0.13f, 0.13f),
        trim = new Color(0.16f, 0.15f, 0.15f),
    };

    public static readonly FigureLook HEAVY = new()
    {
        name = "Enemy3F2",
        headgear = Headgear.Beanie,
        kit = Kit.Bandolier | Kit.KneePads,
        bulk = 1.35f,
        leg_length = 0.88f,
        skin = new Color(0.82f, 0.60f, 0.46f),
        gear = RED,
        vest = DARK_RED,
        shirt = new Color(0.36f, 0.34f, 0.30f),
        trousers = new Color(0.26f, 0.26f, 0.24f),
        boots = new Color(0.14f, 0.13f, 0.13f),
    };

    public static readonly FigureLook SCOUT = new()
    {
        name = "Enemy4F2",
        headgear = Headgear.Bandana,
        kit = Kit.Backpack,
        bulk = 0.82f,
        leg_length = 1.18f,
        head_size = 0.92f,
        hair = new Color(0.12f, 0.10f, 0.10f),
        gear = RED,
        vest = new Color(0.24f, 0.22f, 0.22f),
        shirt = RED,
        trousers = new Color(0.20f, 0.20f, 0.22f),
        boots = new Color(0.12f, 0.11f, 0.11f),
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

    public static readonly FigureLook[] LOOKS = [GRUNT, HEAVY, SCOUT, CHIEF];

    public static readonly string[] NAMES = [GRUNT.name, HEAVY.name, SCOUT.name, CHIEF.name];

    static Material? body;
    static Material? icon;

    /// <summary>Enemies share one body material; the icons glow a little so they read far away.</summary>
    public static Material BODY => body ??= new Material("Enemy Body", Color.White);

    public static Material ICON => icon ??= new Material("Enemy Icon", Color.White) { EmissionEnabled = true, Emission = new Color(0.3f, 0.3f, 0.3f) };

    /// <summary>A dormant visual tree of the named enemy type.</summary>
    public static SceneObject build(string name)
    {
        var look = Array.Find(LOOKS, l => l.name == name) ?? throw new ArgumentException($"No enemy type is named '{name}'.", nameof(name));
        bool boss = look == CHIEF;
        float scale = boss ? BOSS_FIGURE_SCALE : FIGURE_SCALE;
        var root = new SceneObject(look.name);

        // The figure is built facing +z; units face +x.
        var figure = Dormant.node(root, "body", default, new Vector3(0, 90, 0), scale);
        var joints = Figure.build(figure, look, BODY);
        WeaponModels.handgun(joints.hand_r, BODY);

        float icon_height = height(look) * scale + ICON_LIFT;
        Dormant.prop(root, "arrow_icon", UnitIcons.ARROW, ICON, new Vector3(0, icon_height, 0));
        var skull = Dormant.prop(root, "skull_icon", UnitIcons.skull(UnitIcons.skull_colour(boss)), ICON, new Vector3(0, icon_height + 0.3f, 0), default, boss ? BOSS_SKULL_SCALE : 1);
        skull.SetActive(false);
        Dormant.prop(root, "target_emplacement", UnitIcons.TARGET_RING, BODY, Vector3.Zero, default, scale * 0.75f).GetComponent<MeshRenderer>()!.CastShadows = false;
        return root;
    }

    /// <summary>
    /// The figure of a unit kind for the unit block templates: this type's own look when it has
    /// one, else the kind's, facing +z at scale 1 with its rifle; the block turns and scales it.
    /// </summary>
    public static UnitFigure figure(UnitKind kind)
    {
        var look = Array.Find(LOOKS, l => l.name == kind.name) ?? throw new ArgumentException($"No enemy figure is named '{kind.name}'.", nameof(kind));
        var root = new SceneObject("figure");
        var joints = Figure.build(root, look, BODY);
        var weapon = WeaponModels.handgun(joints.hand_r, BODY);
        return new UnitFigure(root, joints, weapon.model, weapon.muzzle);
    }

    /// <summary>The figure's height at scale 1, headgear included.</summary>
    static float height(FigureLook look) => Figure.head_top(look) + 0.12f;
}
