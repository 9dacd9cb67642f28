using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;

namespace Gorvant.Content;

/// <summary>
/// The enemy units' block templates. Each is a breakable block carrying the unit's fire settings
/// and, as a child, the unit's visual: a jointed figure with a handgun, an arrow over its head, a
/// skull kept hidden for bosses, a target mark at its feet and the muzzle shots leave from. The
/// block faces its local +x; the figure is turned to look that way. Level records set the
/// character flag.
/// </summary>
public static class UnitTemplates
{
    /// <summary>Builds a unit's figure facing +z with its feet at the origin; returns the figure's root and where its weapon sits.</summary>
    public delegate UnitFigure Visual(UnitKind kind);

    /// <summary>
    /// The height of the three regular kinds' bodies. Generated levels build each of their units
    /// as the next kind, at the place recorded for the first; one height keeps its feet on the floor.
    /// </summary>
    public const float REGULAR_HEIGHT = 3;

    public static readonly UnitKind SOLDIER = new("Enemy2F2", 1.5f, new Vector3(1.1f, REGULAR_HEIGHT, 1.1f));
    public static readonly UnitKind RAIDER = new("Enemy3F2", 1.45f, new Vector3(0.9f, REGULAR_HEIGHT, 0.9f));
    public static readonly UnitKind HEAVY = new("Enemy4F2", 1.55f, new Vector3(1.4f, REGULAR_HEIGHT, 1.4f));
    public static readonly UnitKind BOSS = new("EnemyBoss", 2.2f, new Vector3(1.8f, 4.6f, 1.8f));

    public static readonly UnitKind[] ALL = { SOLDIER, RAIDER, HEAVY, BOSS };

    public static UnitKind? find(string name) => ALL.FirstOrDefault(kind => kind.name == name);

    const float ICON_HEIGHT = 0.9f;

    /// <summary>The tip of the speech bubble's tail points down at the arrow from this far over it.</summary>
    const float SPEECH_LIFT = 1.5f;
    static readonly Color arrow_red = Color.FromHex("FF3B30");
    static readonly Color skull_white = Color.FromHex("F4F1E8");
    static readonly Color dark = Color.FromHex("2A2326");

    public static void register(ResourceStore store, Visual? visual)
    {
        var make = visual ?? EnemyVisuals.figure;
        foreach (var kind in ALL)
        {
            store.AddLazy($"{BlockTemplates.FOLDER}/{kind.name}", () => new Template(build(kind, make)));
        }
    }


    public static SceneObject build(UnitKind kind, Visual make)
    {
        var root = new SceneObject(kind.name);
        var fragile = root.AddComponent(new SFragile2Authoring { prefab_name = kind.name, hp = 1 });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = 3 });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, kind.box);

        // The bridge keeps a unit's visual at its body's centre, so the visual's origin is there
        // too and the figure stands on the bottom of the box.
        var visual = Dormant.node(root, "visual", Vector3.Zero);
        var unit = visual.AddComponent<UnitAuthoring>();
        var made = make(kind);
        float feet = -kind.box.Y / 2;
        made.root.Transform.SetParent(visual.Transform, keepWorldPose: false);
        made.root.Transform.LocalPosition = new Vector3(0, feet, 0);
        made.root.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        made.root.Transform.LocalScale = new Vector3(kind.scale);
        wire(unit, made, visual);
        if (made.joints is not null)
        {
            unit.animator = add_animator(visual, kind);
        }

        float top = feet + kind.box.Y + ICON_HEIGHT;
        unit.arrow_icon = arrow(visual, top);
        unit.skull_icon = skull(visual, top);
        unit.skull_icon.SetActive(false);
        unit.target_emplacement = emplacement(visual, kind.box.X, feet);
        SpeechBubble.build(visual, new Vector3(0, top + SPEECH_LIFT, 0));

        var character = root.AddComponent<SCharacter2Authoring>();
        character.character_visual = unit;
        character.fragile = fragile;
        return root;
    }

    const string IDLE = "Base Layer.idle";
    const string WALK = "Base Layer.walk";
    const float BLEND = 0.15f;

    /// <summary>
    /// The enemy's states: it breathes while it waits, walks while "walking" is set, and each
    /// shot plays a recoil that blends back into the breathing.
    /// </summary>
    static Animator add_animator(SceneObject visual, UnitKind kind)
    {
        var look = Array.Find(EnemyVisuals.LOOKS, l => l.name == kind.name);
        var cycle = look is null ? new WalkCycle() : new WalkCycle { HipsHeight = Figure.hips_height(look) };
        var joints = Figure.joint_paths("figure");
        var animator = visual.AddComponent<Animator>();
        animator.AddState(IDLE, GaitClips.Breathe(period: 2.6f, joints: joints));
        animator.AddState(WALK, GaitClips.Walk(cycle, joints: joints));
        animator.AddState(SUnit.SHOOT_STATE, GaitClips.Recoil(joints: joints));
        var setup = animator.Setup;
        setup.AddTransition(IDLE, WALK, BLEND, null, AnimatorCondition.IsSet(SUnit.WALKING));
        setup.AddTransition(WALK, IDLE, BLEND, null, AnimatorCondition.IsClear(SUnit.WALKING));
        setup.AddTransition(SUnit.SHOOT_STATE, IDLE, BLEND, 1);
        return animator;
    }

    static void wire(SUnit unit, UnitFigure made, SceneObject visual)
    {
        unit.root_transform = visual.Transform;
        unit.weapon = made.weapon.Transform;
        unit.muzzle = made.muzzle.Transform;
        if (made.joints is not { } joints)
        {
            return;
        }

        unit.head_t = joints.head.Transform;
        // The hips carry the whole upper body, so a ragdoll's torso moves the belt with the chest.
        unit.torso_t = joints.hips.Transform;
        unit.right_upper_arm_t = joints.arm_r.Transform;
        unit.right_fore_arm_t = joints.forearm_r.Transform;
        unit.right_thigh_t = joints.thigh_r.Transform;
        unit.right_calf_t = joints.calf_r.Transform;
        unit.left_upper_arm_t = joints.arm_l.Transform;
        unit.left_fore_arm_t = joints.forearm_l.Transform;
        unit.left_thigh_t = joints.thigh_l.Transform;
        unit.left_calf_t = joints.calf_l.Transform;
    }

    /// <summary>A red arrow hovering over the head, pointing down at its unit.</summary>
    static SceneObject arrow(SceneObject visual, float height)
    {
        var mesh = new MeshBuilder()
            .AddCone(new Vector3(0, 0.5f, 0), 0.32f, 0.5f, Angles.FromEuler(180, 0, 0), arrow_red, 12)
            .AddCylinder(new Vector3(0, 0.72f, 0), 0.13f, 0.45f, Quaternion.Identity, arrow_red, 10)
            .ToMesh("UnitArrow");
        return Dormant.prop(visual, "arrow_icon", mesh, new Material("UnitArrow", Color.White), new Vector3(0, height, 0));
    }

    /// <summary>A cartoon skull: a round cranium, a jaw and two dark eyes looking the unit's way.</summary>
    static SceneObject skull(SceneObject visual, float height)
    {
        var mesh = new MeshBuilder()
            .AddSphere(new Vector3(0, 0.55f, 0), 0.36f, skull_white, 12)
            .AddBevelledBox(new Vector3(0, 0.25f, 0), new Vector3(0.4f, 0.22f, 0.42f), 0.06f, Quaternion.Identity, skull_white)
            .AddSphere(new Vector3(0.3f, 0.58f, -0.13f), 0.1f, dark, 8)
            .AddSphere(new Vector3(0.3f, 0.58f, 0.13f), 0.1f, dark, 8)
            .ToMesh("UnitSkull");
        return Dormant.prop(visual, "skull_icon", mesh, new Material("UnitSkull", Color.White), new Vector3(0, height, 0));
    }

    /// <summary>A red and white ring on the floor around the unit's feet.</summary>
    static SceneObject emplacement(SceneObject visual, float width, float feet)
    {
        var mesh = new MeshBuilder()
            .AddCylinder(new Vector3(0, 0.02f, 0), width * 0.8f, 0.03f, Quaternion.Identity, arrow_red, 20)
            .AddCylinder(new Vector3(0, 0.04f, 0), width * 0.6f, 0.03f, Quaternion.Identity, skull_white, 20)
            .ToMesh("UnitTarget");
        var mark = Dormant.prop(visual, "target_emplacement", mesh, new Material("UnitTarget", Color.White), new Vector3(0, feet, 0));
        foreach (var renderer in mark.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.CastShadows = false;
        }

        return mark;
    }
}

/// <summary>One enemy kind: its template name (the enemy figure of that name), figure scale and body box (origin at its centre).</summary>
public sealed record UnitKind(string name, float scale, Vector3 box);

/// <summary>A unit's figure as a visual maker returns it: the root, its joints when it is jointed, the weapon and its muzzle.</summary>
public sealed record UnitFigure(SceneObject root, FigureJoints? joints, SceneObject weapon, SceneObject muzzle);
