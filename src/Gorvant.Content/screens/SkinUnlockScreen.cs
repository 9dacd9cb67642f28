/*
 * Builds the object tree of the skin unlock screen in code and returns its SkinUnlockPanel with
 * the images, label, buttons and tween wired into its fields. The panel component goes on the root
 * first, because the backdrop tween takes its time from it and the buttons take their tap handlers
 * from it. Children then follow in drawing order, and set_skin_button makes the two milestone
 * buttons. The finished tree is switched off, so the caller gets a panel that still has to be
 * activated.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Interface.Router;
using Gorvant.Interface.Unlocks;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The screen after a victory that fills the next character's picture: a dimmed game that
/// warms while the picture fills, the character in colour under its pale silhouette, the share
/// reached, and at a milestone the get and continue buttons. The skip button comes up late.
/// </summary>
public static class SkinUnlockScreen
{
    /// <summary>
    /// The two ends of the backdrop tween. The image is also created in the first colour, so
    /// nothing jumps when the tween starts.
    /// </summary>
    static readonly Color backdrop = Color.FromHex("1E2233").WithAlpha(0.78f);
    static readonly Color backdrop_warm = Color.FromHex("3D4F8F").WithAlpha(0.85f);

    public static SkinUnlockPanel build(Scene scene, PlayWindow window)
    {
        var root = stretched(scene, window.Transform, "SkinUnlockPanel");
        var panel = root.SceneObject.AddComponent<SkinUnlockPanel>();
        var back = image(root, backdrop, takes_pointer: true);
        var warm = root.SceneObject.AddComponent<STweenImageColor>();
        warm.image = back;
        warm.start_color = backdrop;
        warm.end_color = backdrop_warm;
        warm.tween_time = panel.tween_time;
        warm.auto_start_on_enable = true;
        panel.bg_tween = warm;

        var picture = element(scene, root.Transform, "Picture", new Vector2(0.5f, 0.64f), new Vector2(300));
        pop_in(picture);
        // The discs are larger than the 300 unit picture and centred on it, so they show as rims:
        // the glow reaches 60 units past each side, the backing 20.
        var glow = element(scene, picture.Transform, "Glow", new Vector2(0.5f), new Vector2(420));
        panel.unlock_image_blinking = image(glow, ACCENT.WithAlpha(0.35f), sprite: InterfaceIcons.disc);
        var disc = element(scene, picture.Transform, "Backing", new Vector2(0.5f), new Vector2(340));
        image(disc, Color.FromHex("22294A"), sprite: InterfaceIcons.disc);
        panel.unlock_image_true = image(stretched(scene, picture.Transform, "Character"), Color.White);
        // Made after the character so that it lies over it. The vertical fill lets it be cut back
        // along its height to uncover the colour below.
        panel.unlock_image_white = image(stretched(scene, picture.Transform, "Silhouette"), Color.White);
        panel.unlock_image_white.Fill = ImageFill.Vertical;

        var percent = element(scene, picture.Transform, "Percent", new Vector2(0.5f, 0), new Vector2(640, 90), new Vector2(0, -72));
        panel.percent_text = label(scene, percent.Transform, "0%", 80, Color.White);

        // Two buttons of 310 in a row of 660 leave a gap of 40 between them. The panel is given
        // the row, so both show and hide together.
        var buttons = element(scene, root.Transform, "SetSkinButtons", new Vector2(0.5f, 0.2f), new Vector2(660, 104));
        set_skin_button(scene, buttons.Transform, "GetButton", new Vector2(0, 0.5f), ACCENT, ACCENT_LIP, "GET", ShopPictures.video, panel.skin_get_tapped);
        set_skin_button(scene, buttons.Transform, "ContinueButton", new Vector2(1, 0.5f), BLUE, BLUE_LIP, "CONTINUE", null, panel.continue_tapped);
        panel.set_skin_buttons = buttons.SceneObject;

        var skip = button(scene, root.Transform, "SkipButton", new Vector2(0.5f, 0.2f), new Vector2(0.5f), new Vector2(0, -104), new Vector2(230, 70), INK, Color.FromHex("0E1020"), null, panel.skip_tapped);
        label(scene, skip.Transform.Find("Face")!, "SKIP", 40, Color.White.WithAlpha(0.85f));
        panel.no_thanks_button = skip.SceneObject;

        root.SceneObject.SetActive(false);
        return panel;
    }

    static void set_skin_button(Scene scene, Transform parent, string name, Vector2 anchor, Color face, Color lip, string text, Sprite? mark, Action tapped)
    {
        // The class name is needed here: the local variable is also called button and would hide
        // the imported method. Passing the anchor as the pivot too keeps each button flush with
        // its end of the row.
        var button = InterfaceLook.button(scene, parent, name, anchor, anchor, Vector2.Zero, new Vector2(310, 104), face, lip, null, tapped);
        var face_rect = button.Transform.Find("Face")!;
        var words = stretched(scene, face_rect, "Words");
        if (mark is not null)
        {
            icon(scene, face_rect, mark, new Vector2(0, 0.5f), new Vector2(70), new Vector2(54, 0));
            // The words give up the left 30% to the icon. On a face 310 wide they start at 93, and
            // the icon ends at 54 + 35 = 89.
            words.AnchorMin = new Vector2(0.3f, 0);
        }

        label(scene, words.Transform, text, 50, Color.White);
    }
}
