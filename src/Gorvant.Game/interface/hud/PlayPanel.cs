using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.State.Runtime;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Interface.Hud;

/// <summary>
/// The in-game panel: the level title with its boss mark, the ammunition button of the weapon in
/// hand, the home button, the crosshair and the player's health. The router shows and hides it;
/// it shows the right ammunition button before its first frame and whenever asked.
/// </summary>
public sealed class PlayPanel : Component, IFirstFrame
{
    /// <summary>The alpha of the ammunition icon once the last shot is gone.</summary>
    public const float EMPTY_ICON_ALPHA = 0.55f;

    public RectTransform? star_sparks;
    public SceneObject? level_title;
    public SceneObject? boss_indication;
    public Label? level_title_text;
    public SceneObject? home_button;
    public SceneObject? ammo_object;
    public UIAmmoButton[] ammo_buttons = [];
    public GoalPanelUI? goal_panel_ui;
    public HUD? hud;
    public PlayerHealthWidget? player_health_widget;

    public void FirstFrame() => update_ammo_buttons();

    /// <summary>The first ammunition button that stands for <paramref name="weapon_type"/>, or none.</summary>
    public UIAmmoButton? get_ammo_icon_by_type(string weapon_type)
    {
        for (int i = 0; i < ammo_buttons.Length; i++)
        {
            if (ammo_buttons[i] is { } button && button.weapon_type == weapon_type)
            {
                return button;
            }
        }

        return null;
    }

    /// <summary>Only the button of the weapon in hand shows, dimmed when empty, with its count or the infinity mark.</summary>
    public void update_ammo_buttons()
    {
        for (int i = 0; i < ammo_buttons.Length; i++)
        {
            ammo_buttons[i]?.SceneObject.SetActive(false);
        }

        if (S.r is not { ammo: { } slot })
        {
            return;
        }

        if (get_ammo_icon_by_type(WeaponSystem.player_weapon) is not { } shown)
        {
            return;
        }

        shown.SceneObject.SetActive(true);
        if (shown.icon is { } icon)
        {
            icon.Color = icon.Color.WithAlpha(WeaponSystem.is_ammo_empty ? EMPTY_ICON_ALPHA : 1);
        }

        bool unlimited = slot.initial_count >= AmmoSlot.UNLIMITED_COUNT;
        shown.infinity_icon?.SetActive(unlimited);
        if (shown.count_text is { } count)
        {
            count.SceneObject.SetActive(!unlimited);
            if (!unlimited)
            {
                count.Text = WeaponSystem.ammo_count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }
}
