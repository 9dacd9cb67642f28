/*
 * Runs the shop window from opening to closing. show records the pause and counter state, pauses
 * the world and redraws through update_view, which goes by select_tab to update_weapons or
 * update_skins. Taps check the lock, turn an index into an id, then equip, buy or ask for a
 * rewarded ad, whose callback grants the reward. Ownership and coins live in the player data and
 * are read again at each redraw, so a change to them must be followed by update_view to show.
 */
using Gorvant.Combat.Sound;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Tweens;
using Gorvant.Interface.Elements;
using Gorvant.Interface.Hud;
using Gorvant.Services.Ads;
using Gorvant.Services.Analytics;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;
using Gorvant.World.Skins;

namespace Gorvant.Interface.Shop;

/// <summary>
/// The shop: weapons for coins, characters for an ad once the player's progress makes them
/// available, and free coins for an ad. The world is paused and the coin counter shown while it
/// is open; closing puts both back as they were at opening. The tab shown outlives the closing.
/// </summary>
public sealed partial class SkinsWindow : Component
{
    /// <summary>
    /// The member names are matched against scene object names in select_tab, so renaming one also
    /// means renaming its page and its button.
    /// </summary>
    public enum Tab
    {
        Weapons = 0,
        Skins = 1,
    }

    public const string NOT_ENOUGH_MONEY = "NOT ENOUGH MONEY";
    /// <summary>
    /// Becomes part of format strings in update_view and update_weapons, so it must stay free of
    /// braces.
    /// </summary>
    public const string COIN_SPRITE = "<sprite name=\"coin_angled_white\">";
    /// <summary>
    /// With the quick stream of UISystem.send_money the flight becomes 0.8 * 0.65 = 0.52 seconds
    /// and the spacing 0.0065; the last of 65 icons leaves at about 0.42 seconds, while the counter
    /// still updates at 0.8.
    /// </summary>
    public const float FREE_COINS_FLIGHT = 0.8f;
    public const float FREE_COINS_SPACING = 0.01f;

    /// <summary>
    /// Maps a tapped entry's index to its id, whereas update_weapons draws from the button's own
    /// skin_name; the two must agree, or a tap acts on another weapon than the one drawn.
    /// </summary>
    static readonly string[] weapon_by_index =
    {
        Weapon.TOQ, Weapon.GRENADE_LAUNCHER, Weapon.MINIGUN, Weapon.DISK_THROWER, Weapon.LASER, Weapon.BPG, Weapon.TOQ, Weapon.TOQ, Weapon.TOQ,
    };

    static readonly string[] skin_by_index =
    {
        PlayerSkinData.VESSA, PlayerSkinData.KORRIN, PlayerSkinData.BRASK, PlayerSkinData.MORVITH, PlayerSkinData.VESSA2, PlayerSkinData.MORVITH2,
        PlayerSkinData.VESSA, PlayerSkinData.VESSA, PlayerSkinData.VESSA,
    };

    static readonly Color locked_tint = NumUtils.hex_to_color("004BFF");

    public SceneObject? message;
    public Label? message_text;
    public float message_show_time = 1;
    public SceneObject? close_button;
    public Transform? money_send_target;

    /// <summary>The HUD's coin counter, shown while the shop is open.</summary>
    public CoinWidget? coin_widget;
    public WeaponSkinButton[] weapon_buttons = Array.Empty<WeaponSkinButton>();
    public WeaponSkinButton[] skin_buttons = Array.Empty<WeaponSkinButton>();

    /// <summary>Tab pages, named after their tab.</summary>
    public SceneObject[] tabs = Array.Empty<SceneObject>();

    /// <summary>Tab buttons, named after their tab plus "Button".</summary>
    public Image[] tab_buttons = Array.Empty<Image>();

    public Label? title;
    public Label? more_coins_button_text;
    public Image? preview;
    public Image? skin_preview;
    public SceneObject? weapons_red_circle;
    /// <summary>
    /// The one amount behind the button's text, the coins credited and the analytics event, so the
    /// three stay equal.
    /// </summary>
    public int ad_reward = 250;
    /// <summary>
    /// About 0.15 opacity for the buttons of tabs not shown; select_tab raises the chosen one to 1.
    /// </summary>
    public float tab_unsellected_alpha = 38f / 255;
    public Tab current_tab = Tab.Weapons;

    /// <summary>While set, every button of the window is ignored.</summary>
    public bool locked { get; set; }

    public bool game_was_paused { get; set; }

    public bool coin_widget_was_visible { get; set; }

    /// <summary>The entry's weapon id; indices past the table stand for the default weapon.</summary>
    public static string weapon_at(int index) => index >= 0 && index < weapon_by_index.Length ? weapon_by_index[index] : Weapon.DEFAULT_WEAPON;

    /// <summary>
    /// Index 4 gives VESSA2 from the table; -1 or 9 falls outside its nine entries and gives the
    /// default skin instead of throwing.
    /// </summary>
    public static string skin_at(int index) => index >= 0 && index < skin_by_index.Length ? skin_by_index[index] : PlayerSkinData.DEFAULT_SKIN;

    public void show()
    {
        SceneObject.SetActive(true);
        hide_message();
        // Both states are read before the shop changes them; read after pause_game, the world
        // would always look paused and close_tapped would never resume it.
        game_was_paused = S.r?.paused ?? false;
        coin_widget_was_visible = coin_widget?.SceneObject.ActiveSelf ?? false;
        coin_widget?.set_shown(true, false);
        WorldSystem.pause_game();
        update_view();
    }

    public void close_tapped()
    {
        if (locked)
        {
            return;
        }

        SceneObject.SetActive(false);
        // Resumes only a world that was running at opening, so a screen that had paused it before
        // the shop keeps its pause.
        if (!game_was_paused)
        {
            WorldSystem.resume_game();
        }

        if (!coin_widget_was_visible)
        {
            coin_widget?.set_shown(false, false);
        }

        SFX.click_negative();
    }

    public void update_view()
    {
        select_tab(current_tab);
        if (more_coins_button_text is not null)
        {
            more_coins_button_text.Text = string.Format("+   " + COIN_SPRITE + " {0}", ad_reward);
        }

        weapons_red_circle?.SetActive(WeaponSystem.is_weapon_available_for_purchase());
    }

    /// <summary>
    /// Dims and hides everything first, then raises what matches by name: Tab.Skins looks for the
    /// page "Skins" and the button "SkinsButton". A name without a match raises no error and simply
    /// stays hidden or dimmed.
    /// </summary>
    public void select_tab(Tab tab)
    {
        hide_tabs();
        string name = tab.ToString();
        foreach (var page in tabs)
        {
            if (page.Name == name)
            {
                page.SetActive(true);
            }
        }

        foreach (var button in tab_buttons)
        {
            if (button.SceneObject.Name == name + "Button")
            {
                button.Color = button.Color.WithAlpha(1);
            }
        }

        // Both previews go down because the update that follows brings up only its own.
        preview?.SceneObject.SetActive(false);
        skin_preview?.SceneObject.SetActive(false);
        if (tab == Tab.Skins)
        {
            update_skins();
        }
        else
        {
            update_weapons();
        }

        current_tab = tab;
    }

    public void hide_tabs()
    {
        foreach (var page in tabs)
        {
            page.SetActive(false);
        }

        foreach (var button in tab_buttons)
        {
            button.Color = button.Color.WithAlpha(tab_unsellected_alpha);
        }
    }

    public void weapons_tab_tapped() => tab_tapped(Tab.Weapons);

    public void skins_tab_tapped() => tab_tapped(Tab.Skins);

    /// <summary>
    /// Redraws the weapon entries from the current coins and ownership; an owned weapon shows its
    /// name, or its id when it has no readable one, and the others show their price.
    /// </summary>
    public void update_weapons()
    {
        show_preview(preview, WeaponSystem.get_player_weapon_preview());
        int coins = PlayerSystem.get_player_data().coins;
        foreach (var button in weapon_buttons)
        {
            string id = button.skin_name;
            bool owned = WeaponSystem.is_unlocked(id);
            int cost = Weapon.get_cost(id);
            button.set_selected(id == WeaponSystem.player_weapon);
            if (button.title_text is not null)
            {
                button.title_text.Text = owned ? Weapon.to_readable(id) ?? id : string.Format(" " + COIN_SPRITE + " {0:n0}", cost);
            }

            button.bottom_pad_image?.SceneObject.SetActive(true);
            // Uses the same comparison as buy: at a cost of 500, 499 coins show the padlock and
            // 500 do not.
            button.padlock?.SetActive(!owned && coins < cost);
        }
    }

    public void update_skins()
    {
        show_preview(skin_preview, SkinSystem.get_current_skin_preview());
        string current = SkinSystem.get_current_skin_name();
        foreach (var button in skin_buttons)
        {
            string id = button.skin_name;
            bool owned = SkinSystem.is_skin_unlocked(id);
            // Three states follow: owned has neither padlock nor video icon, available but not
            // owned has the video icon, and neither of these has the padlock and the tinted icon.
            bool unlocked = owned || SkinSystem.is_skin_available(id);
            button.set_selected(id == current);
            button.bottom_pad_image?.SceneObject.SetActive(unlocked);
            button.padlock?.SetActive(!unlocked);
            button.video_icon?.SetActive(unlocked && !owned);
            if (button.icon is not null)
            {
                button.icon.Sprite = SkinSystem.get_skin_preview_by_name(id, unlocked);
                button.icon.Color = unlocked ? Color.White : locked_tint;
            }
        }
    }

    public void weapon_button_tapped(int index)
    {
        if (locked)
        {
            return;
        }

        string id = weapon_at(index);
        int cost = Weapon.get_cost(id);
        // The order of the tests matters: buy takes coins, so it must run only for a weapon not
        // yet owned. A refused purchase leaves the weapon in hand unchanged.
        if (!WeaponSystem.is_unlocked(id) && !buy(id, cost))
        {
            return;
        }

        SFX.click_positive();
        WeaponSystem.set_weapon(id);
        update_view();
    }

    /// <summary>
    /// An owned skin is worn at once, an available one goes through a rewarded ad, and any other
    /// tap is dropped without a sound.
    /// </summary>
    public void skin_button_tapped(int index)
    {
        if (locked)
        {
            return;
        }

        string id = skin_at(index);
        bool owned = SkinSystem.is_skin_unlocked(id);
        if (!owned && !SkinSystem.is_skin_available(id))
        {
            return;
        }

        SFX.click_positive();
        if (owned)
        {
            SkinSystem.set_skin_name(id);
            update_view();
            return;
        }

        // The callback holds the id of this tap, so the reward goes to that skin whatever tab is
        // shown by then.
        AdSystem.show_rewarded_ad(AdObject.SKIN_WINDOW_GET_SKIN, () => skin_rewarded(id), null);
    }

    /// <summary>The ad for a character paid out: it is the player's and worn at once.</summary>
    public void skin_rewarded(string id)
    {
        PlayerSystem.get_player_data().unlock_skin(id);
        PlayerSystem.save_player_data();
        SkinSystem.set_skin_name(id);
        update_view();
        AnalyticsSystem.skin_window_get_skin_event(id);
    }

    public void more_coins_tapped()
    {
        if (locked)
        {
            return;
        }

        SFX.click_positive();
        AdSystem.show_rewarded_ad(AdObject.SKIN_WINDOW_FREE_MONEY, free_coins_rewarded, null);
    }

    /// <summary>The free-coins ad paid out: the coins are saved at once and fly from the button to the counter.</summary>
    public void free_coins_rewarded()
    {
        GameSystem.ad_reward_received(ad_reward);
        // Only the flight depends on these scene references; without them the coins are still
        // credited and the event still sent.
        if (more_coins_button_text is not null && money_send_target is not null)
        {
            SCmd.go(InterfaceCommands.send_money, new MoneySend(more_coins_button_text.Transform, money_send_target, FREE_COINS_FLIGHT, FREE_COINS_SPACING, true));
        }

        AnalyticsSystem.more_money_skin_panel_event(ad_reward);
    }

    public void show_message(string text)
    {
        // Stops a fade still running from an earlier message, which would otherwise go on lowering
        // the alpha of the new one and hide it early.
        hide_message();
        if (message is null)
        {
            return;
        }

        if (message_text is not null)
        {
            message_text.Text = text;
        }

        message.SetActive(true);
        // Fades from 1 to 0 over message_show_time in unscaled time, so the time scale cannot hold
        // the message up while the shop is open; hide_message then switches it off.
        STweenSystem.value(message, 1, 0, message_show_time, alpha => UIUtils.set_alpha(message, alpha, true))
            .SetIgnoreTimeScale()
            .SetOnComplete(hide_message);
    }

    public void hide_message()
    {
        if (message is null)
        {
            return;
        }

        STweenSystem.stop(message);
        // A stopped or finished fade leaves the alpha below 1, so it is restored for the next
        // showing.
        UIUtils.set_alpha(message, 1, true);
        message.SetActive(false);
    }

    /// <summary>
    /// Locks do not nest: a single unlock_screen undoes any number of calls. Reward callbacks do
    /// not check the lock and still pay out.
    /// </summary>
    public void lock_screen()
    {
        close_button?.SetActive(false);
        locked = true;
    }

    public void unlock_screen()
    {
        close_button?.SetActive(true);
        locked = false;
    }

    /// <summary>Pays for a weapon not yet owned; refused, with a message, when the coins fall short.</summary>
    bool buy(string id, int cost)
    {
        var data = PlayerSystem.get_player_data();
        if (data.coins < cost)
        {
            SFX.click_negative();
            show_message(NOT_ENOUGH_MONEY);
            return false;
        }

        // Payment and unlock both precede the one save, so they are stored together. A price equal
        // to the balance is accepted and leaves 0 coins.
        data.coins -= cost;
        data.unlock_weapon(id);
        PlayerSystem.save_player_data();
        coin_widget?.update_count();
        // The shop's own red circle is redrawn by the caller's update_view; this command is for
        // the one outside the window.
        SCmd.go(InterfaceCommands.update_shop_circle);
        AnalyticsSystem.content_unlocked_event(Weapon.to_readable(id) ?? id);
        SFX.purchase_weapon();
        return true;
    }

    void tab_tapped(Tab tab)
    {
        if (locked)
        {
            return;
        }

        SFX.click_positive();
        select_tab(tab);
    }

    /// <summary>
    /// The image is shown even when the sprite is null, which clears the picture of the previous
    /// choice.
    /// </summary>
    static void show_preview(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.SceneObject.SetActive(true);
    }
}
