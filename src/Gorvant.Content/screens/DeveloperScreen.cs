/*
 * Builds the developer card and the developer marks over play, and wires both to objects the
 * caller already has. build gives each button a handler of the PausePanel it is passed and stores
 * the switches' labels on that panel, so their captions can be rewritten later; build_hud leaves
 * its button and label on the PlayWindow in the same way. Nothing is kept here between calls: what
 * is built lives in the scene and in those fields. Both methods leave their roots inactive, so
 * other code must activate them.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Pause;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The developer menu that joins the pause panel in developer mode: the switches, each reading
/// its state, the cheats, the level jumps and the instant win; and, over play, the developer
/// button beside the settings button and the A/B-test label. All built hidden.
/// </summary>
public static class DeveloperScreen
{
    static readonly Vector2 centre = new(0.5f);
    static readonly Vector2 card_size = new(600, 600);
    static readonly Vector2 wide_button = new(172, 64);
    static readonly Vector2 jump_button = new(84, 58);

    /// <summary>
    /// The steps exceed the size of wide_button (172 by 64) by 14 units each way, which is the gap
    /// between neighbours; a larger button needs larger steps.
    /// </summary>
    const float ROW_STEP = 78;
    const float COLUMN_STEP = 186;
    const float TOP_ROW = 188;

    static readonly Color TEAL = Color.FromHex("2BA39A");
    static readonly Color TEAL_LIP = Color.FromHex("1C6F69");

    /// <summary>The fixed jumps by the mission number each one reaches on the first pass.</summary>
    static readonly (string mission, Func<PausePanel, Action> tapped)[] jumps =
    {
        ("1", p => p.debug_level1_tapped), ("50", p => p.debug_level5_tapped), ("100", p => p.debug_level10_tapped),
        ("150", p => p.debug_level20_tapped), ("200", p => p.debug_level30_tapped), ("250", p => p.debug_level40_tapped),
        ("300", p => p.debug_level50_tapped), ("350", p => p.debug_level350_tapped), ("400", p => p.debug_level400_tapped),
        ("450", p => p.debug_level450_tapped), ("500", p => p.debug_level500_tapped),
    };

    public static RectTransform build(Scene scene, Transform parent, PausePanel panel)
    {
        var rect = element(scene, parent, "DeveloperCard", centre, card_size);
        var face = plate(scene, rect, PauseScreen.CARD, PauseScreen.CARD_LIP, 44, takes_pointer: true);
        var title = element(scene, face.Transform, "Title", new Vector2(0.5f, 1), new Vector2(520, 70), new Vector2(0, -50));
        label(scene, title.Transform, "DEVELOPER", 52, ACCENT);

        // Each caption here is only the first one shown. It also becomes the object's name, which
        // does not follow when the label's text changes, so look the button up by its label field
        // and not by name.
        panel.debug_switch_ui_text = switch_button(scene, face, 0, 0, "UI: ON", panel.debug_switch_ui_tapped);
        panel.debug_switch_fps_text = switch_button(scene, face, 0, 1, "FPS: OFF", panel.debug_switch_fps_tapped);
        panel.debug_switch_bg_text = switch_button(scene, face, 0, 2, "BG: ON", panel.debug_switch_bg_tapped);
        panel.debug_shadows_text = switch_button(scene, face, 1, 0, "Shadow: Med", panel.debug_switch_shadows_tapped);
        panel.debug_max_ab_script_text = switch_button(scene, face, 1, 1, "Max AB Text: OFF", panel.toggle_max_ab_script_tapped);
        panel.debug_ads_text = switch_button(scene, face, 1, 2, "ADS: ON", panel.debug_switch_ads_tapped);

        cheat(scene, face, 2, 0, "+100000", ACCENT, ACCENT_LIP, InterfaceIcons.coin, panel.debug_add_money_tapped);
        cheat(scene, face, 2, 1, "UNLOCK ALL", TEAL, TEAL_LIP, null, panel.debug_unlock_all_tapped);
        cheat(scene, face, 2, 2, "RESET", RED, RED_LIP, null, panel.reset_game_tapped);

        cheat(scene, face, 3, 0, "PREV", TEAL, TEAL_LIP, null, panel.debug_prev_level_tapped);
        cheat(scene, face, 3, 1, "NEXT", TEAL, TEAL_LIP, null, panel.debug_next_level_tapped);
        cheat(scene, face, 3, 2, "WIN", ACCENT, ACCENT_LIP, InterfaceIcons.star, panel.win_level);

        var caption = element(scene, face.Transform, "JumpTo", centre, new Vector2(520, 36), new Vector2(0, TOP_ROW - 4 * ROW_STEP + 8));
        label(scene, caption.Transform, "JUMP TO MISSION", 28, Color.White.WithAlpha(0.8f));
        for (int i = 0; i < jumps.Length; i++)
        {
            // Six jumps fill the first row and the rest go to a second, so the table must hold six
            // to twelve entries: in_row counts everything after the first six as one row.
            int row = i / 6;
            int column = i % 6;
            int in_row = row == 0 ? 6 : jumps.Length - 6;
            // Centres each row on its own count, at a pitch of 84 + 8 = 92 units. Six buttons run
            // from -230 to 230, and the second row's five from -184 to 184.
            float x = (column - (in_row - 1) / 2f) * (jump_button.X + 8);
            float y = TOP_ROW - 4 * ROW_STEP - 42 - row * (jump_button.Y + 12);
            // The selector is applied to the panel now, so the button holds a handler bound to
            // this panel. From 50 to 300 the number in the handler's name differs from the mission
            // shown, so match them by the table and not by name.
            PauseScreen.text_button(scene, face.Transform, "Mission" + jumps[i].mission, new Vector2(x, y), jump_button, BLUE, BLUE_LIP, jumps[i].mission, 30, null, jumps[i].tapped(panel));
        }

        rect.SceneObject.SetActive(false);
        return rect;
    }

    /// <summary>Over play: the developer button, which opens the pause panel and with it the developer menu, and the A/B-test label.</summary>
    public static void build_hud(Scene scene, PlayWindow window, UIHandlers handlers)
    {
        var corner = new Vector2(1, 1);
        // The offsets 24 and 96 repeat HudScreen's private MARGIN and CORNER_BUTTON, and 16 is the
        // gap to the settings button; change them together.
        var dev = button(scene, window.Transform, "DeveloperButton", corner, corner, new Vector2(-24 - 96 - 16, -24), new Vector2(96), RED, RED_LIP, PauseIcons.wrench, handlers.pause_tapped);
        dev.SceneObject.SetActive(false);
        window.debug_settings_button = dev.SceneObject;

        // The label is the element itself, so that showing or hiding the label leaves nothing behind.
        var ab = element(scene, window.Transform, "MaxAbTest", Vector2.Zero, new Vector2(320, 50), new Vector2(24, 24), Vector2.Zero);
        var text = ab.SceneObject.AddComponent<Label>();
        text.Text = "MAX AB TEST";
        text.FontSize = 36;
        text.Color = ACCENT;
        text.Alignment = TextAlignment.Left;
        text.OutlineColor = INK;
        text.OutlineWidth = 3;
        window.debug_max_ab_test_text = text;
        ab.SceneObject.SetActive(false);
    }

    static Label switch_button(Scene scene, RectTransform face, int row, int column, string text, Action tapped) =>
        PauseScreen.text_button(scene, face.Transform, text, at(row, column), wide_button, BLUE, BLUE_LIP, text, 26, null, tapped).label;

    static void cheat(Scene scene, RectTransform face, int row, int column, string text, Color colour, Color lip, Sprite? sprite, Action tapped) =>
        PauseScreen.text_button(scene, face.Transform, text, at(row, column), wide_button, colour, lip, text, 28, sprite, tapped);

    /// <summary>
    /// Column 1 is the middle one, so the columns fall at -186, 0 and 186; rows go down from 188.
    /// For example, row 3, column 2 (WIN) gives (186, -46).
    /// </summary>
    static Vector2 at(int row, int column) => new((column - 1) * COLUMN_STEP, TOP_ROW - row * ROW_STEP);
}
