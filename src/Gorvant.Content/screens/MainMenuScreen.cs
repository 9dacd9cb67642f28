using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Pause;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The main menu over a level that waits to start: the game's name, a big start button and the
/// shop beside it, with the place of the cross-promotion box at the left, and the options column
/// at the top left. A tap on the level itself starts play too. The contacts card, with its mail button, stands beside it hidden.
/// </summary>
public static class MainMenuScreen
{
    static readonly Vector2 centre = new(0.5f);

    // The options column: the HUD's corner buttons' size and margin, one button and a gap a step.
    const float OPTIONS_BUTTON = 96;
    const float OPTIONS_MARGIN = 24;
    const float OPTIONS_STEP = OPTIONS_BUTTON + 20;

    public static void build(Scene scene, PlayWindow window, UIHandlers handlers)
    {
        var menu = stretched(scene, window.Transform, "MainMenu");
        window.main_menu_elements = menu;

        var name = element(scene, menu.Transform, "GameName", new Vector2(0.5f, 0.78f), new Vector2(900, 200));
        label(scene, name.Transform, "GORVANT", 160, Color.White);
        pop_in(name);

        // The bottom row stands on the banner's clearance.
        var row = element(scene, menu.Transform, "BottomRow", new Vector2(0.5f, 0), new Vector2(666, 136), new Vector2(0, BANNER_CLEARANCE), new Vector2(0.5f, 0));
        var start = button(scene, row.Transform, "StartButton", centre, centre, Vector2.Zero, new Vector2(340, 136), ACCENT, ACCENT_LIP, null, handlers.main_menu_start_tapped);
        VictoryScreen.words(scene, start, "PLAY", OfferIcons.play, 64);
        button(scene, row.Transform, "ShopButton", centre, centre, new Vector2(-265, 0), new Vector2(136), BLUE, BLUE_LIP, OfferIcons.shop, handlers.main_menu_skins_tapped);
        window.main_menu_cross_promo = element(scene, row.Transform, "CrossPromo", centre, new Vector2(136), new Vector2(265, 0)).SceneObject;
        window.options_widget = options(scene, menu.Transform);
        menu.SceneObject.SetActive(false);

        window.contacts_elements = contacts(scene, window.Transform, handlers);
    }

    /// <summary>
    /// The options button at the top left, with the row that folds out to its right: the sound
    /// (music and effects) and the frame-rate display. The column's buttons sit under the options
    /// button when folded, so they fly out from behind it.
    /// </summary>
    static OptionsWidget options(Scene scene, Transform menu)
    {
        var widget = new OptionsWidget();
        var place = element(scene, menu, "Options", new Vector2(0, 1), new Vector2(OPTIONS_BUTTON), new Vector2(OPTIONS_MARGIN + OPTIONS_BUTTON / 2, -OPTIONS_MARGIN - OPTIONS_BUTTON / 2));
        var folded = element(scene, place.Transform, "Folded", centre, Vector2.Zero);
        var sound = button(scene, place.Transform, "OptionsSoundButton", centre, centre, new Vector2(OPTIONS_STEP, 0), new Vector2(OPTIONS_BUTTON), BLUE, BLUE_LIP, PauseIcons.sound_on, () => widget.sound_tapped());
        var sound_button = sound.SceneObject.AddComponent<SoundOnOffButton>();
        sound_button.icon = sound.Target!.SceneObject.GetComponentsInChildren<Image>().First(image => image.Sprite == PauseIcons.sound_on);
        sound_button.soundOnSprite = PauseIcons.sound_on;
        sound_button.soundOffSprite = PauseIcons.sound_off;
        var frame_rate = button(scene, place.Transform, "FrameRateButton", centre, centre, new Vector2(2 * OPTIONS_STEP, 0), new Vector2(OPTIONS_BUTTON), BLUE, BLUE_LIP, PauseIcons.frame_rate, () => widget.show_fps_tapped());
        button(scene, place.Transform, "OptionsButton", centre, centre, Vector2.Zero, new Vector2(OPTIONS_BUTTON), BLUE, BLUE_LIP, PauseIcons.options, () => widget.handle_tap());

        widget.sound_button = sound_button;
        widget.center_position = folded;
        widget.buttons = [sound.SceneObject.GetComponent<RectTransform>(), frame_rate.SceneObject.GetComponent<RectTransform>()];
        sound.SceneObject.SetActive(false);
        frame_rate.SceneObject.SetActive(false);
        place.SceneObject.AddComponent(widget);
        return widget;
    }

    static RectTransform contacts(Scene scene, Transform parent, UIHandlers handlers)
    {
        var root = stretched(scene, parent, "Contacts");
        image(root, INK.WithAlpha(0.55f), takes_pointer: true);
        var card = element(scene, root.Transform, "Card", centre, new Vector2(560, 300));
        var face = plate(scene, card, Color.FromHex("F4F6FB"), Color.FromHex("B9C2D3"), 40, takes_pointer: true);
        var title = element(scene, face.Transform, "Title", new Vector2(0.5f, 0.78f), new Vector2(500, 80));
        label(scene, title.Transform, "GET IN TOUCH", 60, BLUE);
        var mail = button(scene, face.Transform, "MailButton", new Vector2(0.5f, 0.3f), centre, Vector2.Zero, new Vector2(320, 104), ACCENT, ACCENT_LIP, null, handlers.get_in_touch_tapped);
        VictoryScreen.words(scene, mail, "WRITE", OfferIcons.mail, 44);
        root.SceneObject.SetActive(false);
        return root;
    }
}
