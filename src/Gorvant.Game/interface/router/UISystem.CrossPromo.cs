using Gorvant.Engine;
using Gorvant.Services.Ads;

namespace Gorvant.Interface.Router;

/// <summary>The cross-promotion box beside the main menu and on the victory screen; ads switched off take it down too.</summary>
public static partial class UISystem
{
    public static void ShowCrossPromoOnMainMenu() => show_cross_promo(play_window?.main_menu_cross_promo?.GetComponent<RectTransform>());

    public static void ShowCrossPromoOnVictoryPanel() => show_cross_promo(play_window?.victory_panel?.cross_promo?.GetComponent<RectTransform>());

    public static void HideCrossPromo() => CrossPromoInit.Instance()?.Hide();

    static void show_cross_promo(RectTransform? rect)
    {
        // A rectangle that is not up has no place on screen to measure.
        if (AdObject.i is { ads_disabled: false } && rect is { SceneObject.ActiveInHierarchy: true })
        {
            CrossPromoInit.Instance()?.Show(rect);
        }
    }
}
