/*
 * Compares, frame by frame, where the meshes are drawn with where the objects and bodies stand
 * while a level opens. Yard puts together the level record, the templates and the camera, and
 * DrawnAt reads a mesh's place from the draw list of the last frame. One test follows the picture
 * through a start and a restart; the other checks that the transforms and physics bodies keep to
 * their recorded places meanwhile. Pieces are recognised by their mesh object, so a mesh must not
 * be shared between two watched pieces.
 */
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Engine;
using Gorvant.Framework.Objects;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.World;

/// <summary>
/// A level of four crates, two stacked on two, on a slab of fixed ground with the player's
/// platform in front, built and started by the level flow and watched by a camera: what the
/// picture and the bodies do while the level opens. The last crate carries a lamp on a follower
/// of its body, as the helicopter carries its airframe.
/// </summary>
public sealed class LevelBuildUpTests
{
    const string Ground = "Slab";
    const string Platform = "PlatformMain";
    /// <summary>
    /// The edge length of a crate. With the ground's top at Y = 0 the lower crates have their
    /// centres at 1 and the upper ones at 1 + 2 = 3, so the stacks touch without overlapping.
    /// </summary>
    const float Size = 2;

    /// <summary>The crates' places, lowest first (equal heights in record order); each crate has a mesh of its own, so that the picture tells them apart.</summary>
    static readonly Vector3[] places = [new(-4, 1, 30), new(4, 1, 30), new(-4, 3, 30), new(4, 3, 30)];

    /// <summary>
    /// The mesh's name also serves as template name, object name and material name, so each has to
    /// be unique.
    /// </summary>
    static readonly Mesh[] crateMeshes = places.Select((_, i) => MeshBuilder.BevelledBox($"Crate{i}", new Vector3(Size), 0)).ToArray();
    static readonly Mesh groundMesh = MeshBuilder.BevelledBox(Ground, new Vector3(40, 1, 40), 0);
    static readonly Mesh platformMesh = MeshBuilder.BevelledBox(Platform, new Vector3(4, 1, 4), 0);
    static readonly Mesh lampMesh = MeshBuilder.BevelledBox("Lamp", new Vector3(0.5f), 0);
    /// <summary>
    /// The slab is 1 high, so a centre at -0.5 puts its top at Y = 0.
    /// </summary>
    static readonly Vector3 groundPlace = new(0, -0.5f, 30);
    static readonly Vector3 platformPlace = new(0, 0.5f, 0);

    /// <summary>
    /// Makes a template root that is drawn with the given mesh. A mass above 0 adds the physics
    /// body, while the flag named body adds only the collision shape, so the ground, with a shape
    /// and no mass, gets no body component.
    /// </summary>
    static SceneObject Drawn(SSerializable levelObject, Mesh mesh, bool body, float mass = 0)
    {
        var root = new SceneObject(mesh.Name);
        root.AddComponent(levelObject);
        root.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material(mesh.Name, Color.White) });
        if (mass > 0)
        {
            root.AddComponent(new PhysicsBodyAuthoring { Mass = mass });
        }

        if (body)
        {
            // The box takes the full size of the mesh bounds and is centred on the origin, which
            // fits because these meshes are centred as well.
            root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, mesh.BoundsMax - mesh.BoundsMin);
        }

        return root;
    }

    static STransformData At(Vector3 position) => new() { position = position, rotation = Quaternion.Identity, localScale = Vector3.One };

    static LevelFlowGame Yard(bool generated)
    {
        var level = LevelFlowGame.Level(301, 5, region =>
        {
            region.other.Add(new SSerializableTransformJsonData { prefabName = Platform, transform = At(platformPlace) });
            region.blocks2.Add(new FragileBlock2JsonData { id = 1, prefabName = Ground, mass = 1, flags = 1 << SCollision.KINEMATIC, transform = At(groundPlace) });
            for (int i = 0; i < places.Length; i++)
            {
                // Only the last crate has the flag, and only its template has the lamp that
                // follows through TransformMapObject below; the two choices must name the same
                // crate.
                int flags = i == places.Length - 1 ? 1 << SCollision.USE_TRANSFORM_MAP : 0;
                // The records are added in the order of places, which decides between crates of
                // equal height when they rise one after another.
                region.blocks2.Add(new FragileBlock2JsonData { id = (uint)(10 + i), prefabName = crateMeshes[i].Name, mass = 1, flags = flags, transform = At(places[i]) });
            }
        });
        var list = new SLevelGenList();
        // The entry names the same level for play and for background, so the generated case has
        // the same pieces as the plain one.
        list.add(new SLevelGenRecord(0, 0, 0, generated ? 1 : 0));
        var flow = new LevelFlowGame([level], list);
        var resources = flow.Game.Host.Resources;
        foreach (var mesh in crateMeshes)
        {
            var crate = Drawn(new SFragile2Authoring { prefab_name = mesh.Name }, mesh, body: true, mass: 1);
            if (mesh == crateMeshes[^1])
            {
                var lamp = new SceneObject("Lamp");
                lamp.Transform.SetParent(crate.Transform, keepWorldPose: false);
                // One crate size above the crate's centre, so the lamp's place in the level is Y =
                // 3 + 2 = 5.
                lamp.Transform.LocalPosition = new Vector3(0, Size, 0);
                lamp.AddComponent<TransformMapObject>();
                lamp.AddComponent(new MeshRenderer { Mesh = lampMesh, Material = new Material("Lamp", Color.White) });
            }

            resources.Add("Prefabs/Blocks/" + mesh.Name, new Template(crate));
        }

        resources.Add("Prefabs/Blocks/" + Ground, new Template(Drawn(new SFragile2Authoring { prefab_name = Ground }, groundMesh, body: true)));
        resources.Add("Prefabs/Blocks/" + Platform, new Template(Drawn(new PlatformAuthoring { prefab_name = Platform }, platformMesh, body: false)));
        flow.Game.Scene.Create("Bridge").AddComponent<SHybridEventManager>();
        var camera = flow.Game.Scene.Create("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 8, -10);
        return flow;
    }

    /// <summary>Where the last frame drew <paramref name="mesh"/>.</summary>
    static Vector3 DrawnAt(LevelFlowGame flow, Mesh mesh)
    {
        var items = flow.Game.Host.DrawList.Items;
        for (int i = 0; i < items.Count; i++)
        {
            // Compares references, and the first match is enough because each watched mesh belongs
            // to one object.
            if (items[i].Mesh == mesh)
            {
                return items[i].World.Translation;
            }
        }

        // A mesh that was not drawn fails the test by name; a default position could pass for a
        // piece at the origin.
        throw new InvalidOperationException($"{mesh.Name} was not drawn");
    }

    /// <summary>
    /// Longer than the 60 frames within which the crates must arrive, so the last 30 frames also
    /// show that they stay in place.
    /// </summary>
    const int WatchedFrames = 90;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crates_rise_from_under_the_ground_one_after_another_lowest_first_as_the_level_opens_and_after_each_restart(bool generated)
    {
        using var flow = Yard(generated);
        flow.Start();
        for (int round = 0; round < 2; round++)
        {
            Assert.All(crateMeshes, mesh => Assert.True(DrawnAt(flow, mesh).Y < -Size, $"round {round}: {mesh.Name} is drawn at {DrawnAt(flow, mesh)} as the level opens"));
            // The ground and the platform do not take part in the rise and are drawn in place from
            // the first picture.
            Assert.Equal(groundPlace, DrawnAt(flow, groundMesh));
            Assert.Equal(platformPlace, DrawnAt(flow, platformMesh));

            var scene = flow.Game.Scene;
            // Looked up again in each round, because a restart builds new level objects.
            var carrier = scene.FindAll<SFragile2Authoring>().Single(b => b.Name == crateMeshes[^1].Name).Transform;
            var lamp = scene.FindAll<TransformMapObject>().Single().Transform;
            // -1 means not seen yet, so only the first frame that meets the condition is recorded.
            var started = Enumerable.Repeat(-1, places.Length).ToArray();
            var arrived = Enumerable.Repeat(-1, places.Length).ToArray();
            for (int frame = 0; frame <= WatchedFrames; frame++)
            {
                // Frame 0 is the picture that the start or the restart has already left, so no new
                // frame is run for it.
                if (frame > 0)
                {
                    flow.Game.Frames(1);
                }

                for (int i = 0; i < places.Length; i++)
                {
                    var at = DrawnAt(flow, crateMeshes[i]);
                    // Only X and Z are compared, since the height changes during the rise; the
                    // crates have to move straight up.
                    Assert.True(Vector2.Distance(new(at.X, at.Z), new(places[i].X, places[i].Z)) < 0.02f, $"{crateMeshes[i].Name} is drawn at {at}, off its place {places[i]}");
                    // A crate waits at a depth of about 20, so a height above -19.99 means that it
                    // has set off.
                    if (started[i] < 0 && at.Y > -19.99f)
                    {
                        started[i] = frame;
                    }

                    if (arrived[i] < 0 && MathF.Abs(at.Y - places[i].Y) < 0.02f)
                    {
                        arrived[i] = frame;
                    }
                }

                // The drop is how far below its place a piece is drawn. The crate at 3 and the
                // lamp at 5 must have the same drop in each frame: with a drop of 20 they are
                // drawn at -17 and -15.
                float carrierDrop = carrier.Position.Y - DrawnAt(flow, crateMeshes[^1]).Y;
                float lampDrop = lamp.Position.Y - DrawnAt(flow, lampMesh).Y;
                Assert.True(MathF.Abs(carrierDrop - lampDrop) < 1e-3f, $"frame {frame}: the crate is drawn {carrierDrop} under its place, its lamp {lampDrop}");
            }

            // Pairs each crate with the next one. The comparison is strict, so two crates that set
            // off in the same frame fail.
            Assert.True(started.Zip(started.Skip(1)).All(pair => pair.First < pair.Second), $"the crates set off in frames {string.Join(", ", started)}");
            // The range also rejects the -1 of a crate that never arrived, and 0, which would mean
            // that it did not rise at all.
            Assert.All(arrived, frame => Assert.InRange(frame, 1, 60));

            // The restart builds the level again at the end of its frame, after that frame's picture.
            flow.Restart();
            flow.Game.Frames(1);
        }
    }

    [Fact]
    public void The_bodies_and_the_objects_stand_where_the_record_put_them_while_the_picture_rises_and_once_it_has()
    {
        using var flow = Yard(generated: false);
        flow.Start();
        var host = flow.Game.Host;
        // Matched by name, so that crates[i] belongs to places[i] whatever order the scene returns
        // them in.
        var crates = places.Select((_, i) => host.Scene.FindAll<SFragile2Authoring>().Single(b => b.Name == crateMeshes[i].Name)).ToArray();
        for (int frame = 0; frame <= WatchedFrames; frame++)
        {
            flow.Game.Frames(1);
            for (int i = 0; i < places.Length; i++)
            {
                // The body is reached through the entity that the conversion made for the scene
                // object. It is checked apart from the transform because either could be moved by
                // the rise without the other.
                var body = host.Entities.Get<BodyLink>(host.Conversion.EntityOf(crates[i].SceneObject)).Body!;
                Assert.True(Vector3.Distance(body.Position, places[i]) < 0.02f, $"frame {frame}: the body of {crates[i].Name} is at {body.Position}, not at {places[i]}");
                Assert.True(Vector3.Distance(crates[i].Transform.Position, places[i]) < 0.02f, $"frame {frame}: {crates[i].Name} is at {crates[i].Transform.Position}, not at {places[i]}");
            }
        }

        // After the last watched frame the picture has caught up with the bodies, so the offset of
        // the rise is gone.
        Assert.All(places.Select((place, i) => (place, i)), crate => Assert.True(Vector3.Distance(DrawnAt(flow, crateMeshes[crate.i]), crate.place) < 0.02f));
    }
}
