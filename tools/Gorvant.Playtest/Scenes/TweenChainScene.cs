/*
 * Stages a crate, a lamp and two more crates on a floor, strings their changes onto one tween
 * chain, and returns the moments to photograph with a label for each. The blocks take their
 * starting poses first, because two of the steps read their start values from them as they are
 * added. The chain is started last, once its steps are all in place.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Playtest;

/// <summary>
/// One tween chain: a crate slides in, a lamp lights as it lands, a second crate grows
/// together with the lamp, and a third turns after a pause, each only when the chain's clock
/// reaches it.
/// </summary>
internal static class TweenChainScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        SceneKit.ClearStage(game);
        var scene = game.Host.Scene;
        float aspect = game.Host.ScreenWidth / (float)game.Host.ScreenHeight;
        // Six units either side of the centre fit at this distance if the view opens 60 degrees
        // vertically. A 1280 by 720 window needs about 5.9, so the minimum of 10 applies; 540 by
        // 960 gives about 18.5.
        float distance = Math.Max(10, 6 / (MathF.Tan(MathF.PI / 6) * aspect));
        SceneKit.Eye(game, new Vector3(0, 3, -distance), new Vector3(0, 0.5f, 0));
        SceneKit.Block(scene, "Floor", null, new Vector3(0, -0.25f, 0), new Vector3(14, 0.5f, 6), new Color(0.55f, 0.6f, 0.5f), 0.05f);

        var slider = SceneKit.Block(scene, "Slider", null, new Vector3(-9, 0.6f, 0), new Vector3(1.2f), new Color(0.8f, 0.45f, 0.25f));
        var lamp = SceneKit.Block(scene, "Lamp", null, new Vector3(-1.5f, 2.2f, 1), new Vector3(0.5f), new Color(0.3f, 0.3f, 0.3f));
        var grower = SceneKit.Block(scene, "Grower", null, new Vector3(1, 0.6f, 0), new Vector3(1.2f), new Color(0.3f, 0.55f, 0.85f));
        grower.Transform.LocalScale = new Vector3(0.2f);
        var turner = SceneKit.Block(scene, "Turner", null, new Vector3(4, 0.6f, 0), new Vector3(1.2f), new Color(0.45f, 0.75f, 0.35f));

        var chain = new STweenChain();
        chain.add(STweenSystem.move(slider.Transform, slider.Transform.Position, new Vector3(-3.5f, 0.6f, 0), true, 0.6f).SetEase(Easing.EaseOutQuad));
        chain.add(() => lamp.GetComponent<MeshRenderer>()!.Material = new Material("Lit lamp", new Color(1, 0.85f, 0.3f)) { EmissionEnabled = true, Emission = new Color(1, 0.8f, 0.2f) });
        chain.add_at_last_time(STweenSystem.value(grower, grower.Transform.LocalScale, Vector3.One, 0.5f, v => grower.Transform.LocalScale = v).SetEase(Easing.EaseOutBack));
        chain.add_with_delay(0.3f, STweenSystem.rotate(turner.Transform, Quaternion.Identity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4), true, 0.5f));
        chain.go();
        // By the durations above, the slide ends at 0.6, the growth at 1.1, and the turn runs from
        // 1.4 to 1.9, so each picture falls within its phase.
        return [(0.3f, "sliding"), (0.85f, "growing"), (1.3f, "waiting"), (2.2f, "done")];
    }
}
