using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;

namespace Gorvant.Services.Ads;

/// <summary>The scene's ad units: banner, interstitial and rewarded.</summary>
public sealed class AdObject : SSingleton<AdObject>
{
    public const string VICTORY_CONTINUE = "VICTORY_CONTINUE";
    public const string FAIL_CONTINUE = "FAIL_CONTINUE";
    public const string VICTORY_DOUBLE = "VICTORY_DOUBLE";
    public const string SKIN_WINDOW_FREE_MONEY = "SKIN_WINDOW_FREE_MONEY";
    public const string SKIN_WINDOW_GET_SKIN = "SKIN_WINDOW_GET_SKIN";
    public const string SKIN_UNLOCK_GET_SKIN = "SKIN_UNLOCK_GET_SKIN";
    public const string LEVEL = "LEVEL";
    public const string PLAY_ON = "PLAY_ON";
    public const string GET_AMMO = "GET_AMMO";
    public const string SKIP_LEVEL = "SKIP_LEVEL";
    public const string TRY_WEAPON_BOSS_LEVEL = "TRY_WEAPON_BOSS_LEVEL";
    public const string MED_KIT = "MEDKIT";

    /// <summary>An interstitial is on screen.</summary>
    public bool interstitial_active { get; set; }

    /// <summary>The developer's ads switch: banner, interstitials and the cross-promotion box are off.</summary>
    public bool ads_disabled => S.debug_enabled && S.debug_ads_disabled;

    public void hide_banner()
    {
    }
}
