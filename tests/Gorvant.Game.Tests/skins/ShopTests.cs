/*
 * Opens the shop through UISystem on an InterfaceGame and calls its tap and reward handlers
 * directly, with no input or ad in between. The results are read from three places: the saved
 * player data, the weapon or character in use, and the window's own widgets. Tests prepare coins,
 * unlocks and level index before show_skins_popup, so that the window opens on that state. xUnit
 * builds a new InterfaceGame for each case, and Dispose ends it.
 */
using Gorvant.Combat.Weapons;
using Gorvant.Game.Tests.InterfaceRouter;
using Gorvant.Interface.Router;
using Gorvant.Interface.Shop;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Skins;

namespace Gorvant.Game.Tests.Skins;

/// <summary>The shop on the real interface: buying weapons, getting characters, free coins, and what closing gives back.</summary>
public sealed class ShopTests : IDisposable
{
    readonly InterfaceGame ui = new();

    SkinsWindow Shop => ui.Window.skins_panel!;

    PlayerData Data => PlayerSystem.get_player_data();

    public void Dispose() => ui.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_weapon_is_bought_with_exactly_its_cost_and_refused_one_coin_short(int spare, bool bought)
    {
        int cost = Weapon.get_cost(Weapon.GRENADE_LAUNCHER);
        // With spare 0 the player holds exactly the cost and ends at 0 coins. With spare -1 he
        // holds cost - 1, the purchase is refused and that amount stays untouched.
        Data.coins = cost + spare;
        UISystem.show_skins_popup();
        var entry = Shop.weapon_buttons.Single(button => button.skin_name == Weapon.GRENADE_LAUNCHER);
        // The padlock follows what the player can afford on opening, before anything is tapped.
        Assert.Equal(!bought, entry.padlock!.ActiveSelf);

        Shop.weapon_button_tapped(1);

        Assert.Equal(bought, Data.unlocked_weapons.Contains(Weapon.GRENADE_LAUNCHER));
        Assert.Equal(bought ? Weapon.GRENADE_LAUNCHER : Weapon.TOQ, WeaponSystem.player_weapon);
        Assert.Equal(bought ? 0 : cost - 1, Data.coins);
        Assert.Equal(!bought, Shop.message!.ActiveSelf);
        if (bought)
        {
            // The counter counts down while the shop holds the world paused.
            ui.Seconds(2);
            Assert.Equal("0", ui.Window.coin_widget!.coin_text!.Text);
        }
        else
        {
            Assert.Equal("NOT ENOUGH MONEY", Shop.message_text!.Text);

            // The message fades out in real time, also while the shop pauses the world.
            ui.Seconds(Shop.message_show_time + 0.1f);
            Assert.False(Shop.message.ActiveSelf);
        }
    }

    [Fact]
    public void An_owned_weapon_is_taken_up_again_for_nothing()
    {
        Data.coins = 10;
        Data.unlock_weapon(Weapon.LASER);
        UISystem.show_skins_popup();

        // Entry 4 is the laser, already unlocked above without payment, so the 10 coins must
        // survive the tap.
        Shop.weapon_button_tapped(4);

        Assert.Equal(Weapon.LASER, WeaponSystem.player_weapon);
        Assert.Equal(10, Data.coins);
        Assert.Equal(Weapon.to_readable(Weapon.LASER), Shop.weapon_buttons[4].title_text!.Text);
    }

    [Fact]
    public void A_free_coins_ad_pays_250_coins_on_its_reward_and_nothing_without_it()
    {
        Data.coins = 40;
        UISystem.show_skins_popup();

        // The tap alone pays nothing. Only the reward callback adds the 250 coins: 40 + 250 = 290.
        Shop.more_coins_tapped();
        Assert.Equal(40, Data.coins);

        Shop.free_coins_rewarded();
        Assert.Equal(290, Data.coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_resumes_only_a_world_that_was_running_and_hides_only_a_counter_it_showed(bool pausedBefore)
    {
        // A world paused beforehand must stay paused at time scale 0 after closing. A running one
        // is paused by the shop and goes back to time scale 1.
        if (pausedBefore)
        {
            WorldSystem.pause_game();
        }

        UISystem.show_skins_popup();
        Assert.True(ui.Runtime.paused);
        Assert.True(ui.Window.coin_widget!.SceneObject.ActiveSelf);

        Shop.close_tapped();

        Assert.False(Shop.SceneObject.ActiveSelf);
        Assert.Equal(pausedBefore, ui.Runtime.paused);
        Assert.Equal(pausedBefore ? 0 : 1, ui.Host.Clock.TimeScale);
        Assert.False(ui.Window.coin_widget.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Entries_0_6_7_and_8_stand_for_the_default_weapon_and_character(int index)
    {
        // Both the weapon and the character start away from their defaults, so an ignored tap
        // would fail the test. The same index is then sent to both lists.
        Data.unlock_weapon(Weapon.MINIGUN);
        WeaponSystem.set_weapon(Weapon.MINIGUN);
        Data.unlock_skin(PlayerSkinData.KORRIN);
        Data.player_skin_name = PlayerSkinData.KORRIN;
        UISystem.show_skins_popup();

        Shop.weapon_button_tapped(index);
        Shop.skin_button_tapped(index);

        Assert.Equal(Weapon.TOQ, WeaponSystem.player_weapon);
        Assert.Equal(PlayerSkinData.VESSA, SkinSystem.get_current_skin_name());
    }

    [Fact]
    public void The_characters_tab_marks_what_can_be_got_and_a_locked_character_does_nothing()
    {
        // Index 10 reaches Korrin's milestone of 10 but not Brask's of 25. Korrin therefore shows
        // the video icon without a padlock, and Brask the padlock without the icon.
        Data.level_index = 10;
        UISystem.show_skins_popup();
        Shop.skins_tab_tapped();
        var korrin = Shop.skin_buttons[1];
        var brask = Shop.skin_buttons[2];

        Assert.Equal(SkinsWindow.Tab.Skins, Shop.current_tab);
        Assert.Equal((false, true), (korrin.padlock!.ActiveSelf, korrin.video_icon!.ActiveSelf));
        Assert.Equal((true, false), (brask.padlock!.ActiveSelf, brask.video_icon!.ActiveSelf));

        Shop.skin_button_tapped(2);
        Assert.Equal(PlayerSkinData.VESSA, SkinSystem.get_current_skin_name());

        // The reward handler both gives the character and puts it on, after which its video icon
        // has no more use and goes.
        Shop.skin_rewarded(PlayerSkinData.KORRIN);
        Assert.Equal(PlayerSkinData.KORRIN, SkinSystem.get_current_skin_name());
        Assert.False(korrin.video_icon.ActiveSelf);
    }
}
