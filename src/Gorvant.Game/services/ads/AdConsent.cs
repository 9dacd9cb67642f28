namespace Gorvant.Services.Ads;

/// <summary>
/// The ads' privacy consent: whether the player is in a region where consent must be asked
/// (a setting, off unless configured), and the dialog that asks an existing player again. The
/// game shows no ads from a network, so the dialog has nothing to ask and completes at once.
/// </summary>
public static class AdConsent
{
    public static bool in_gdpr_region { get; set; }

    public static void show_consent_dialog(Action on_complete) => on_complete();
}
