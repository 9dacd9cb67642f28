/*
 * Assembles the pause panel's scene objects and wires them to a PausePanel, which receives the
 * taps and holds references to the parts that change later. build lays down a dimmed, tappable
 * pad, then a container in front of it with the main card and the developer card; card fills the
 * main one through text_button, square and social. The tree is hidden once it is complete and
 * handed over both as the return value and through window.pause_panel.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Pause;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The pause panel over a dimmed game: the mission number, the big resume button, a row of
/// restart, sound and haptics, the privacy button where consent is asked, and the five social
/// links; the developer menu beside it in developer mode. A tap on the dimmed game beside the
/// card resumes. Built hidden.
/// </summary>
public static class PauseScreen
{
    public static readonly Color CARD = Color.FromHex("2B3152");
    public static readonly Color CARD_LIP = Color.FromHex("161A2E");

    static readonly Vector2 centre = new(0.5f);
    static readonly Vector2 card_size = new(600, 600);

    const float SQUARE_BUTTON = 120;
    const float SOCIAL_BUTTON = 84;

    static readonly Color facebook = Color.FromHex("3B5EC2");
    static readonly Color instagram = Color.FromHex("D6336C");
    static readonly Color youtube = Color.FromHex("E03131");
    static readonly Color twitter = Color.FromHex("2FA3E6");
    static readonly Color site = Color.FromHex("2BA39A");

    /// <summary>
    /// Call once per window: a second call would build a second tree and point window.pause_panel
    /// at it. The PausePanel component is added before the children, because their buttons
    /// subscribe to its methods while they are made.
    /// </summary>
    public static PausePanel build(Scene scene, PlayWindow window, UIHandlers handlers)
    {
        // Before the panel, so that the panel covers them.
        DeveloperScreen.build_hud(scene, window, handlers);
        var root = stretched(scene, window.Transform, "PausePanel");
        var panel = root.SceneObject.AddComponent<PausePanel>();
        // The pad is a sibling behind the cards: a press on a card belongs to the card alone.
        var pad_rect = stretched(scene, root.Transform, "Pad");
        var pad = image(pad_rect, INK.WithAlpha(0.7f), takes_pointer: true);
        var pad_button = pad_rect.SceneObject.AddComponent<Button>();
        pad_button.Target = pad;
        // The pad covers the whole screen, so the tints, scale and offset are set to leave it
        // unchanged under the pointer; otherwise the dimming itself would flash or shift with a
        // tap.
        pad_button.HoverTint = Color.White;
        pad_button.PressedTint = Color.White;
        pad_button.PressedScale = 1;
        pad_button.PressedOffset = Vector2.Zero;
        pad_button.Clicked += panel.black_pad_tapped;

        var cards = stretched(scene, root.Transform, "Cards");
        pop_in(cards);
        var layout = root.SceneObject.AddComponent<PauseLayout>();
        layout.area = root;
        layout.main_card = card(scene, cards.Transform, panel);
        layout.side_card = DeveloperScreen.build(scene, cards.Transform, panel);
        panel.debug_panel = layout.side_card.SceneObject;

        root.SceneObject.SetActive(false);
        window.pause_panel = panel;
        return panel;
    }

    /// <summary>A thick button with a label, and an icon before it when one is given.</summary>
    public static (Button button, Label label) text_button(Scene scene, Transform parent, string name, Vector2 position, Vector2 size, Color face, Color lip, string text, float font, Sprite? sprite, Action clicked)
    {
        // The null leaves out the button's own icon, as this method places one at the left edge,
        // beside the words. Both hang on the face, so they move with it.
        var button = InterfaceLook.button(scene, parent, name, centre, centre, position, size, face, lip, null, clicked);
        var face_rect = button.Target!.SceneObject.GetComponent<RectTransform>()!;
        // The spacing scales with the height. For 118 the icon is 73.16 wide after a margin of
        // 23.6, so its centre is at 60.18 and the words start at 96.76; without a sprite the words
        // get the whole face.
        float icon_side = sprite is null ? 0 : size.Y * 0.62f;
        if (sprite is not null)
        {
            icon(scene, face_rect.Transform, sprite, new Vector2(0, 0.5f), new Vector2(icon_side), new Vector2(size.Y * 0.2f + icon_side / 2, 0));
        }

        var words = stretched(scene, face_rect.Transform, "Words");
        float left = sprite is null ? 0 : size.Y * 0.2f + icon_side;
        // Half the reserved width as offset and the whole of it off the size moves only the left
        // edge; the right one stays at the face's.
        words.AnchoredPosition = new Vector2(left / 2, 0);
        words.SizeDelta = new Vector2(-left, 0);
        return (button, label(scene, words.Transform, text, font, Color.White));
    }

    static RectTransform card(Scene scene, Transform parent, PausePanel panel)
    {
        var rect = element(scene, parent, "PauseCard", centre, card_size);
        var face = plate(scene, rect, CARD, CARD_LIP, 44, takes_pointer: true);

        var title = element(scene, face.Transform, "Mission", new Vector2(0.5f, 1), new Vector2(520, 90), new Vector2(0, -58));
        panel.level_number_text = label(scene, title.Transform, "Mission 1", 72, Color.White);

        var (resume, resume_text) = text_button(scene, face.Transform, "ResumeButton", new Vector2(0, 118), new Vector2(440, 118), ACCENT, ACCENT_LIP, PausePanel.RESUME_LABEL, 60, PauseIcons.play, panel.resume_tapped);
        panel.resume_button_text = resume_text;
        var resume_face = resume.Target!.SceneObject.Transform;
        // First throws when no child has this name, so the sprite given to text_button above and
        // the one searched for here must stay the same.
        panel.resume_icon = resume_face.Children.First(child => child.SceneObject.Name == PauseIcons.play.Name).SceneObject;
        // The cross takes the size and place of the play icon on the same face and starts hidden,
        // so the panel can show one or the other without laying the button out again.
        var close = icon(scene, resume_face, PauseIcons.close, new Vector2(0, 0.5f), panel.resume_icon.GetComponent<RectTransform>()!.SizeDelta, panel.resume_icon.GetComponent<RectTransform>()!.AnchoredPosition);
        close.SceneObject.SetActive(false);
        panel.close_icon = close.SceneObject;

        var row = element(scene, face.Transform, "Buttons", centre, new Vector2(520, SQUARE_BUTTON), new Vector2(0, -24));
        // The squares are made at position zero and spaced by the row. Three of them take 3 * 120
        // + 2 * 28 = 416; with the privacy button it is 564, inside the card's 600.
        row.SceneObject.AddComponent<CentredRow>().spacing = 28;
        panel.restart_button = square(scene, row.Transform, "RestartButton", InterfaceIcons.restart, panel.restart_tapped).SceneObject;
        var sound = square(scene, row.Transform, "SoundButton", PauseIcons.sound_on, panel.sound_tapped);
        var sound_icon = sound.Target!.SceneObject.Transform.Children.First(child => child.SceneObject.Name == PauseIcons.sound_on.Name).SceneObject.GetComponent<Image>();
        var sound_button = sound.SceneObject.AddComponent<SoundOnOffButton>();
        sound_button.icon = sound_icon;
        sound_button.soundOnSprite = PauseIcons.sound_on;
        sound_button.soundOffSprite = PauseIcons.sound_off;
        panel.sound_button = sound_button;
        panel.haptic_button_line = square(scene, row.Transform, "HapticsButton", PauseIcons.haptics, panel.haptic_tapped).SceneObject;
        panel.privacy_button = square(scene, row.Transform, "PrivacyButton", PauseIcons.shield, panel.privacy_tapped).SceneObject;
        panel.privacy_button.SetActive(false);

        var connect = element(scene, face.Transform, "ConnectWithUs", new Vector2(0.5f, 0), new Vector2(520, 50), new Vector2(0, 150));
        panel.connect_with_us_text = label(scene, connect.Transform, "CONNECT WITH US", 36, ACCENT);

        var links = element(scene, face.Transform, "SocialLinks", new Vector2(0.5f, 0), new Vector2(520, SOCIAL_BUTTON), new Vector2(0, 74));
        // Five links of 84 with four gaps of 18 take 492 of the row's 520, so a sixth would need
        // smaller buttons or gaps.
        links.SceneObject.AddComponent<CentredRow>().spacing = 18;
        social(scene, links.Transform, "Facebook", facebook, PauseIcons.facebook, panel.social_link_facebook_tapped);
        social(scene, links.Transform, "Instagram", instagram, PauseIcons.instagram, panel.social_link_instagram_tapped);
        social(scene, links.Transform, "YouTube", youtube, PauseIcons.youtube, panel.social_link_youtube_tapped);
        social(scene, links.Transform, "Twitter", twitter, PauseIcons.twitter, panel.social_link_twitter_tapped);
        social(scene, links.Transform, "Site", site, PauseIcons.globe, panel.social_link_varnel_tapped);
        return rect;
    }

    static Button square(Scene scene, Transform parent, string name, Sprite sprite, Action clicked) =>
        button(scene, parent, name, centre, centre, Vector2.Zero, new Vector2(SQUARE_BUTTON), BLUE, BLUE_LIP, sprite, clicked);

    /// <summary>
    /// The lip is the face colour scaled to 0.62; alpha is then set to 1, so that the lip stays
    /// opaque whatever the scaling does to it.
    /// </summary>
    static void social(Scene scene, Transform parent, string name, Color colour, Sprite sprite, Action clicked) =>
        button(scene, parent, name, centre, centre, Vector2.Zero, new Vector2(SOCIAL_BUTTON), colour, (colour * 0.62f).WithAlpha(1), sprite, clicked);
}
