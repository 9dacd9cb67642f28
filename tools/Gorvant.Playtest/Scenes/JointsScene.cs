/*
 * Builds five small mechanisms in a row across the camera's view, all under one root, from shared
 * helpers for drawn parts and physics bodies. Joints and rope get their fields first and have
 * their init queued afterwards. Two bodies are handed on to the Timeline component, which then
 * pushes the door and yanks the hook frame by frame, while RopeLine redraws the rope late in each
 * frame. The other pieces run by their own components.
 */
using System.Numerics;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Cable;
using Gorvant.Physics.Joints;
using Gorvant.Physics.Special;

namespace Gorvant.Playtest.Scenes;

/// <summary>
/// Joints and special objects in front of the camera: a door that swings on its hinge, a weight
/// on a rope that snaps when its hook is yanked away, a verlet cable sagging between two posts, a
/// helicopter's turning rotor and a balloon drifting up.
/// </summary>
internal static class JointsScene
{
    /// <summary>
    /// Seconds after set-up, between the pictures at 1.0, with the rope whole, and 1.6, with it
    /// snapped.
    /// </summary>
    const float YankAt = 1.3f;
    /// <summary>
    /// The door's starting turn about the upright axis. It is negative and DoorPush positive, so
    /// the push closes it: 70 degrees is 1.22 radians, covered in about a quarter of a second if
    /// nothing slows the door.
    /// </summary>
    const float DoorOpenDegrees = -70;
    /// <summary>The door's push shut, in radians a second about its hinge.</summary>
    const float DoorPush = 5f;
    const float Distance = 16;

    static readonly Material wood = new("Scene wood", new Color(0.72f, 0.5f, 0.3f));
    static readonly Material steel = new("Scene steel", new Color(0.55f, 0.6f, 0.66f));
    static readonly Material paint = new("Scene paint", new Color(0.25f, 0.55f, 0.85f));
    static readonly Material yellow = new("Scene balloon", new Color(1, 0.8f, 0.2f));
    static readonly Material dark = new("Scene dark", new Color(0.2f, 0.22f, 0.25f));

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        var host = game.Host;
        // The door, the weight and the balloon are dynamic bodies, which move as the physics world
        // is stepped.
        host.Physics.AutoSimulation = true;
        var camera = host.Scene.MainCamera!.Transform;
        // Flattened so that the row stands level however the camera is tilted; a camera looking
        // straight down would leave nothing to normalise.
        var forward = Vector3.Normalize(camera.Forward with { Y = 0 });
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var centre = camera.Position + forward * Distance;
        // Height is taken from the camera, not the ground, so the whole row hangs in the air in
        // front of it.
        centre.Y = camera.Position.Y - 1.5f;
        var facing = Angles.LookRotation(forward, Vector3.UnitY);
        var root = host.Scene.Create("JointsScene");

        var door = SwingingDoor(host.Scene, root.Transform, centre - right * 7.5f - Vector3.UnitY * 1.5f, facing);
        var yank = SnappingRope(host.Scene, root.Transform, centre - right * 3.5f, right, facing);
        Cable(host.Scene, root.Transform, centre + right * 0.5f, right, facing);
        Helicopter(host.Scene, root.Transform, centre + right * 5.5f + Vector3.UnitY * 1.5f, facing);
        Balloon(host.Scene, root.Transform, centre + right * 8.5f - Vector3.UnitY * 0.5f);
        // Added last because it needs the bodies returned above. Start is the clock at set-up,
        // which puts its ages on the same scale as the seconds of the pictures.
        root.AddComponent(new Timeline { Start = host.Clock.Time, Yank = yank, Door = door });
        return [(0.5f, "swinging"), (1.0f, "held"), (1.6f, "snapped")];
    }

    /// <summary>
    /// Position and rotation are in world space even under a parent, but a parent's scale is
    /// inherited.
    /// </summary>
    static SceneObject Part(Scene scene, Transform parent, string name, Mesh mesh, Material material, Vector3 at, Quaternion rotation)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.SetPositionAndRotation(at, rotation);
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return obj;
    }

    /// <summary>
    /// Puts the object on the castle layer and lets it collide with that layer alone, through a
    /// mask with the one bit set. Parts that never pass through here, such as the door's frame, are
    /// drawn without a body and cannot block anything.
    /// </summary>
    static BodyComponent Body(SceneObject obj, BodyShape shape, BodyMotion motion, float mass = 1, bool gravity = true)
    {
        obj.Layer = GlobalConsts.CASTLE_LAYER_ID;
        return obj.AddComponent(new BodyComponent
        {
            Description = new BodyDescription
            {
                Shapes = [shape],
                Motion = motion,
                Mass = mass,
                Gravity = gravity,
                Category = 1u << GlobalConsts.CASTLE_LAYER_ID,
                CollidesWith = 1u << GlobalConsts.CASTLE_LAYER_ID,
                Name = obj.Name,
            },
        });
    }

    /// <summary>
    /// A door in a wooden frame, hung on an upright hinge along its left edge. It stands open
    /// towards the camera and is pushed shut, so that it swings across the picture.
    /// </summary>
    static BodyComponent SwingingDoor(Scene scene, Transform parent, Vector3 at, Quaternion facing)
    {
        var size = new Vector3(1.4f, 2.4f, 0.12f);
        var side = Vector3.Transform(Vector3.UnitX, facing);
        // The middle of the door's left edge. Half the height plus 0.05 gives 1.25, which keeps
        // the door's foot 0.05 above the frame's.
        var hingeAt = at - side * (size.X / 2) + Vector3.UnitY * (size.Y / 2 + 0.05f);
        var post = MeshBuilder.BevelledBox("scene door post", new Vector3(0.25f, 2.7f, 0.3f), 0.05f);
        // 0.7 + 0.13 puts the post's centre 0.83 out; less half its width of 0.25, its inner face
        // is at 0.705, a hair clear of the shut door's edge at 0.7.
        Part(scene, parent, "DoorPost", post, wood, at - side * (size.X / 2 + 0.13f) + Vector3.UnitY * 1.35f, facing);
        Part(scene, parent, "DoorPost", post, wood, at + side * (size.X / 2 + 0.13f) + Vector3.UnitY * 1.35f, facing);
        Part(scene, parent, "Lintel", MeshBuilder.BevelledBox("scene lintel", new Vector3(size.X + 0.76f, 0.25f, 0.3f), 0.05f), wood, at + Vector3.UnitY * 2.78f, facing);
        var open = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DoorOpenDegrees * Angles.DegToRad);
        // Turns the half-width vector about the hinge, so that the open door still touches it with
        // its left edge. Placing the door by the shut centre would leave the hinge away from that
        // edge.
        var centre = hingeAt + Vector3.Transform(side * (size.X / 2), open);
        // The right-hand factor applies first: the door is faced to the picture, then opened about
        // the world's upright.
        var door = Part(scene, parent, "Door", MeshBuilder.BevelledBox("scene door", size, 0.05f), paint, centre, open * facing);
        var body = Body(door, BodyShape.Box(size), BodyMotion.Dynamic, mass: 4);
        var hinge = scene.Create("DoorHinge", parent).AddComponent<FixedJointActor>();
        hinge.Transform.Position = hingeAt;
        hinge.fromRigidbody = body;
        // Hung on the wall: one body is given and no second one.
        hinge.wallJoint = true;
        hinge.hinge = true;
        hinge.axis = Vector3.UnitY;
        // Queued with no delay rather than called here, and after every field above is set, as
        // init has to work from them.
        hinge.Invoke(hinge.init, 0);
        return body;
    }

    /// <summary>A weight on a 3-unit rope from a hook; the rope snaps past 3.6, which the hook's yank brings about.</summary>
    static BodyComponent SnappingRope(Scene scene, Transform parent, Vector3 at, Vector3 right, Quaternion facing)
    {
        var hookAt = at + Vector3.UnitY * 4;
        var hook = Part(scene, parent, "Hook", MeshBuilder.BevelledBox("scene hook", new Vector3(0.5f, 0.3f, 0.5f), 0.05f), steel, hookAt, facing);
        // Kinematic, so that gravity and the weight's pull leave the hook alone and it moves when
        // Timeline tells it to.
        var hookBody = Body(hook, BodyShape.Box(new Vector3(0.5f, 0.3f, 0.5f)), BodyMotion.Kinematic);
        // 1.5 across and 2.6 down is 3.0 units of rope. The sideways start makes the weight swing
        // under the hook.
        var weightAt = hookAt + right * 1.5f - Vector3.UnitY * 2.6f;
        var weight = Part(scene, parent, "Weight", MeshBuilder.BevelledBox("scene weight", new Vector3(0.7f), 0.08f), dark, weightAt, facing);
        Body(weight, BodyShape.Box(new Vector3(0.7f)), BodyMotion.Dynamic, mass: 3);

        var rope = scene.Create("Rope", parent).AddComponent<RopeJointActor>();
        rope.Transform.Position = hookAt;
        // The rope gets no reference to the hook or the weight, just these named end markers at
        // their centres, so both must be created and placed before init runs.
        var end1 = scene.Create(RopeJointActor.END1, rope.Transform);
        end1.Transform.Position = hookAt;
        var end2 = scene.Create(RopeJointActor.END2, rope.Transform);
        end2.Transform.Position = weightAt;
        end2.Transform.LocalScale = new Vector3(0.6f);
        rope.enableLengthLimit = true;
        // With the weight hanging 3 below, the yank's first jump of 1 stretches the distance to 4,
        // past this limit.
        rope.maxLength = 3.6f;
        rope.SceneObject.AddComponent(new RopeLine { Line = Line(rope.SceneObject, new Color(0.35f, 0.28f, 0.2f), 0.08f) });
        rope.Invoke(rope.init, 0);
        return hookBody;
    }

    static void Cable(Scene scene, Transform parent, Vector3 at, Vector3 right, Quaternion facing)
    {
        var postMesh = MeshBuilder.BevelledBox("scene cable post", new Vector3(0.3f, 4, 0.3f), 0.05f);
        var left = Part(scene, parent, "CablePostLeft", postMesh, steel, at - right * 2 + Vector3.UnitY * 2, facing);
        var rightPost = Part(scene, parent, "CablePostRight", postMesh, steel, at + right * 2 + Vector3.UnitY * 2, facing);
        var start = scene.Create("CableStart", left.Transform);
        // The ends are children of the posts, 0.1 below their tops, so moving a post takes its end
        // of the cable along.
        start.Transform.Position = left.Transform.Position + Vector3.UnitY * 1.9f;
        var end = scene.Create("CableEnd", rightPost.Transform);
        end.Transform.Position = rightPost.Transform.Position + Vector3.UnitY * 1.9f;
        // A pattern for the cable's particles, built outside the scene and passed on by its
        // transform.
        var particle = new SceneObject("CableParticle");
        particle.AddComponent<FParticle>();
        var cable = scene.Create("Cable", parent);
        Line(cable, new Color(0.15f, 0.15f, 0.18f), 0.1f);
        // The posts stand 4 apart and the cable is 6 long, and those 2 spare units make the sag.
        // Sixteen segments come to 0.375 each.
        var system = cable.AddComponent(new VerletParticleSystem { PrefabParticle = particle.Transform, CableStart = start.Transform, CableEnd = end.Transform, CableLength = 6, NumSegments = 16, SolverIterations = 8 });
        system.SubstepTime = 0.01f;
    }

    static void Helicopter(Scene scene, Transform parent, Vector3 at, Quaternion facing)
    {
        var cabin = Part(scene, parent, "Helicopter", MeshBuilder.Sphere("scene cabin", 0.9f), paint, at, facing);
        cabin.Transform.LocalScale = new Vector3(1.4f, 1, 1);
        // A child of the cabin, so it takes on the stretch of 1.4 along its length: 2.4 becomes
        // 3.36. The mast hangs on the scene's root instead and keeps its shape.
        Part(scene, cabin.Transform, "Tail", MeshBuilder.BevelledBox("scene tail", new Vector3(2.4f, 0.25f, 0.25f), 0.05f), paint, at + Vector3.Transform(new Vector3(-1.8f, 0.2f, 0), facing), facing);
        var mast = Part(scene, parent, "Mast", MeshBuilder.Cylinder("scene mast", 0.08f, 0.5f), dark, at + Vector3.UnitY * 1.05f, facing);
        var rotor = scene.Create("Rotor", mast.Transform);
        rotor.Transform.Position = at + Vector3.UnitY * 1.3f;
        // Tilts the rotor by 0.35 radians, about 20 degrees, in the cabin's own frame, which shows
        // the blades' faces to a camera that would otherwise see them nearly edge on.
        rotor.Transform.Rotation = facing * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f);
        var blade = MeshBuilder.BevelledBox("scene blade", new Vector3(4.2f, 0.05f, 0.22f), 0.02f);
        Part(scene, rotor.Transform, "Blade1", blade, dark, rotor.Transform.Position, rotor.Transform.Rotation);
        // The quarter turn is about the rotor's own tilted axis, so both blades lie in one plane
        // and cross at its middle.
        Part(scene, rotor.Transform, "Blade2", blade, dark, rotor.Transform.Position, rotor.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        rotor.AddComponent(new HelicopterRotor { angular_speed = 400 });
    }

    static void Balloon(Scene scene, Transform parent, Vector3 at)
    {
        var balloon = Part(scene, parent, "Balloon", MeshBuilder.Sphere("scene balloon", 0.7f), yellow, at, Quaternion.Identity);
        balloon.Transform.LocalScale = new Vector3(1, 1.2f, 1);
        Part(scene, balloon.Transform, "Knot", MeshBuilder.Cone("scene knot", 0.12f, 0.2f), yellow, at - Vector3.UnitY * 0.9f, Quaternion.Identity);
        var body = Body(balloon, BodyShape.Sphere(0.7f), BodyMotion.Dynamic, mass: 0.2f, gravity: false);
        // Body takes no velocity, so the description is replaced by a copy that has one. With
        // gravity off, this gives the balloon its start upwards.
        body.Description = body.Description! with { Velocity = new Vector3(0, 0.8f, 0) };
        balloon.AddComponent<BalloonGravity>();
    }

    /// <summary>
    /// Two points suit the rope, whose ends RopeLine writes to indexes 0 and 1.
    /// </summary>
    static LineRenderer Line(SceneObject obj, Color color, float width) =>
        obj.AddComponent(new LineRenderer { Sprite = EffectSprites.SOFT, Color = color, EndColor = color, Width = width, Blend = BlendMode.Alpha, PositionCount = 2 });

    /// <summary>Draws a rope between its two end markers.</summary>
    sealed class RopeLine : Component, ILateFrame
    {
        public LineRenderer? Line;

        public void LateFrame()
        {
            // Does nothing while the joint or either end is missing; the line then keeps the
            // points it was last given.
            if (Line is null || GetComponent<RopeJointActor>() is not { End1Transform: { } a, End2Transform: { } b })
            {
                return;
            }

            Line.SetPosition(0, a.Position);
            Line.SetPosition(1, b.Position);
        }
    }

    /// <summary>Yanks the hook up at its moment, a unit at once and then on upwards, faster than the weight can follow, so that the rope snaps.</summary>
    sealed class Timeline : Component, IFrame
    {
        public float Start;
        public BodyComponent? Yank;
        public BodyComponent? Door;
        /// <summary>
        /// Tells the first jump from the steady rise that follows.
        /// </summary>
        bool yanked;
        bool pushed;

        public void Frame()
        {
            float age = Host.Clock.Time - Start;
            // The body may not be in the physics world yet on the first frames, so the push waits
            // for it and is given once. It does not depend on age.
            if (!pushed && Door?.Body is { IsInWorld: true } door)
            {
                pushed = true;
                // Woken first, so that a sleeping body does not sit out its new velocity.
                door.Wake();
                door.AngularVelocity = new Vector3(0, DoorPush, 0);
            }

            if (Yank is not { Body: not null } hook || age < YankAt)
            {
                return;
            }

            // One unit on the first frame past the moment, then 6 units a second: at the picture
            // at 1.6 the hook is about 1 + 6 * 0.3 = 2.8 higher. The rise has no end while the
            // scene runs.
            var to = hook.Transform.Position + new Vector3(0, yanked ? 6 * Host.Clock.DeltaTime : 1, 0);
            yanked = true;
            hook.MoveTo(to, hook.Transform.Rotation);
        }
    }
}
