using System.Numerics;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Interface.Elements;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Hud;
using Gorvant.Interface.Navigation;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The interface over play: the crosshair with its damage arc and low-health vignette, the home
/// (restart) button and the health bar at the top left, the settings button and the coin counter
/// at the top right, the ammunition button of the weapon in hand at the bottom right, the level
/// title, and the mission-complete banner. Laid out by anchors, so that it holds from a wide
/// window to a tall one.
/// </summary>
public static class HudScreen
{
    static readonly Vector2 top_left = new(0, 1);
    static readonly Vector2 top_right = new(1, 1);
    static readonly Vector2 bottom_right = new(1, 0);
    static readonly Vector2 centre = new(0.5f);

    const float MARGIN = 24;
    const float CORNER_BUTTON = 96;
    const float CROSSHAIR = 190;

    /// <summary>The damage arc's box: its arc lies just outside the crosshair's ring.</summary>
    const float DAMAGE_ARC = 260;

    /// <summary>The level title's centre above the bottom edge, in canvas units.</summary>
    const float TITLE_HEIGHT = 340;

    const float BANNER_WIDTH = 540;
    const float BANNER_STAR = 104;

    static readonly string[] weapons =
    [
        Weapon.TOQ, Weapon.GRENADE_LAUNCHER, Weapon.MINIGUN, Weapon.DISK_THROWER, Weapon.LASER, Weapon.BPG,
    ];

    public static void build(Scene scene, PlayWindow window, UIHandlers handlers, AndroidEscHandler back_key)
    {
        var root = window.Transform;
        var panel_rect = stretched(scene, root, "PlayPanel");
        var panel = panel_rect.SceneObject.AddComponent<PlayPanel>();
        window.play_panel = panel;

        panel.hud = cross_hairs(scene, panel_rect.Transform);
        panel.home_button = button(scene, panel_rect.Transform, "HomeButton", top_left, top_left, new Vector2(MARGIN, -MARGIN), new Vector2(CORNER_BUTTON), BLUE, BLUE_LIP, InterfaceIcons.restart, back_key.AndroidEsc).SceneObject;
        panel.player_health_widget = health(scene, panel_rect.Transform);
        ammunition(scene, panel_rect.Transform, panel);
        window.ammo_position = panel.ammo_object!.Transform;
        level_title(scene, panel_rect.Transform, panel);

        window.settings_button = button(scene, root, "SettingsButton", top_right, top_right, new Vector2(-MARGIN, -MARGIN), new Vector2(CORNER_BUTTON), BLUE, BLUE_LIP, InterfaceIcons.gear, handlers.pause_tapped).SceneObject;
        var shop = button(scene, root, "ShopButton", top_right, top_right, new Vector2(-MARGIN - CORNER_BUTTON - 20, -MARGIN), new Vector2(CORNER_BUTTON), BLUE, BLUE_LIP, OfferIcons.shop, handlers.main_menu_skins_tapped);
        window.skins_button = shop.SceneObject;
        var dot = element(scene, shop.Transform, "ShopCircle", top_right, new Vector2(30), new Vector2(-4, -4));
        image(dot, RED, 15);
        window.shop_circle = dot.SceneObject;
        window.coin_widget = coins(scene, root);
        window.mission_complete = mission_complete(scene, root);
        window.confetti_position = element(scene, root, "ConfettiPosition", new Vector2(0.5f, 0.8f), Vector2.Zero).Transform;
    }

    static HUD cross_hairs(Scene scene, Transform parent)
    {
        // The warnings lie beside the crosshair rather than in it, so that they show whether or not the player aims.
        var vignette = image(stretched(scene, parent, "Vignette"), RED.WithAlpha(0), sprite: InterfaceIcons.vignette);
        var direction = damage_direction(scene, parent);

        var rect = stretched(scene, parent, "CrossHairs");
        var hud = rect.SceneObject.AddComponent<HUD>();
        hud.vingette_default_color = vignette.Color;
        hud.vingette = vignette;
        hud.damage_segment = direction;
        hud.damage_segment_image = image(direction, RED, sprite: InterfaceIcons.damage_arc);
        hud.damage_segment_image_glow = image(stretched(scene, direction.Transform, "Glow"), RED.WithAlpha(hud.glow_alpha), sprite: InterfaceIcons.damage_arc_glow);
        direction.SceneObject.SetActive(false);

        var aim = element(scene, rect.Transform, "Aim", centre, new Vector2(CROSSHAIR));
        hud.bg = image(stretched(scene, aim.Transform, "Backdrop", 12), INK.WithAlpha(0.16f), sprite: InterfaceIcons.disc).SceneObject;
        hud.outer_circle = image(stretched(scene, aim.Transform, "Ring"), Color.White, sprite: InterfaceIcons.cross_ring).SceneObject;
        hud.outer_circle_minigun = image(stretched(scene, aim.Transform, "HeldRing"), Color.White, sprite: InterfaceIcons.cross_ring_held).SceneObject;
        hud.outer_circle_minigun.SetActive(false);
        icon(scene, aim.Transform, InterfaceIcons.cross_dot, centre, new Vector2(22));

        // The crosshair fades in as a whole when the aim begins; the backdrop keeps its own faint alpha.
        hud.bg.AddTag(UIUtils.SKIP_TAG);

        // The touch input brings the crosshair up while the player aims.
        rect.SceneObject.SetActive(false);
        return hud;
    }

    /// <summary>
    /// The arc round the crosshair that a hit turns toward the attacker. A bearing grows clockwise
    /// seen from above and an interface turn anticlockwise, so the arc hangs in a mirrored holder,
    /// turned back by the 45 degrees that each hit adds: a shot from straight ahead marks the top,
    /// one from the right the right. The arc faces along the mirror's line, so it reads the same
    /// whether a picture is drawn mirrored or only turned.
    /// </summary>
    static RectTransform damage_direction(Scene scene, Transform parent)
    {
        var holder = element(scene, parent, "DamageDirection", centre, new Vector2(DAMAGE_ARC));
        holder.Transform.LocalScale = new Vector3(-1, 1, 1);
        holder.Transform.LocalEulerAngles = new Vector3(0, 0, -45);
        return stretched(scene, holder.Transform, "DamageSegment");
    }

    static PlayerHealthWidget health(Scene scene, Transform parent)
    {
        var rect = element(scene, parent, "Health", top_left, new Vector2(300, 40), new Vector2(MARGIN + CORNER_BUTTON + 40, -MARGIN - 28), top_left);
        var widget = rect.SceneObject.AddComponent<PlayerHealthWidget>();
        image(rect, INK.WithAlpha(0.7f), 16);
        widget.white_progress_bar = bar(scene, rect.Transform, "Trail", Color.White);
        widget.progress_bar = bar(scene, rect.Transform, "Fill", HEALTH_RED);
        icon(scene, rect.Transform, InterfaceIcons.heart, new Vector2(0, 0.5f), new Vector2(72));

        // Up from the first hit on; each restart takes it down again.
        rect.SceneObject.SetActive(false);
        return widget;
    }

    static UIProgressBar bar(Scene scene, Transform parent, string name, Color colour)
    {
        var rect = stretched(scene, parent, name, 6);
        var fill = image(rect, colour, 11);
        fill.Fill = ImageFill.Horizontal;
        var bar = rect.SceneObject.AddComponent<UIProgressBar>();
        bar.fill_bar = fill;
        return bar;
    }

    static void ammunition(Scene scene, Transform parent, PlayPanel panel)
    {
        var holder = element(scene, parent, "Ammo", bottom_right, new Vector2(150), new Vector2(-MARGIN - 20, MARGIN + 8), bottom_right);
        panel.ammo_object = holder.SceneObject;
        var buttons = new UIAmmoButton[weapons.Length];
        for (int i = 0; i < weapons.Length; i++)
        {
            buttons[i] = ammo_button(scene, holder.Transform, weapons[i]);
        }

        panel.ammo_buttons = buttons;
    }

    static UIAmmoButton ammo_button(Scene scene, Transform parent, string weapon)
    {
        var rect = stretched(scene, parent, weapon);
        var face = plate(scene, rect, BLUE, BLUE_LIP, 40, takes_pointer: true);
        var button = rect.SceneObject.AddComponent<UIAmmoButton>();
        button.weapon_type = weapon;
        button.icon = icon(scene, face.Transform, InterfaceIcons.weapon(weapon), centre, new Vector2(118));

        var badge = element(scene, rect.Transform, "Count", top_right, new Vector2(74, 50), new Vector2(-16, -8));
        image(badge, INK, 22);
        button.count_text = label(scene, badge.Transform, "0", 38, Color.White);
        button.infinity_icon = icon(scene, badge.Transform, InterfaceIcons.infinity, centre, new Vector2(58, 44)).SceneObject;
        button.infinity_icon.SetActive(false);

        var shake = rect.SceneObject.AddComponent<STweenMoveUI>();
        shake.relative = true;
        shake.position = new Vector2(14, 0);
        shake.tween_time = 0.05f;
        shake.loop_type = STween.LoopType.LoopPingPong;
        shake.loops = 3;
        shake.tween_type = Easing.EaseInOutQuad;
        rect.SceneObject.SetActive(false);
        return button;
    }

    static void level_title(Scene scene, Transform parent, PlayPanel panel)
    {
        // Every level's default view holds its targets in the upper middle and the player below
        // them, so the title stands a fixed height above the bottom: between the two in a wide
        // window, over the open ground in front of the player in a tall one.
        var rect = element(scene, parent, "LevelTitle", new Vector2(0.5f, 0), new Vector2(460, 104), new Vector2(0, TITLE_HEIGHT));
        image(rect, PLATE, 28);
        panel.level_title_text = label(scene, rect.Transform, "Mission 1", 76, Color.White);
        pop_in(rect);

        var boss = element(scene, rect.Transform, "BossMark", new Vector2(0.5f, 0), new Vector2(180, 60), new Vector2(0, -34));
        var face = plate(scene, boss, RED, RED_LIP, 22);
        label(scene, face.Transform, "BOSS", 42, Color.White);
        boss.SceneObject.SetActive(false);
        panel.boss_indication = boss.SceneObject;
        rect.SceneObject.SetActive(false);
        panel.level_title = rect.SceneObject;
    }

    static CoinWidget coins(Scene scene, Transform parent)
    {
        var rect = element(scene, parent, "Coins", top_right, new Vector2(210, 66), new Vector2(-MARGIN, -MARGIN - CORNER_BUTTON - 18), top_right);
        image(rect, PLATE, 33);
        icon(scene, rect.Transform, InterfaceIcons.coin, new Vector2(0, 0.5f), new Vector2(84), new Vector2(20, 0));
        var text = label(scene, beside(scene, rect.Transform, 70, 12), "0", 44, Color.White);
        var widget = rect.SceneObject.AddComponent<CoinWidget>();
        widget.coin_text = text;
        widget.number_tweener = rect.SceneObject.AddComponent<NumberTweener>();
        widget.number_tweener.target_text = text;

        // It counts while a menu holds the world paused, as the shop does.
        widget.number_tweener.ignoreTimeScale = true;
        rect.SceneObject.SetActive(false);
        return widget;
    }

    /// <summary>A box over the whole height of its parent, clear of a left and a right margin.</summary>
    static Transform beside(Scene scene, Transform parent, float left, float right)
    {
        var rect = stretched(scene, parent, "Words");
        rect.AnchoredPosition = new Vector2((left - right) / 2, 0);
        rect.SizeDelta = new Vector2(-left - right, 0);
        return rect.Transform;
    }

    static SceneObject mission_complete(Scene scene, Transform parent)
    {
        // Narrow enough that the stars, which stand over the plate's ends, stay inside a tall window's 720 units.
        var rect = element(scene, parent, "MissionComplete", new Vector2(0.5f, 0.7f), new Vector2(BANNER_WIDTH, 116));
        var face = plate(scene, rect, ACCENT, ACCENT_LIP, 38);
        label(scene, beside(scene, face.Transform, 70, 70), "MISSION COMPLETE!", 48, Color.White);
        icon(scene, rect.Transform, InterfaceIcons.star, new Vector2(0, 0.55f), new Vector2(BANNER_STAR), new Vector2(BANNER_STAR / 2 - 42, 0));
        icon(scene, rect.Transform, InterfaceIcons.star, new Vector2(1, 0.55f), new Vector2(BANNER_STAR), new Vector2(42 - BANNER_STAR / 2, 0));
        pop_in(rect);
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }
}
