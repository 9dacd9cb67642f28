/*
 * Plays timed presses and releases through game.Point to exercise tapping on 3D objects and the
 * shrinking sign. Build sets up crates, sign and the two input components, then queues two short
 * taps and one long press, each press paired with a release at the same spot. The returned moments
 * fall between these events. The middle crate is never aimed at, so it stays as a comparison.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Input;

namespace Gorvant.Playtest;

/// <summary>
/// Taps through the real pointer: a tap on a crate reaches it through a finger tap's 3D ray and
/// turns it gold; a press anywhere squeezes the sign above them until the finger lifts.
/// </summary>
internal static class TapScene
{
    static readonly Color gold = new(1, 0.8f, 0.25f);

    sealed class TappableCrate : Component, ITappable3D
    {
        public void OnTap3D(Vector3 point)
        {
            // A new material replaces the old one, and the turn is set outright to 22.5 degrees,
            // so a repeated tap does not add to it.
            GetComponent<MeshRenderer>()!.Material = new Material("Tapped crate", gold) { Gloss = 0.5f };
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 8);
        }
    }

    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        // Comes first because it switches off the roots present at that time; anything created
        // earlier would vanish too.
        SceneKit.ClearStage(game);
        var scene = game.Host.Scene;
        float aspect = game.Host.ScreenWidth / (float)game.Host.ScreenHeight;
        // Keeps 5.5 units either side of the centre in view, room for the outer crates, whose far
        // sides are at 3.7. A picture half as wide as high needs about 19.
        float distance = Math.Max(10, 5.5f / (MathF.Tan(MathF.PI / 6) * aspect));
        var camera = SceneKit.Eye(game, new Vector3(0, 2.5f, -distance), new Vector3(0, 1.2f, 0));
        SceneKit.Block(scene, "Floor", null, new Vector3(0, -0.25f, 0), new Vector3(12, 0.5f, 5), new Color(0.55f, 0.6f, 0.5f), 0.05f);
        var crates = new[] { -3f, 0f, 3f }.Select(x => Crate(scene, new Vector3(x, 0.7f, 0))).ToArray();
        var sign = SceneKit.Block(scene, "Sign", null, new Vector3(0, 3.2f, 0), new Vector3(5, 1, 0.3f), new Color(0.3f, 0.45f, 0.8f));

        var input = scene.Create("Taps");
        var tap = input.AddComponent<FingerTap>();
        tap.Tappable3DEnabled = true;
        var shrink = input.AddComponent<TapShrink>();
        shrink.target = sign;
        shrink.scaleTo = new Vector3(0.8f);
        shrink.scaleTime = 0.1f;

        Vector2 OnScreen(SceneObject o)
        {
            // Called inside the delayed actions, so it projects the crate's place at the time of
            // the tap.
            var p = camera.WorldToScreenPoint(o.Transform.Position);
            return new Vector2(p.X, p.Y);
        }

        var empty = new Vector2(game.Host.ScreenWidth * 0.5f, game.Host.ScreenHeight * 0.15f);
        SceneKit.At(game, input, 0.3f, () => game.Point(OnScreen(crates[0]), true));
        SceneKit.At(game, input, 0.4f, () => game.Point(OnScreen(crates[0]), false));
        SceneKit.At(game, input, 0.9f, () => game.Point(OnScreen(crates[2]), true));
        SceneKit.At(game, input, 1.0f, () => game.Point(OnScreen(crates[2]), false));
        SceneKit.At(game, input, 1.5f, () => game.Point(empty, true));
        // Held for 0.6 seconds, so the moment at 1.9 sees the press and the one at 2.5 the
        // release.
        SceneKit.At(game, input, 2.1f, () => game.Point(empty, false));
        return [(0.2f, "before"), (0.7f, "first_tap"), (1.3f, "second_tap"), (1.9f, "held"), (2.5f, "released")];
    }

    static SceneObject Crate(Scene scene, Vector3 at)
    {
        var crate = SceneKit.Block(scene, "Crate", null, at, new Vector3(1.4f), new Color(0.7f, 0.45f, 0.25f));
        // The body's box matches the drawn block's size, so a ray meets the crate where it is
        // seen.
        crate.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = new[] { BodyShape.Box(new Vector3(1.4f)) }, Motion = BodyMotion.Static } });
        crate.AddComponent<TappableCrate>();
        return crate;
    }
}
