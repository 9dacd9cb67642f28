using System.Numerics;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Special;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Utils;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Joints;
using Gorvant.Physics.Special;

namespace Gorvant.Content;

/// <summary>
/// A prize crate held up over the street by a bunch of balloons, each on a rope to a corner of its
/// lid. The balloons hold still in the air: their bodies are kinematic and feel no gravity, so the
/// crate hangs from them on its ropes and whoever stands on it rides with it. A blast pops a
/// balloon and its rope lets go with it; with every balloon gone the crate falls, and when it
/// first meets the ground its coin emblem pays out. The crate is banded and cannot break or burn.
/// The object's origin is the point on the ground under the crate.
/// </summary>
public static class BalloonCrate
{
    public const string NAME = "BalloonCrate";

    /// <summary>Height of the crate's underside over the ground.</summary>
    public const float HANG = 9;

    public static readonly Vector3 CRATE = new(3.4f, 1.6f, 2.4f);

    /// <summary>In bricks: a crate full of coins, heavy enough that a shot at it rocks it rather than flings it.</summary>
    public const float CRATE_MASS = 10;

    /// <summary>Shares of the crate's speed and spin lost each step, so that it soon hangs still again after its ropes catch it.</summary>
    const float CRATE_DAMPING = 0.012f;
    const float CRATE_SPIN_DAMPING = 0.03f;

    /// <summary>Height of the lid over the ground, where a unit stands.</summary>
    public static float lid => HANG + CRATE.Y;

    const float BALLOON_RADIUS = 0.9f;

    /// <summary>A balloon is a little taller than wide.</summary>
    const float BALLOON_STRETCH = 1.15f;

    /// <summary>How far the knot under a balloon hangs below the balloon's own bottom, before the stretch.</summary>
    const float KNOT = 0.18f;

    /// <summary>How far the lowest balloon's knot hangs over the lid.</summary>
    const float ROPE = 4.2f;

    static readonly Color wood = Color.FromHex("C98F45");
    static readonly Color band = Color.FromHex("5E4632");
    static readonly Color gold = Color.FromHex("F2C230");
    static readonly Color gold_rim = Color.FromHex("B8861B");
    static readonly Color rope = Color.FromHex("E8E0CC");
    static readonly Material look = new("BalloonCrate", Color.White);

    /// <summary>Each balloon's place over the lid's centre (x and z; y over the lowest knot), its lid corner and its colour.</summary>
    static readonly (Vector3 over, Vector2 corner, Color color)[] balloons =
    [
        (new Vector3(-1.9f, 0.6f, -0.9f), new Vector2(-1.45f, -0.95f), Color.FromHex("FFD23F")),
        (new Vector3(1.9f, 0.2f, -0.9f), new Vector2(1.45f, -0.95f), Color.FromHex("4FB3E8")),
        (new Vector3(-1.2f, 0, 1.2f), new Vector2(-1.45f, 0.95f), Color.FromHex("6CCB5F")),
        (new Vector3(1.3f, 1.0f, 1.2f), new Vector2(1.45f, 0.95f), Color.FromHex("A77BDB")),
    ];

    public static void register(ResourceStore store) =>
        store.AddLazy($"{BlockTemplates.FOLDER}/{NAME}", () => new Template(build()));

    public static SceneObject build()
    {
        var root = new SceneObject(NAME);
        root.AddComponent(new SimpleBlock { prefab_name = NAME });
        var bunch = root.AddComponent<BalloonBunch>();
        var crate = crate_block(root.Transform);
        var ropes = new List<RopeJointActor>();
        foreach (var (over, corner, color) in balloons)
        {
            var knot = new Vector3(over.X, lid + ROPE + over.Y, over.Z);
            var balloon = balloon_block(root.Transform, knot, color);
            ropes.Add(tie(root.Transform, balloon.body!, crate.body!, knot, new Vector3(corner.X, lid, corner.Y)));
        }

        bunch.ropes = ropes.ToArray();
        return root;
    }

    static SFragile crate_block(Transform parent)
    {
        var obj = child(parent, "Crate", new Vector3(0, HANG + (CRATE.Y / 2), 0));
        var block = obj.AddComponent(new SFragile
        {
            prefab_name = NAME,
            volume = CRATE.X * CRATE.Y * CRATE.Z,
            flags = 1 << SFragile.UNBREAKABLE,
            info = ClassicBlocks.catalogue().metal,
        });
        block.body = obj.AddComponent(new BodyComponent
        {
            Description = new BodyDescription
            {
                Shapes = [BodyShape.Box(CRATE)],
                Mass = CRATE_MASS * BlockTemplates.BRICK_MASS,
                LinearDamping = CRATE_DAMPING,
                AngularDamping = CRATE_SPIN_DAMPING,
                Name = "prize crate",
            },
            World = BodyWorld.Entities,
        });
        var render = child(obj.Transform, "render", obj.Transform.LocalPosition);
        render.AddComponent(new MeshRenderer { Mesh = crate_mesh(), Material = look });
        render.AddComponent(new BoxCollider { Size = CRATE });
        var block_render = render.AddComponent<SBlockRender>();
        SFragileSystem.set_render(block, block_render);
        SFragileSystem.fill_render_fields(block_render);

        // The coin emblem on the crate's face is the prize itself: it goes when it pays.
        var prize = child(obj.Transform, "Prize", obj.Transform.LocalPosition + new Vector3(0, 0, -CRATE.Z / 2));
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var emblem = new MeshBuilder()
            .AddCylinder(new Vector3(0, 0, -0.04f), 0.62f, 0.08f, face, gold_rim, 20)
            .AddCylinder(new Vector3(0, 0, -0.09f), 0.5f, 0.04f, face, gold, 20)
            .AddBox(new Vector3(0, 0, -0.12f), new Vector3(0.16f, 0.56f, 0.03f), Quaternion.Identity, gold_rim)
            .ToMesh("Prize emblem");
        var particle = prize.AddComponent(new Particle3D { prefab_id = CU.hash(NAME) });
        particle.mesh_renderer = prize.AddComponent(new MeshRenderer { Mesh = emblem, Material = look });
        obj.AddComponent(new PrizeTrigger { on_trigger_cmd = InterfaceCommands.prize_landed, particle = particle });
        return block;
    }

    static Mesh crate_mesh()
    {
        var half = CRATE / 2;
        var builder = new MeshBuilder().AddBevelledBox(Vector3.Zero, CRATE, 0.1f, Quaternion.Identity, wood);
        foreach (float x in new[] { -half.X + 0.25f, half.X - 0.25f })
        {
            builder.AddBevelledBox(new Vector3(x, 0, 0), new Vector3(0.3f, CRATE.Y + 0.04f, CRATE.Z + 0.04f), 0.04f, Quaternion.Identity, band);
        }

        builder.AddBevelledBox(new Vector3(0, half.Y - 0.12f, 0), new Vector3(CRATE.X + 0.04f, 0.2f, CRATE.Z + 0.04f), 0.04f, Quaternion.Identity, band);
        return builder.ToMesh("Prize crate");
    }

    static SFragile balloon_block(Transform parent, Vector3 knot, Color color)
    {
        var obj = child(parent, "Balloon", knot + new Vector3(0, (BALLOON_RADIUS + KNOT) * BALLOON_STRETCH, 0));
        var block = obj.AddComponent(new SFragile { prefab_name = NAME, info = ClassicBlocks.catalogue().metal });
        block.body = obj.AddComponent(new BodyComponent
        {
            Description = new BodyDescription { Shapes = [BodyShape.Sphere(BALLOON_RADIUS)], Motion = BodyMotion.Kinematic, Gravity = false, Mass = 0.2f, Name = "balloon" },
            World = BodyWorld.Entities,
        });
        obj.AddComponent<BalloonGravity>();
        var mesh = new MeshBuilder()
            .AddSphere(Vector3.Zero, BALLOON_RADIUS, color, 16, 10)
            .AddCone(new Vector3(0, -BALLOON_RADIUS - KNOT, 0), 0.14f, KNOT + 0.08f, Quaternion.Identity, color, 8)
            .ToMesh("Balloon");
        var render = child(obj.Transform, "render", obj.Transform.LocalPosition);
        render.Transform.LocalScale = new Vector3(1, BALLOON_STRETCH, 1);
        render.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material("Balloon", Color.White) { Gloss = 0.6f } });
        render.AddComponent(new SphereCollider { Radius = BALLOON_RADIUS });
        var block_render = render.AddComponent<SBlockRender>();
        SFragileSystem.set_render(block, block_render);
        SFragileSystem.fill_render_fields(block_render);
        return block;
    }

    /// <summary>A rope from a balloon's knot to a corner of the lid, drawn as a thin line.</summary>
    static RopeJointActor tie(Transform parent, BodyComponent balloon, BodyComponent crate, Vector3 knot, Vector3 corner)
    {
        var obj = child(parent, "Rope", knot);
        var actor = obj.AddComponent(new RopeJointActor { fromRigidbody = balloon, toRigidbody = crate });
        child(obj.Transform, RopeJointActor.END1, knot);
        child(obj.Transform, RopeJointActor.END2, corner);
        obj.AddComponent(new LineRenderer { Sprite = EffectSprites.SOFT, Color = rope, EndColor = rope, Width = 0.12f, Blend = BlendMode.Alpha, PositionCount = 2 });
        return actor;
    }

    /// <summary>A child placed at <paramref name="at"/> in the template's space; every part hangs straight off the root or off a part at the root's origin.</summary>
    static SceneObject child(Transform parent, string name, Vector3 at)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.Position = at;
        return obj;
    }
}
