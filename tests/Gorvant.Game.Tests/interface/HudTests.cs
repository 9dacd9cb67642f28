/*
 * Checks the widgets of the play panel, the HUD and the coin counter, mostly by starting a change,
 * letting simulated time pass and looking at values on the way and at the end. Values on the way
 * are tested as ranges, as they depend on the easing and the frame length. Setting Clock.TimeScale
 * to 0 separates widgets that run on real time from those that stop with the game. Each test has
 * its own InterfaceGame, while player data and sound are reached through static members.
 */
using Gorvant.Combat.Sound;
using Gorvant.Combat.Weapons;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Interface.Elements;
using Gorvant.Interface.Hud;
using Gorvant.Interface.Router;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The HUD's widgets as the game scene builds them.</summary>
public sealed class HudTests : IDisposable
{
    readonly InterfaceGame ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// The cases separate two rules. The amount filled decides between number and infinity mark,
    /// and the count left decides whether the icon fades: an unlimited weapon with 0 left shows the
    /// mark on a faded icon, and with 7 left on a full one.
    /// </summary>
    [Theory]
    [InlineData(Weapon.TOQ, 5, 5, "5", false, 1f)]
    [InlineData(Weapon.GRENADE_LAUNCHER, 3, 0, "0", false, PlayPanel.EMPTY_ICON_ALPHA)]
    [InlineData(Weapon.BPG, AmmoSlot.UNLIMITED_COUNT, 0, null, true, PlayPanel.EMPTY_ICON_ALPHA)]
    [InlineData(Weapon.DISK_THROWER, AmmoSlot.UNLIMITED_COUNT, 7, null, true, 1f)]
    public void Only_the_weapon_in_hand_shows_its_button_with_the_shots_left_or_the_infinity_mark(string weapon, int start, int left, string? text, bool infinite, float alpha)
    {
        PlayerSystem.get_player_data().weapon_type = weapon;
        ui.Runtime.ammo.fill(start);
        // Set after fill, so that the slot holds the shots left and not the starting amount.
        ui.Runtime.ammo.count = left;

        UISystem.show_ammo(true);

        var shown = ui.Panel.ammo_buttons.Where(b => b.SceneObject.ActiveSelf).ToList();
        var button = Assert.Single(shown);
        Assert.Equal(weapon, button.weapon_type);
        Assert.Equal(infinite, button.infinity_icon!.ActiveSelf);
        Assert.Equal(!infinite, button.count_text!.SceneObject.ActiveSelf);
        if (text is not null)
        {
            Assert.Equal(text, button.count_text.Text);
        }

        Assert.Equal(alpha, button.icon!.Color.A, 3);

        UISystem.show_ammo(false);
        Assert.DoesNotContain(ui.Panel.ammo_buttons, b => b.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Firing_with_no_shots_shakes_the_button_and_it_comes_back_to_rest()
    {
        UISystem.show_ammo(true);
        var button = ui.Panel.get_ammo_icon_by_type(WeaponSystem.player_weapon)!;
        var rect = button.GetComponent<RectTransform>()!;
        var rest = rect.AnchoredPosition;

        // Two frames are enough to catch the button off its place, and a second later the shake
        // must be over without leaving it shifted sideways.
        button.no_ammo_feedback();
        ui.Frames(2);
        Assert.NotEqual(rest, rect.AnchoredPosition);
        ui.Seconds(1);
        Assert.Equal(rest.X, rect.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_bar_slides_on_real_time_and_one_asked_for_its_own_value_never_completes()
    {
        var bar = ui.Panel.player_health_widget!.progress_bar!;
        // With game time stopped, any movement of the bar shows that it runs on real time.
        ui.Host.Clock.TimeScale = 0;
        int done = 0;

        // The bar already stands at 1, so there is nothing to slide and the callback is not
        // called. A caller must not wait for it to go on.
        bar.tween_value_to(1, () => done++);
        ui.Seconds(2);
        Assert.Equal(0, done);

        bar.tween_value_to(0.25f, () => done++);
        ui.Seconds(0.5f);
        Assert.InRange(bar.fill, 0.3f, 0.95f);
        ui.Seconds(0.7f);
        Assert.Equal(0.25f, bar.fill, 3);
        // Only the second request has called back; the first stays silent even after a later slide
        // has finished.
        Assert.Equal(1, done);
    }

    [Fact]
    public void After_a_hit_the_red_bar_drops_first_and_the_white_one_follows_and_a_restart_takes_the_bar_down()
    {
        var widget = ui.Panel.player_health_widget!;
        ui.Runtime.player_health = 0.4f;

        // After half a second the red bar must be more than 0.05 below the white one, and after
        // two seconds both rest at 0.4.
        widget.update();
        Assert.True(widget.SceneObject.ActiveSelf);
        ui.Seconds(0.5f);
        Assert.True(widget.progress_bar!.fill < widget.white_progress_bar!.fill - 0.05f);
        ui.Seconds(1.5f);
        Assert.Equal(0.4f, widget.progress_bar.fill, 3);
        Assert.Equal(0.4f, widget.white_progress_bar.fill, 3);

        UISystem.reset();
        Assert.False(widget.SceneObject.ActiveSelf);
        Assert.Equal(1, widget.progress_bar.fill);
        Assert.Equal(1, widget.white_progress_bar.fill);
    }

    /// <summary>
    /// The mark stays whole for about a second and then fades. A second hit in the middle of the
    /// fade has to stop it, or the old fade would pull the alpha below 1 during the 0.9 seconds
    /// that follow.
    /// </summary>
    [Fact]
    public void A_hit_while_the_damage_mark_fades_shows_it_whole_again_for_a_fresh_second()
    {
        var hud = ui.Panel.hud!;
        UISystem.show_aim(true);

        hud.show_damage();
        Assert.True(hud.damage_segment!.SceneObject.ActiveSelf);
        Assert.Equal(1, hud.damage_segment_image!.Color.A);
        Assert.Equal(hud.glow_alpha, hud.damage_segment_image_glow!.Color.A, 3);
        ui.Seconds(1.5f);
        float fading = hud.damage_segment_image.Color.A;
        Assert.InRange(fading, 0.2f, 0.8f);
        // The glow keeps its share of the mark's alpha during the fade, so the two vanish
        // together.
        Assert.Equal(hud.glow_alpha * fading, hud.damage_segment_image_glow.Color.A, 3);

        hud.show_damage();
        ui.Seconds(0.9f);
        Assert.Equal(1, hud.damage_segment_image.Color.A);
        ui.Seconds(1.3f);
        Assert.Equal(0, hud.damage_segment_image.Color.A, 3);
    }

    [Fact]
    public void The_crosshair_fading_in_leaves_the_vignette_clear_and_the_backdrop_faint()
    {
        var hud = ui.Panel.hud!;
        var backdrop = hud.bg!.GetComponent<Image>()!;
        // Remembered before the fade, because the backdrop has to end at its own faint alpha and
        // not at the 1 the fade is heading for.
        float faint = backdrop.Color.A;
        UISystem.show_aim(true);

        UIUtils.tween_alpha(hud.SceneObject, 0, 1, 0.3f, false, false, false, 0);
        ui.Seconds(0.5f);

        Assert.Equal(0, hud.vingette!.Color.A);
        Assert.Equal(faint, backdrop.Color.A);
        Assert.Equal(1, hud.outer_circle!.GetComponent<Image>()!.Color.A);
    }

    /// <summary>
    /// The blink is sampled on its way down. A repeated call must let it go on falling from there,
    /// since low health can be reported again while it is already blinking.
    /// </summary>
    [Fact]
    public void Low_health_starts_the_vignette_blinking_once_and_a_restart_stops_it()
    {
        var hud = ui.Panel.hud!;
        var vignette = hud.vingette!;
        UISystem.show_aim(true);

        hud.start_low_health_blinking();
        ui.Seconds(0.25f);
        float midway = vignette.Color.A;
        Assert.InRange(midway, 0.3f, 0.7f);
        hud.start_low_health_blinking();
        ui.Frames(1);
        Assert.True(vignette.Color.A < midway, "a second call must not start the blink over");
        ui.Seconds(0.5f);
        Assert.True(vignette.Color.A > 0.3f, "the blink comes back up");

        UISystem.reset();
        ui.Seconds(0.5f);
        Assert.False(hud.low_health_blinking);
        // The whole colour is compared, so stopping halfway through a blink must not leave a tint
        // behind.
        Assert.Equal(hud.vingette_default_color, vignette.Color);
    }

    [Fact]
    public void A_change_of_weapon_puts_the_new_weapons_button_up_at_once()
    {
        PlayerSystem.get_player_data().weapon_type = Weapon.TOQ;
        ui.Runtime.ammo.fill(5);
        UISystem.show_ammo(true);

        // No further show_ammo call is made: set_weapon has to swap the button by itself while the
        // ammunition is showing.
        WeaponSystem.set_weapon(Weapon.MINIGUN);

        Assert.Equal(Weapon.MINIGUN, Assert.Single(ui.Panel.ammo_buttons, b => b.SceneObject.ActiveSelf).weapon_type);
        PlayerSystem.get_player_data().weapon_type = Weapon.TOQ;
    }

    [Fact]
    public void The_coin_counter_shows_the_saved_coins_at_once_and_counts_up_to_a_level_reward()
    {
        var coins = ui.Window.coin_widget!;
        // Set before init_ui, so that the counter starts from the saved coins and shows 1,200
        // without counting up from zero.
        PlayerSystem.get_player_data().coins = 1200;
        UISystem.init_ui();
        UISystem.show_coins(true, false);
        Assert.True(coins.SceneObject.ActiveSelf);
        Assert.Equal("1,200", coins.coin_text!.Text);

        // A sound object has to exist before SFX.init for the counter's sound to be played and
        // found among the audio commands.
        var sounds = new Template(SoundObject.build(GameSounds.clips)).Instantiate(ui.Game.Scene).GetComponent<SFXComponent>()!;
        SFX.init();
        // The reward of 300 comes on top of the saved 1200, so the counter runs to 1,500; shortly
        // after the start it must show something between the two.
        ui.Runtime.player_runtime_data.coins = 300;
        coins.update_count();
        ui.Frames(1);
        Assert.Contains(ui.Host.Audio.Commands.AsSpan().ToArray(), c => c.Clip == sounds.coins_receive);
        ui.Seconds(0.3f);
        Assert.NotEqual("1,200", coins.coin_text.Text);
        Assert.NotEqual("1,500", coins.coin_text.Text);
        ui.Seconds(1);
        Assert.Equal("1,500", coins.coin_text.Text);

        // With nothing new to count, a second update must neither play the sound nor move the
        // number.
        coins.update_count();
        ui.Frames(1);
        Assert.DoesNotContain(ui.Host.Audio.Commands.AsSpan().ToArray(), c => c.Clip == sounds.coins_receive);
        Assert.Equal("1,500", coins.coin_text.Text);
        Assert.Equal(1500, coins.prev_coin_count);
        // The component is held in a static member and belongs to this test's scene, so it is
        // cleared for later tests.
        SFX.sfx_component = null;

        UISystem.show_menu(GlobalConsts.PLAY_WINDOW_HASH);
        Assert.False(coins.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Banner and play panel are checked after one another because the change of menu has to undo
    /// what the victory put up.
    /// </summary>
    [Fact]
    public void The_victory_shows_the_banner_and_the_coins_and_the_play_window_takes_the_banner_down()
    {
        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        Assert.True(ui.Window.mission_complete!.ActiveSelf);
        Assert.True(ui.Window.coin_widget!.SceneObject.ActiveSelf);

        UISystem.show_menu(GlobalConsts.PLAY_WINDOW_HASH);
        Assert.False(ui.Window.mission_complete.ActiveSelf);
        Assert.True(ui.Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Texts_can_show_the_star_and_the_coin_inline()
    {
        var label = ui.Game.Scene.Create("Reward").AddComponent<Label>();
        // Each sprite tag becomes a run of its own, and the text between keeps its blanks, so
        // three runs are expected with " 3 " in the middle.
        label.Text = "<sprite name=\"star\"> 3 <sprite name=\"coin_angled_white\">";

        var runs = label.Runs.ToArray();
        Assert.Equal(3, runs.Length);
        Assert.NotNull(runs[0].Sprite);
        Assert.Equal(" 3 ", runs[1].Text);
        Assert.NotNull(runs[2].Sprite);
    }

    [Fact]
    public void An_enemy_bar_slides_its_width_on_game_time_and_calls_back_once()
    {
        var barObject = ui.Game.Scene.Create("HealthBar");
        var fill = ui.Game.Scene.Create("Fill", barObject.Transform);
        var bar = barObject.AddComponent<HealthBarWidget>();
        bar.fill_bar = fill.Transform;
        int done = 0;

        bar.tween_value_to(0.5f, () => done++);
        // Unlike the player's bar, this one must stand still while game time is stopped: after two
        // seconds its value is still 1, and it moves only once the scale is back.
        ui.Host.Clock.TimeScale = 0;
        ui.Seconds(2);
        Assert.Equal(1, bar.fill_value);
        ui.Host.Clock.TimeScale = 1;
        ui.Seconds(1.2f);
        Assert.Equal(0.5f, bar.fill_value, 3);
        // Only the width stands for health, so the height must keep its scale of 1.
        Assert.Equal(1, fill.Transform.LocalScale.Y);
        Assert.Equal(1, done);
    }
}
