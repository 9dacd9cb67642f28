using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The first level's lesson over play: a hand that presses, drags and lets go over the lower
/// half of the picture, and the three steps in a row along the bottom, so that the targets
/// above stay in sight. It takes no pointer: the player's press goes through it to the aim,
/// which takes it down.
/// </summary>
public static class TutorialScreen
{
    const float HAND = 150;
    const float DRAG = 160;
    const float DRAG_SECONDS = 0.9f;
    const float STEP_WIDTH = 210;
    const float STEP_HEIGHT = 84;
    const float STEP_GAP = 20;

    static readonly string[] steps = ["PRESS", "DRAG", "RELEASE"];

    public static void build(Scene scene, PlayWindow window)
    {
        var root = stretched(scene, window.Transform, "Tutorial");
        hand(scene, root.Transform);
        step_row(scene, root.Transform);
        root.SceneObject.SetActive(false);
        window.tutorial1 = root.SceneObject;
    }

    /// <summary>The hand and the ring under its fingertip slide to one side and back, for ever, on real time.</summary>
    static void hand(Scene scene, Transform parent)
    {
        var track = element(scene, parent, "Hand", new Vector2(0.5f, 0.44f), new Vector2(HAND), new Vector2(-DRAG / 2, 0));
        var ring = element(scene, track.Transform, "TouchRing", new Vector2(0.42f, 0.86f), new Vector2(HAND * 0.55f));
        image(ring, ACCENT, sprite: InterfaceIcons.touch_ring);
        image(stretched(scene, track.Transform, "Picture"), Color.White, sprite: InterfaceIcons.hand);

        var slide = track.SceneObject.AddComponent<STweenMoveUI>();
        slide.relative = true;
        slide.position = new Vector2(DRAG, 0);
        slide.tween_time = DRAG_SECONDS;
        slide.tween_type = Easing.EaseInOutQuad;
        slide.loop_type = STween.LoopType.LoopPingPong;
        slide.ignore_time_scale = true;
        slide.auto_start_on_enable = true;
    }

    static void step_row(Scene scene, Transform parent)
    {
        float width = steps.Length * STEP_WIDTH + (steps.Length - 1) * STEP_GAP;
        var row = element(scene, parent, "Steps", new Vector2(0.5f, 0), new Vector2(width, STEP_HEIGHT), new Vector2(0, 40), new Vector2(0.5f, 0));
        for (int i = 0; i < steps.Length; i++)
        {
            var step = element(scene, row.Transform, steps[i], new Vector2(0, 0.5f), new Vector2(STEP_WIDTH, STEP_HEIGHT), new Vector2(i * (STEP_WIDTH + STEP_GAP), 0), new Vector2(0, 0.5f));
            var face = plate(scene, step, BLUE, BLUE_LIP, 26);
            var badge = element(scene, face.Transform, "Number", new Vector2(0, 0.5f), new Vector2(52), new Vector2(14, 0), new Vector2(0, 0.5f));
            image(badge, ACCENT, 26);
            label(scene, badge.Transform, (i + 1).ToString(), 38, Color.White);
            var words = stretched(scene, face.Transform, "Words");
            words.AnchoredPosition = new Vector2(30, 0);
            words.SizeDelta = new Vector2(-74, 0);
            label(scene, words.Transform, steps[i], 36, Color.White);
        }

        pop_in(row);
    }
}
