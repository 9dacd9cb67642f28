/*
 * Binds the shop's two grids to its indexed logic: methods without parameters pass a constant from
 * 0 to 8 to weapon_button_tapped or skin_button_tapped, which turn it into an id through weapon_at
 * or skin_at. The two arrays list these methods in index order, so a handler's position equals the
 * index it passes. No state is kept here; the lock check and the purchase happen in the methods
 * called.
 */
namespace Gorvant.Interface.Shop;

/// <summary>One handler per entry of the two grids, for the scene's buttons; each passes its entry's index on.</summary>
public sealed partial class SkinsWindow
{
    public void weapon0_tapped() => weapon_button_tapped(0);

    public void weapon1_tapped() => weapon_button_tapped(1);

    public void weapon2_tapped() => weapon_button_tapped(2);

    public void weapon3_tapped() => weapon_button_tapped(3);

    public void weapon4_tapped() => weapon_button_tapped(4);

    public void weapon5_tapped() => weapon_button_tapped(5);

    public void weapon6_tapped() => weapon_button_tapped(6);

    public void weapon7_tapped() => weapon_button_tapped(7);

    public void weapon8_tapped() => weapon_button_tapped(8);

    public void skin0_tapped() => skin_button_tapped(0);

    public void skin1_tapped() => skin_button_tapped(1);

    public void skin2_tapped() => skin_button_tapped(2);

    public void skin3_tapped() => skin_button_tapped(3);

    public void skin4_tapped() => skin_button_tapped(4);

    public void skin5_tapped() => skin_button_tapped(5);

    public void skin6_tapped() => skin_button_tapped(6);

    public void skin7_tapped() => skin_button_tapped(7);

    public void skin8_tapped() => skin_button_tapped(8);

    /// <summary>The grids' handlers in entry order, nine a grid.</summary>
    public Action[] weapon_entry_handlers => [weapon0_tapped, weapon1_tapped, weapon2_tapped, weapon3_tapped, weapon4_tapped, weapon5_tapped, weapon6_tapped, weapon7_tapped, weapon8_tapped];

    /// <summary>
    /// A new array is built at each read, so changing a returned one leaves later reads as they
    /// were.
    /// </summary>
    public Action[] skin_entry_handlers => [skin0_tapped, skin1_tapped, skin2_tapped, skin3_tapped, skin4_tapped, skin5_tapped, skin6_tapped, skin7_tapped, skin8_tapped];
}
