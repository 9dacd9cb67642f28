/*
 * Lines up independent props, each given one effect component and, where the effect needs it, a
 * looping or turning tween to react to. Build sets the view first, because the props are placed by
 * fractions of the picture, and then configures each component by its fields. The last piece is
 * checked by a console line as well as by the pictures, which are timed against the ball's
 * movement.
 */
using System.Numerics;
using Gorvant.Combat.Effects.Components;
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Playtest.Scenes;

/// <summary>
/// The effect components that no shipped template carries, on props over the ground: a ball
/// sliding back and forth whose glow shows only while it moves, an arrow that turns along its
/// motion, a star kept over the ball, a flag held at one world turn whatever its post does, a
/// ring that pulses along its scale curve, a sign turned toward the camera, and a marker over
/// the nearest enemy that finds its unit.
/// </summary>
internal static class EffectComponentsScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneStage.View("default_camera_view");
        var scene = game.Host.Scene;
        var from = SceneStage.Ground(game, 0.6f, 0.42f);
        var to = SceneStage.Ground(game, 0.8f, 0.42f);
        var up = Vector3.UnitY;
        var tweens = game.Host.Tweens;

        var ball = Prop("Ball", MeshBuilder.Sphere("Ball", 0.6f), Color.FromHex("3D7BD9"), from + up * 1.5f);
        var glow = scene.Create("Glow", ball.Transform);
        glow.AddComponent(new SpriteRenderer { Sprite = EffectSprites.GLOW, Size = new Vector2(3), Billboard = true, Color = new Color(1, 0.85f, 0.4f) });
        var shower = ball.AddComponent<EffectModifier>();
        shower.target = glow;
        // The glow is to show from a speed of 1 upwards. The ball's tween waits 0.2 seconds, so
        // the picture at 0.1 catches it at rest and the one at 0.55 near the middle of its first
        // 0.8 second leg.
        shower.activateOnVelocity = true;
        shower.minVelocity = 1;
        tweens.Move(ball.Transform, to + up * 1.5f, 0.8f).SetEase(Easing.EaseInOutQuad).SetLoops(-1, LoopType.PingPong).SetDelay(0.2f);

        // The cone is laid over inside the mesh, which leaves the transform's rotation free for
        // the aligner. Its red is in the mesh too, hence the white material. The path climbs from
        // 4.5 to 5.5, so the direction to align with is slanted.
        var arrow = Prop("Arrow", new MeshBuilder().AddCone(Vector3.Zero, 0.35f, 1.1f, Angles.FromEuler(90, 0, 0), Color.FromHex("FF2B2B"), 12).ToMesh("Arrow"), Color.White, from + up * 4.5f);
        var aligner = arrow.AddComponent<EffectModifier>();
        aligner.target = arrow;
        aligner.alignWithMovementVector = true;
        aligner.minVelocityForAlign = 0.5f;
        arrow.Transform.Rotation = Angles.FromEuler(0, 90, 0);
        tweens.Move(arrow.Transform, to + up * 5.5f, 0.8f).SetLoops(-1, LoopType.PingPong);

        var star = scene.Create("Star");
        star.AddComponent(new SpriteRenderer { Sprite = EffectSprites.STAR, Size = new Vector2(1.2f), Billboard = true, Color = new Color(1, 0.85f, 0.2f) });
        var follower = star.AddComponent<EffectModifier>();
        follower.target = star;
        follower.attachToRelativeTarget = true;
        // The star is no child of the ball; it keeps its place through this reference and the
        // offset below.
        follower.relativeTarget = ball;
        follower.relativeDistance = up * 1.4f;

        var post = Prop("Post", MeshBuilder.BevelledBox("Post", new Vector3(0.2f, 3, 0.2f), 0.03f), Color.FromHex("8A5A3B"), SceneStage.Ground(game, 0.92f, 0.42f) + up * 1.5f);
        // As a child of the post the flag would turn with it, which is what fixRotation has to
        // counter. Prop puts it at the world's origin first, and the local position set next moves
        // it to the post's side.
        var flag = Prop("Flag", MeshBuilder.BevelledBox("Flag", new Vector3(1.4f, 0.8f, 0.06f), 0.02f), Color.FromHex("FFC21A"), Vector3.Zero, post.Transform);
        flag.Transform.LocalPosition = new Vector3(0.7f, 1.1f, 0);
        var holder = post.AddComponent<EffectModifier>();
        holder.target = flag;
        holder.fixRotation = true;
        holder.rotation = new Vector3(0, 0, 0);
        // One full turn in 3 seconds outlasts the last picture at 1.9, so the post is still
        // turning in each of them.
        tweens.Value(post, 0f, 360f, 3, a => post.Transform.Rotation = Angles.FromEuler(0, a, 0));

        var ring = scene.Create("Ring");
        ring.Transform.Position = SceneStage.Ground(game, 0.18f, 0.45f) + up * 1.8f;
        ring.AddComponent(new SpriteRenderer { Sprite = EffectSprites.RING, Size = new Vector2(3), Billboard = true, Color = new Color(0.45f, 0.8f, 1) });
        ring.AddComponent(new ScaleCurves { GraphTimeMultiplier = 0.9f, IsLoop = true });

        var sign = scene.Create("Sign");
        sign.Transform.Position = SceneStage.Ground(game, 0.06f, 0.45f) + up * 2;
        // Not a billboard, unlike the other sprites here, so that any turn towards the camera
        // comes from LookAtCamera.
        sign.AddComponent(new SpriteRenderer { Sprite = EffectSprites.SPEECH, Size = new Vector2(2.4f, 1.6f) });
        var facing = sign.AddComponent<LookAtCamera>();
        facing.target = sign.Transform;

        // Nearest means the lowest world Z, not the distance to the camera. First throws if the
        // level has no unit.
        var unit = scene.FindAll<SUnit>().OrderBy(u => u.Transform.Position.Z).First();
        var over = scene.Create("OverUnit", unit.Transform);
        over.Transform.LocalPosition = up * 4;
        var marker = over.AddComponent<LookAtCameraOverUnit>();
        // Read straight after AddComponent, before another frame runs, so it reports what adding
        // the component has already set up.
        Console.WriteLine($"scene: the marker over '{unit.Name}' found its unit: {marker._unit == unit}, placed at {marker.initial_position}");
        return [(0.1f, "still"), (0.55f, "moving"), (1.1f, "turned"), (1.9f, "back")];
    }

    /// <summary>
    /// Takes a world position even when a parent is given, and creates the object in the current
    /// host's scene.
    /// </summary>
    static SceneObject Prop(string name, Mesh mesh, Color color, Vector3 at, Transform? parent = null)
    {
        var made = GameHost.Current.Scene.Create(name, parent);
        made.Transform.Position = at;
        var drawn = made.AddComponent<MeshRenderer>();
        drawn.Mesh = mesh;
        drawn.Material = new Material(name, color);
        return made;
    }
}
