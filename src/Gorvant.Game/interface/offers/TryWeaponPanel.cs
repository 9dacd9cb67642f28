using Gorvant.Combat.Sound;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens;
using Gorvant.Services.Ads;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Flow;
using Gorvant.World.Levels;
using Gorvant.World.Timelines;

namespace Gorvant.Interface.Offers;

/// <summary>
/// The weapon trial at the start of a boss level: the minigun or the laser, whichever the player
/// lacks, lent for the level for an ad. The level's timelines wait while it is up.
/// </summary>
public sealed class TryWeaponPanel : CountdownOffer
{
    /// <summary>From this visual level on, a player without either weapon may be offered the laser.</summary>
    public const int LASER_OFFER_FROM_LEVEL = 25;

    const int MINIGUN_PREVIEW = 2;
    const int LASER_PREVIEW = 4;
    const float HIDE_AFTER_TAP_SECONDS = 1;

    public Label? weapon_title;
    public Image? weapon_icon;

    /// <summary>The weapon offered; empty when none is.</summary>
    public string weapon_type { get; private set; } = "";

    public void show()
    {
        weapon_type = "";
        var player = PlayerSystem.get_player_data();
        bool has_minigun = player.is_weapon_unlocked(Weapon.MINIGUN);
        bool has_laser = player.is_weapon_unlocked(Weapon.LASER);
        if (has_minigun && has_laser)
        {
            return;
        }

        TimelineUpdateSystem.paused = true;
        string weapon = has_minigun ? Weapon.LASER
            : has_laser ? Weapon.MINIGUN
            : player.get_level_index_visual() >= LASER_OFFER_FROM_LEVEL && !NumUtils.is_likely(0.5f) ? Weapon.LASER
            : Weapon.MINIGUN;
        weapon_type = weapon;
        if (weapon_title is { } title)
        {
            title.Text = Weapon.to_readable(weapon) ?? weapon;
        }

        var previews = SSingletonScriptableObject<GamePrefabs>.i.weapon_previews;
        int preview = weapon == Weapon.LASER ? LASER_PREVIEW : MINIGUN_PREVIEW;
        if (weapon_icon is { } icon && preview < previews.Length)
        {
            icon.Sprite = previews[preview];
        }

        WorldSystem.pause_game();
        SceneObject.SetActive(true);
        buttons?.SetActive(true);
        show_countdown();
        start_countdown();
    }

    /// <summary>
    /// Closes the trial and gives the level back. The reward, the ad's close and the timer after
    /// the tap may each ask; only the first closes, so that a later one cannot resume a world that
    /// the pause panel paused in between.
    /// </summary>
    public void hide()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        TimelineUpdateSystem.paused = false;
        stop_timer();
        SceneObject.SetActive(false);
        WorldSystem.resume_game();
        SCmd.go(InterfaceCommands.show_menu, GlobalConsts.PLAY_WINDOW_HASH);
    }

    /// <summary>The trial for an ad; the window closes a second after the tap whatever the ad does, and the reward still lends the weapon.</summary>
    public void try_button_tapped()
    {
        stop_timer();
        string weapon = weapon_type;
        AdSystem.show_rewarded_ad(AdObject.TRY_WEAPON_BOSS_LEVEL, () =>
        {
            GameSystem.try_weapon(weapon);
            lock_touches();
            hide();
        }, hide);
        SFX.click_positive();
        STweenSystem.delayed_call(SceneObject, HIDE_AFTER_TAP_SECONDS, hide).SetIgnoreTimeScale();
    }

    public override void on_timer_completed()
    {
        if (buttons is null)
        {
            return;
        }

        hide_countdown();
        hide();
    }
}
