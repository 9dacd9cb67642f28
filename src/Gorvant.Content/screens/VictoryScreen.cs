/*
 * Builds the victory screen's tree and hands every part that changes at run time to a
 * VictoryPanel, which it stores on the window instead of returning. The card comes from three
 * calls to row, each giving back a number label and the tweener that counts it. Below it the
 * continue and double buttons share one spot, with their taps going to the UIHandlers passed in.
 * The coin widget should be on the window beforehand, and VictoryLoot.build must come afterwards,
 * since it writes to the stored panel.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Router;
using Gorvant.Interface.Victory;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The victory screen under the mission banner: a card that counts up the kills, the destruction
/// and the total, the multiplier offer with its shrinking ring, and the way on. The coins fly to
/// the counter at the top right.
/// </summary>
public static class VictoryScreen
{
    /// <summary>
    /// Serves as both anchor and pivot, which puts the two buttons exactly on top of each other in
    /// their holder.
    /// </summary>
    static readonly Vector2 centre = new(0.5f);

    public static void build(Scene scene, PlayWindow window, UIHandlers handlers)
    {
        var rect = stretched(scene, window.Transform, "VictoryPanel");
        var panel = rect.SceneObject.AddComponent<VictoryPanel>();
        window.victory_panel = panel;

        var card = element(scene, rect.Transform, "Rewards", new Vector2(0.5f, 0.44f), new Vector2(560, 236));
        var face = plate(scene, card, INK.WithAlpha(0.82f), Color.Black.WithAlpha(0.5f), 34);
        // The fourth argument is the line's height as a fraction of the face, measured from the
        // bottom: 0.8, 0.53 and 0.19, with the rule at 0.38 parting the sum from its terms.
        panel.kill_reward_text = row(scene, face.Transform, "KILLS", 0.8f, 42, Color.White, out panel.kill_reward_tweener);
        panel.destruction_reward_text = row(scene, face.Transform, "DESTRUCTION", 0.53f, 42, Color.White, out panel.destruction_reward_tweener);
        var rule = element(scene, face.Transform, "Rule", new Vector2(0.5f, 0.38f), new Vector2(480, 4));
        image(rule, Color.White.WithAlpha(0.25f), 2);
        panel.total_text = row(scene, face.Transform, "TOTAL", 0.19f, 56, ACCENT, out panel.total_tweener);
        icon(scene, face.Transform, InterfaceIcons.coin, new Vector2(1, 0.19f), new Vector2(64), new Vector2(-46, 0));
        pop_in(card);

        // The pivot is at the bottom edge, so the whole holder stands clear of the banner whatever
        // its own height.
        var way_on = element(scene, rect.Transform, "WayOn", new Vector2(0.5f, 0), new Vector2(340, 120), new Vector2(0, BANNER_CLEARANCE), new Vector2(0.5f, 0));
        var continue_button = button(scene, way_on.Transform, "ContinueButton", centre, centre, Vector2.Zero, new Vector2(340, 116), BLUE, BLUE_LIP, null, handlers.victory_continue_tapped);
        words(scene, continue_button, "CONTINUE", OfferIcons.next);
        panel.continue_button = continue_button.SceneObject;

        // Made after the continue button and so drawn over it. The panel holds the two as separate
        // objects and can switch each by itself.
        var double_button = button(scene, way_on.Transform, "DoubleButton", centre, centre, Vector2.Zero, new Vector2(340, 116), ACCENT, ACCENT_LIP, null, handlers.victory_double_money_tapped);
        panel.double_button_pivot = double_button.SceneObject.GetComponent<RectTransform>();
        var ring_holder = element(scene, double_button.Transform, "Ring", new Vector2(0, 0.5f), new Vector2(92), new Vector2(62, 4));
        image(ring_holder, INK.WithAlpha(0.35f), sprite: InterfaceIcons.disc);
        var ring = image(stretched(scene, ring_holder.Transform, "Fill", 6), Color.White, sprite: InterfaceIcons.disc);
        // A radial fill lets the disc shrink by angle, like a clock running down, while the number
        // stays readable on top.
        ring.Fill = ImageFill.Radial;
        panel.radial_progress_bar = ring;
        panel.timer_text = label(scene, ring_holder.Transform, "x4", 46, INK);
        panel.timer_text.OutlineWidth = 0;
        // On the 340 wide button this box runs from 121 to 331, clear of the ring, which ends at
        // 62 + 46 = 108.
        var claim = element(scene, double_button.Transform, "Claim", centre, new Vector2(210, 90), new Vector2(56, 4));
        label(scene, claim.Transform, "CLAIM", 50, Color.White);
        icon(scene, double_button.Transform, OfferIcons.video, new Vector2(1, 1), new Vector2(70), new Vector2(-6, -6));
        panel.double_button = double_button.SceneObject;

        // The box stands left of the rewards in a wide window and above them in a tall one.
        panel.cross_promo = element(scene, rect.Transform, "CrossPromo", new Vector2(0.5f, 0.44f), new Vector2(200, 200), new Vector2(-420, 0)).SceneObject;
        // Without a coin widget the target is left null and the build still succeeds.
        panel.money_send_target = window.coin_widget?.SceneObject.GetComponent<RectTransform>();
        rect.SceneObject.SetActive(false);
    }

    /// <summary>One line of the card: the name at the left, its number counted up at the right.</summary>
    static Label row(Scene scene, Transform parent, string name, float height, float size, Color colour, out NumberTweener? tweener)
    {
        // The name is the object's name, the caption and the test for the coin's room, so changing
        // the word TOTAL at the call also loses that room. On a face 560 wide the total's number
        // ends at 460 and the coin starts at 482; unshifted, the number would end at 530, under
        // the coin.
        var line = element(scene, parent, name, new Vector2(0.5f, height), new Vector2(500, 64));
        label(scene, line.Transform, name, size * 0.8f, Color.White, TextAlignment.Left);
        // The total leaves room at the right for its coin.
        var number_box = element(scene, line.Transform, "Number", new Vector2(1, 0.5f), new Vector2(260, 64), new Vector2(name == "TOTAL" ? -70 : 0, 0), new Vector2(1, 0.5f));
        var number = label(scene, number_box.Transform, "0", size, colour, TextAlignment.Right);
        tweener = line.SceneObject.AddComponent<NumberTweener>();
        tweener.target_text = number;
        return number;
    }

    /// <summary>A word beside an icon on a button's face.</summary>
    public static void words(Scene scene, Button button, string text, Sprite? mark, float size = 48)
    {
        var face = button.Target!.Transform;
        // SizeDelta equals the width only while the button's anchors coincide, as they do for a
        // button placed at a single anchor point.
        float width = button.GetComponent<RectTransform>()!.SizeDelta.X;
        if (mark is not null)
        {
            icon(scene, face, mark, new Vector2(0, 0.5f), new Vector2(72), new Vector2(58, 0));
            // For a button 340 wide the box is 230 wide and runs from 95 to 325, just past the
            // icon, which ends at 58 + 36 = 94. A narrower button shrinks the box, not the text
            // size passed in.
            var box = element(scene, face, "Words", new Vector2(0.5f), new Vector2(width - 110, 80), new Vector2(40, 0));
            label(scene, box.Transform, text, size, Color.White);
        }
        else
        {
            label(scene, face, text, size, Color.White);
        }
    }
}
