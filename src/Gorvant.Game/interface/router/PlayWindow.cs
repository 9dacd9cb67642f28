using Gorvant.Engine;
using Gorvant.Interface.Hud;
using Gorvant.Interface.Offers;
using Gorvant.Interface.Pause;
using Gorvant.Interface.Rating;
using Gorvant.Interface.Shop;
using Gorvant.Interface.Unlocks;
using Gorvant.Interface.Victory;
using Gorvant.State.Runtime;

namespace Gorvant.Interface.Router;

/// <summary>
/// The registry of the interface: the scene's references to its screens and buttons. The first
/// one made in the process registers the interface's command handlers.
/// </summary>
public sealed class PlayWindow : ScreenRegistry, ICreated
{
    public Transform? content;

    /// <summary>The tutorial overlay is up.</summary>
    public bool tutorial_active { get; set; }

    public RectTransform? main_menu_elements;
    public SkinsWindow? skins_panel;
    public PlayOnWindow? try_again_elements;
    public OptionsWidget? options_widget;
    public PausePanel? pause_panel;
    public RectTransform? contacts_elements;
    public PlayPanel? play_panel;
    public SceneObject? loading_splash;
    public SceneObject? mission_complete;
    public SceneObject? settings_button;
    public SceneObject? skins_button;
    public CoinWidget? coin_widget;
    public SkinUnlockPanel? skin_unlock_panel;
    public VictoryPanel? victory_panel;
    public SceneObject? tutorial1;
    public MedKitPanel? med_pack_panel;
    public TryWeaponPanel? try_weapon_panel;
    public ReviewPanel? review_prompt;

    /// <summary>The message, over everything but the loading splash, that no level of the list could be built; its button closes it.</summary>
    public SceneObject? level_problem;
    public SceneObject? main_menu_cross_promo;
    public SceneObject? shop_circle;
    public SceneObject? debug_settings_button;
    public Label? debug_max_ab_test_text;

    /// <summary>The id of the screen last shown; 0 after every hide.</summary>
    public uint visible_dialog;

    public void Created() => UICommandHandlers.register();
}
