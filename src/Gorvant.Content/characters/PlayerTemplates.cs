/*
 * Holds the data for each skin and turns it into a dormant object tree the game can copy. The
 * looks are plain descriptions, listed in LOOKS, which SkinPictures also reads for its stickers.
 * all() hands each look to build, which makes the materials, then the figure, then the weapons,
 * because the weapons hang on the hand the figure returns. PlayerAuthoring on the root gathers the
 * references to these parts, and add_animator supplies its states.
 */
using Gorvant.Combat.Player;
using Gorvant.Engine;
using Gorvant.Framework.Globals;

namespace Gorvant.Content;

/// <summary>
/// The player characters, one template per skin: a jointed figure facing +z with the six weapon
/// models in its right hand. Every template owns its materials, so the damage flash tints only
/// that character. A character of the common build stands about 1.95 tall at scale 1; the game
/// scales it by 1.54. Brask is scaled by 2.74, so his figure is built smaller and broader and
/// still stands a head taller than the others in play.
/// </summary>
public static class PlayerTemplates
{
    /// <summary>
    /// Has to equal the name of one of the looks. It is a literal of its own beside the name in
    /// VESSA, so renaming that look means changing both.
    /// </summary>
    public const string DEFAULT_SKIN = "Vessa";

    /// <summary>Brask's figure at scale 1, so that 2.74 makes him about 3.5 tall.</summary>
    public const float BRASK_FIGURE_SCALE = 0.66f;

    /// <summary>
    /// Fields left out here, such as skin, trim and boots, keep the defaults of FigureLook.
    /// </summary>
    public static readonly FigureLook VESSA = new()
    {
        name = "Vessa",
        headgear = Headgear.Ponytail,
        kit = Kit.KneePads,
        bulk = 0.9f,
        hair = new Color(0.66f, 0.27f, 0.14f),
        gear = new Color(0.20f, 0.55f, 0.42f),
        shirt = new Color(0.78f, 0.72f, 0.56f),
        vest = new Color(0.34f, 0.45f, 0.27f),
        trousers = new Color(0.42f, 0.45f, 0.30f),
    };

    /// <summary>
    /// Starts as a copy of VESSA, so bulk 0.9 carries over, while kit is replaced and not added to:
    /// the scarf comes instead of the knee pads. Static fields are set in the order they are
    /// written, so VESSA has to stay above this one.
    /// </summary>
    public static readonly FigureLook VESSA2 = VESSA with
    {
        name = "Vessa2",
        headgear = Headgear.BeretBob,
        kit = Kit.Scarf,
        hair = new Color(0.16f, 0.13f, 0.14f),
        gear = new Color(0.22f, 0.34f, 0.62f),
        shirt = new Color(0.84f, 0.86f, 0.88f),
        vest = new Color(0.27f, 0.33f, 0.44f),
        trousers = new Color(0.36f, 0.38f, 0.42f),
        boots = new Color(0.16f, 0.16f, 0.18f),
    };

    /// <summary>
    /// Kit values are flags joined with |, and SkinPictures tests each by itself, so this look gets
    /// both the backpack and the goggles.
    /// </summary>
    public static readonly FigureLook KORRIN = new()
    {
        name = "Korrin",
        headgear = Headgear.Helmet,
        kit = Kit.Backpack | Kit.Goggles,
        skin = new Color(0.78f, 0.56f, 0.40f),
        hair = new Color(0.20f, 0.14f, 0.10f),
        gear = new Color(0.76f, 0.66f, 0.44f),
        shirt = new Color(0.64f, 0.55f, 0.40f),
        vest = new Color(0.70f, 0.60f, 0.40f),
        trousers = new Color(0.58f, 0.50f, 0.36f),
        trim = new Color(0.38f, 0.30f, 0.20f),
    };

    /// <summary>
    /// The name does more than label: build compares it to pick the smaller figure scale. A copy of
    /// this look under another name would be built at scale 1.
    /// </summary>
    public static readonly FigureLook BRASK = new()
    {
        name = "Brask",
        headgear = Headgear.BaldBeard,
        kit = Kit.ShoulderPads | Kit.Bandolier,
        bulk = 1.45f,
        leg_length = 0.9f,
        head_size = 1.05f,
        skin = new Color(0.86f, 0.64f, 0.50f),
        hair = new Color(0.55f, 0.30f, 0.14f),
        gear = new Color(0.48f, 0.50f, 0.54f),
        shirt = new Color(0.45f, 0.48f, 0.34f),
        vest = new Color(0.30f, 0.32f, 0.34f),
        trousers = new Color(0.28f, 0.30f, 0.24f),
    };

    /// <summary>
    /// The mohawk in the picture is painted with gear, not hair, which is why gear is the bright
    /// colour here. The hair colour does not reach that sticker.
    /// </summary>
    public static readonly FigureLook MORVITH = new()
    {
        name = "Morvith",
        headgear = Headgear.Mohawk,
        kit = Kit.None,
        bulk = 0.95f,
        skin = new Color(0.90f, 0.72f, 0.60f),
        hair = new Color(0.20f, 0.16f, 0.14f),
        gear = new Color(0.98f, 0.74f, 0.16f),
        shirt = new Color(0.22f, 0.22f, 0.24f),
        vest = new Color(0.16f, 0.50f, 0.52f),
        trousers = new Color(0.20f, 0.22f, 0.28f),
        boots = new Color(0.12f, 0.12f, 0.13f),
    };

    /// <summary>
    /// Skin, hair, boots and bulk 0.95 come from MORVITH. Trim is set because the picture draws the
    /// rim of the hood in it.
    /// </summary>
    public static readonly FigureLook MORVITH2 = MORVITH with
    {
        name = "Morvith2",
        headgear = Headgear.Hood,
        kit = Kit.ShoulderPads,
        gear = new Color(0.36f, 0.28f, 0.48f),
        shirt = new Color(0.30f, 0.28f, 0.34f),
        vest = new Color(0.48f, 0.42f, 0.58f),
        trousers = new Color(0.24f, 0.22f, 0.30f),
        trim = new Color(0.80f, 0.66f, 0.30f),
    };

    /// <summary>
    /// The order here is the order of the templates and of both picture arrays. A new look is
    /// missing from all of them until it is listed, and it must be declared above this line, or the
    /// array would take it before it is set.
    /// </summary>
    public static readonly FigureLook[] LOOKS = [VESSA, VESSA2, KORRIN, BRASK, MORVITH, MORVITH2];

    /// <summary>
    /// Nothing is cached: a second call builds new trees with new materials, so a caller that wants
    /// one set should keep the list.
    /// </summary>
    public static IReadOnlyList<(string name, Template template)> all()
    {
        var list = new List<(string, Template)>();
        foreach (var look in LOOKS)
        {
            list.Add((look.name, new Template(build(look))));
        }

        return list;
    }

    /// <summary>The dormant tree of one skin, its root carrying the wired <see cref="PlayerAuthoring"/>.</summary>
    public static SceneObject build(FigureLook look)
    {
        // The figure uses only the body material and the weapons use both. The same two objects go
        // into player.materials below, so a part given some third material would stand outside
        // that list.
        var body = new Material(look.name + " Body", Color.White);
        var glow = new Material(look.name + " Glow", Color.White) { EmissionEnabled = true, Emission = new Color(0.35f, 0.35f, 0.35f) };
        var root = new SceneObject(look.name) { Tag = GlobalConsts.PLAYER_TAG };
        // With the game's own scaling, Brask ends at 0.66 x 2.74, about 1.81, against 1 x 1.54 for
        // the others.
        float figure_scale = look.name == BRASK.name ? BRASK_FIGURE_SCALE : 1;
        // The scale sits on this node and not on the root, so the hand and the weapons in it
        // shrink along with the body.
        var figure = Dormant.node(root, "figure", default, default, figure_scale);
        var joints = Figure.build(figure, look, body);
        var weapons = WeaponModels.build(joints.hand_r, body, glow);

        var player = root.AddComponent<PlayerAuthoring>();
        player.prefab_name = look.name;
        player.materials = [body, glow];
        // The rocket is a bare model, while each weapon below gives a model and a muzzle.
        player.rocket_t = weapons.rocket.Transform;
        player.toq_weapon = weapons.toq.model.Transform;
        player.toq_weapon_muzzle = weapons.toq.muzzle.Transform;
        player.grenade_launcher_weapon = weapons.grenade_launcher.model.Transform;
        player.grenade_launcher_weapon_muzzle = weapons.grenade_launcher.muzzle.Transform;
        player.minigun_weapon = weapons.minigun.model.Transform;
        player.minigun_weapon_muzzle = weapons.minigun.muzzle.Transform;
        player.laser_weapon = weapons.laser.model.Transform;
        player.laser_weapon_muzzle = weapons.laser.muzzle.Transform;
        player.bfg_weapon = weapons.bfg.model.Transform;
        player.bfg_weapon_muzzle = weapons.bfg.muzzle.Transform;
        player.disk_thrower_weapon = weapons.disk_thrower.model.Transform;
        player.disk_thrower_weapon_muzzle = weapons.disk_thrower.muzzle.Transform;
        player.animator = add_animator(root);
        player.skeleton = Figure.joint_paths("figure");
        return root;
    }

    /// <summary>The character's states: a breathing idle per weapon hold and a recoil per shot, over the figure's joints.</summary>
    static Animator add_animator(SceneObject root)
    {
        // The name passed here has to match the node that build creates under the root, as the
        // clips address the joints by these paths. The skeleton list is made from the same call.
        var joints = Figure.joint_paths("figure");
        var idle = GaitClips.Breathe(joints: joints);
        var recoil = GaitClips.Recoil(joints: joints);
        var animator = root.AddComponent<Animator>();
        // Three state names share one clip, so a change to the idle shows in every hold. A hold
        // that needs its own stance needs its own clip here.
        foreach (var state in new[] { PlayerAuthoring.TOQ_IDLE, PlayerAuthoring.HEAVY_IDLE, PlayerAuthoring.MINIGUN_IDLE })
        {
            animator.AddState(state, idle);
        }

        foreach (var state in new[] { PlayerAuthoring.TOQ_SHOOT, PlayerAuthoring.HEAVY_SHOOT, PlayerAuthoring.MINIGUN_SHOOT })
        {
            animator.AddState(state, recoil);
        }

        return animator;
    }
}
