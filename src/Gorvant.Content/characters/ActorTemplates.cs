using System.Numerics;
using Gorvant.Combat.Actors;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Content;

/// <summary>
/// The scripted characters and small props a level may carry: the foreman in his hard hat, a
/// figure that only holds a pose, a spinning crown, a drawn circle, a pen and the marker that
/// follows a target. No shipped level places them yet.
/// </summary>
public static class ActorTemplates
{
    /// <summary>A site foreman: hard hat, high-visibility vest, no weapon in his hands.</summary>
    public static readonly FigureLook FOREMAN = new()
    {
        name = "Foreman",
        headgear = Headgear.Helmet,
        kit = Kit.Radio,
        bulk = 1.15f,
        gear = Color.FromHex("FFC629"),
        vest = Color.FromHex("FF8A1F"),
        shirt = Color.FromHex("3A6FB0"),
        trousers = Color.FromHex("3B3F4A"),
        boots = new Color(0.30f, 0.22f, 0.16f),
        gloves = new Color(0.85f, 0.75f, 0.55f),
        trim = Color.FromHex("E8E8E0"),
    };

    /// <summary>A bystander in plain clothes.</summary>
    public static readonly FigureLook BYSTANDER = new()
    {
        name = "Bystander",
        headgear = Headgear.Beanie,
        gear = Color.FromHex("2E8B57"),
        vest = Color.FromHex("6B8FD6"),
        shirt = Color.FromHex("F0E6D2"),
        trousers = Color.FromHex("5A4A3A"),
    };

    public const string RUN = Foreman.RUN_STATE;
    public const string IDLE = "Base Layer.idle";

    static readonly Color gold = Color.FromHex("FFC629");
    static readonly Color gem = Color.FromHex("E0303A");

    /// <summary>The foreman, facing the camera, breathing while he waits and running between his marks.</summary>
    public static SceneObject foreman()
    {
        var root = new SceneObject("Foreman");
        var foreman = root.AddComponent<Foreman>();
        var figure = Dormant.node(root, "figure", Vector3.Zero);
        Figure.build(figure, FOREMAN, EnemyVisuals.BODY);
        var animator = figure.AddComponent<Animator>();
        var joints = Figure.joint_paths();
        var cycle = new WalkCycle { HipsHeight = Figure.hips_height(FOREMAN), Period = 0.5f, LegSwing = 40, ArmSwing = 45, Lean = 10 };
        animator.AddState(IDLE, GaitClips.Breathe(period: 2.4f, joints: joints));
        animator.AddState(RUN, GaitClips.Walk(cycle, joints: joints, name: "run"));
        animator.Setup.AddTransition(RUN, IDLE, 0.2f, null, AnimatorCondition.IsSet(Foreman.RUN_DONE));
        foreman.animator = animator;
        root.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return root;
    }

    /// <summary>A bystander whose pose clip plays until a level's script stops it.</summary>
    public static SceneObject bystander()
    {
        var root = new SceneObject("Bystander");
        var npc = root.AddComponent<NPC>();
        Figure.build(root, BYSTANDER, EnemyVisuals.BODY);
        var clips = root.AddComponent<ClipPlayer>();
        clips.AddClip(GaitClips.Breathe(period: 1.2f, degrees: 8, joints: Figure.joint_paths(), name: "wave"));
        clips.DefaultClip = "wave";
        npc.anim = clips;
        root.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return root;
    }

    /// <summary>A golden crown standing on its rim, spinning slowly about its own axis.</summary>
    public static SceneObject crown()
    {
        var root = new SceneObject("Crown");
        var mesh = new MeshBuilder().AddCylinder(Vector3.Zero, 0.6f, 0.35f, Quaternion.Identity, gold, 20);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            var rim = new Vector3(MathF.Cos(a) * 0.55f, 0.17f, MathF.Sin(a) * 0.55f);
            mesh.AddCone(rim, 0.16f, 0.45f, Quaternion.Identity, gold, 8);
            mesh.AddSphere(rim + new Vector3(0, 0.5f, 0), 0.07f, gem, 8);
        }

        var body = Dormant.node(root, "Body", Vector3.Zero, new Vector3(90, 0, 0));
        Dormant.draw(body, mesh.ToMesh("Crown"), new Material("Crown", Color.White) { Gloss = 0.7f });
        // The controller spins about the root's z, which points up; the crown is modelled upright.
        root.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        root.AddComponent(new CrownController { rotation_speed = 60 });
        return root;
    }

    /// <summary>A drawn circle of chalk-white line.</summary>
    public static SceneObject circle(float radius)
    {
        var root = new SceneObject("Circle");
        var line = root.AddComponent(new LineRenderer { Sprite = EffectSprites.BEAM, Width = 0.3f, UseWorldSpace = false, Blend = BlendMode.Alpha, Color = new Color(1, 0.95f, 0.8f), EndColor = new Color(1, 0.95f, 0.8f) });
        root.AddComponent(new CircleDrawer { radius = radius, line_renderer = line });
        return root;
    }

    /// <summary>A pen with its tip toward its local +z, over a sheet of paper across that axis.</summary>
    public static SceneObject pen()
    {
        var root = new SceneObject("Pen");
        var paper = Dormant.prop(root, "Paper", MeshBuilder.BevelledBox("Paper", new Vector3(2.4f, 1.7f, 0.02f), 0.005f), new Material("Paper", Color.FromHex("F6F2E6")), new Vector3(0, 0, 0.5f));
        paper.GetComponent<MeshRenderer>()!.CastShadows = false;
        var visual = Dormant.node(root, "Visual", new Vector3(0, 0, 0.49f));
        var shape = new MeshBuilder()
            .AddCylinder(new Vector3(0, 0.75f, 0), 0.07f, 1.2f, Quaternion.Identity, Color.FromHex("2F5BD3"), 12)
            .AddCone(new Vector3(0, 0.15f, 0), 0.07f, -0.15f, Quaternion.Identity, new Color(0.15f, 0.15f, 0.18f), 12)
            .ToMesh("Pen");
        var body = Dormant.node(visual, "Body", Vector3.Zero, new Vector3(-90, 0, 0));
        Dormant.draw(body, shape, new Material("Pen", Color.White) { Gloss = 0.5f });
        root.AddComponent(new DrawingPen { visual = visual.Transform });
        return root;
    }

    /// <summary>A pooled marker: a red and white target that bobs over whatever it follows, its face (+z) turned to the camera.</summary>
    public static TargetEmplacement emplacement()
    {
        var root = new SceneObject("TargetEmplacementEffect");
        var marker = root.AddComponent<TargetEmplacement>();
        marker.prefab_id = Gorvant.Framework.Utils.CU.hash(root.Name);
        var ring = new MeshBuilder()
            .AddCylinder(Vector3.Zero, 0.8f, 0.08f, Dormant.ALONG_Z, UnitIcons.ENEMY_RED, 24)
            .AddCylinder(new Vector3(0, 0, 0.01f), 0.55f, 0.09f, Dormant.ALONG_Z, Color.FromHex("F4F1E8"), 24)
            .AddCylinder(new Vector3(0, 0, 0.02f), 0.22f, 0.1f, Dormant.ALONG_Z, UnitIcons.ENEMY_RED, 16)
            .ToMesh("TargetEmplacement");
        var face = Dormant.node(root, "Ring", Vector3.Zero);
        Dormant.draw(face, ring, new Material("TargetEmplacement", Color.White), shadows: false);
        var bob = face.AddComponent(new STweenMove { relative = true, world_space = false, position = new Vector3(0, 0.4f, 0), tween_time = 0.5f, loops = -1, loop_type = STween.LoopType.LoopPingPong });
        marker.tween = bob;
        marker.always_look_at_camera = true;
        marker.position_relative_to_target = true;
        return marker;
    }
}
