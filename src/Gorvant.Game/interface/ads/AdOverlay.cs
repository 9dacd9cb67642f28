using System.Numerics;
using Gorvant.Engine;
using Gorvant.Services.Ads;

namespace Gorvant.Interface.Ads;

/// <summary>
/// How the ad network's ads look in the game: a full-window card that takes the pointer, counts
/// down in real time and then offers its close button; the banner strip at the bottom; and the
/// cross-promotion box wherever the network places it. The content builds the pieces and hands
/// the overlay to the network.
/// </summary>
public sealed class AdOverlay : Component, IAdView, IFrame
{
    public const string CLOSE_BUTTON_NAME = "AdCloseButton";
    public const string CLOSE_FORMAT = "Close in {0}";
    public const string REWARD_FORMAT = "Reward in {0}";
    public const string CLOSABLE_TEXT = "Close to go on";

    public SceneObject? full_screen;
    public SceneObject? countdown;
    public Label? countdown_text;
    public SceneObject? close_button;
    public SceneObject? rewarded_note;
    public SceneObject? interstitial_note;
    public SceneObject? banner;
    public Image? banner_background;
    public RectTransform? cross_promo;

    /// <summary>The canvas the pieces are drawn on; the cross-promotion box is sized through its scale.</summary>
    public Engine.Canvas? canvas;

    Action? close_action;
    AdKind shown_kind;
    float closable_in;
    int shown_seconds = -1;
    Vector2 promo_position;
    Vector2 promo_size;

    public bool is_live => !IsDestroyed && Scene?.Host == GameHost.Current;

    public bool is_full_screen_up => full_screen is { ActiveSelf: true };

    public void show_full_screen(AdKind kind, string placement, float closable_after, Action close)
    {
        close_action = close;
        shown_kind = kind;
        closable_in = closable_after;
        shown_seconds = -1;
        rewarded_note?.SetActive(kind == AdKind.Rewarded);
        interstitial_note?.SetActive(kind == AdKind.Interstitial);
        close_button?.SetActive(false);
        countdown?.SetActive(true);
        show_countdown();
        full_screen?.SetActive(true);
    }

    public void hide_full_screen()
    {
        close_action = null;
        full_screen?.SetActive(false);
    }

    public void show_banner(string placement, Color background)
    {
        if (banner_background is not null)
        {
            banner_background.Color = background;
        }

        banner?.SetActive(true);
    }

    public void hide_banner() => banner?.SetActive(false);

    public void show_cross_promo(Vector2 position_percent, Vector2 size_percent, float degrees)
    {
        promo_position = position_percent;
        promo_size = size_percent;
        if (cross_promo is null)
        {
            return;
        }

        cross_promo.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        place_cross_promo();
        cross_promo.SceneObject.SetActive(true);
    }

    public void hide_cross_promo() => cross_promo?.SceneObject.SetActive(false);

    /// <summary>The close button's tap.</summary>
    public void close_tapped()
    {
        var close = close_action;
        close_action = null;
        close?.Invoke();
    }

    public void Frame()
    {
        if (cross_promo is { } promo && promo.SceneObject.ActiveSelf)
        {
            place_cross_promo();
        }

        if (!is_full_screen_up || closable_in <= 0)
        {
            return;
        }

        closable_in -= Host.Clock.UnscaledDeltaTime;
        if (closable_in > 0)
        {
            show_countdown();
            return;
        }

        if (countdown_text is not null)
        {
            countdown_text.Text = CLOSABLE_TEXT;
        }

        close_button?.SetActive(true);
    }

    void show_countdown()
    {
        int seconds = (int)MathF.Ceiling(closable_in);
        if (seconds == shown_seconds || countdown_text is null)
        {
            return;
        }

        shown_seconds = seconds;
        countdown_text.Text = string.Format(shown_kind == AdKind.Rewarded ? REWARD_FORMAT : CLOSE_FORMAT, seconds);
    }

    /// <summary>The box's top left corner pinned at its share of the window, its size in canvas units from its share of the shorter side.</summary>
    void place_cross_promo()
    {
        if (cross_promo is null)
        {
            return;
        }

        float width = Host.ScreenWidth;
        float height = Host.ScreenHeight;
        float scale = canvas?.ScaleFor((int)width, (int)height) ?? 1;
        float shorter = MathF.Min(width, height);
        cross_promo.SetAnchor(new Vector2(promo_position.X / 100, 1 - promo_position.Y / 100));
        cross_promo.Pivot = new Vector2(0, 1);
        cross_promo.AnchoredPosition = Vector2.Zero;
        cross_promo.SizeDelta = promo_size / 100 * shorter / scale;
    }
}
