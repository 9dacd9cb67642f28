using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Ads;
using Gorvant.Services.Ads;
using static Gorvant.Content.IconPainter;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The ads as the player sees them, on a canvas of their own above the whole interface: the
/// full-window card of an interstitial or rewarded ad (the "AD" mark, a countdown and then the
/// close button), the banner strip at the bottom, and the cross-promotion box. Laid out by
/// anchors for a wide and a tall window alike.
/// </summary>
public static class AdScreens
{
    /// <summary>Above the interface and its loading splash.</summary>
    const int SORT_ORDER = 100;

    static readonly Vector2 reference = new(1280, 720);
    static readonly Vector2 centre = new(0.5f);
    static readonly Vector2 card_size = new(640, 540);
    static readonly Color CARD_LIGHT = Color.FromHex("6FA4F0");
    static readonly Color BANNER_INK = Color.FromHex("1E2233");

    static Sprite? close_icon;

    public static AdOverlay build(Scene scene)
    {
        var root = scene.Create("Ads");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = reference;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = SORT_ORDER;
        var overlay = root.AddComponent<AdOverlay>();
        overlay.canvas = canvas;
        // Painted in this order: a full-window ad covers the banner and the box.
        overlay.banner = banner(scene, root.Transform, overlay);
        overlay.cross_promo = cross_promo(scene, root.Transform);
        full_screen(scene, root.Transform, overlay);
        AdNetwork.current.view = overlay;
        return overlay;
    }

    static void full_screen(Scene scene, Transform parent, AdOverlay overlay)
    {
        var backdrop = stretched(scene, parent, "FullScreenAd");
        image(backdrop, INK.WithAlpha(0.88f), takes_pointer: true);
        var card = element(scene, backdrop.Transform, "AdCard", centre, card_size);
        var face = plate(scene, card, BLUE, BLUE_LIP, 44);
        pop_in(card);

        var picture = element(scene, face.Transform, "Picture", new Vector2(0.5f, 1), new Vector2(card_size.X - 60, 300), new Vector2(0, -30), new Vector2(0.5f, 1));
        image(picture, CARD_LIGHT, 30);
        icon(scene, picture.Transform, InterfaceIcons.star, new Vector2(0.2f, 0.62f), new Vector2(110));
        icon(scene, picture.Transform, InterfaceIcons.coin, new Vector2(0.5f, 0.7f), new Vector2(150));
        icon(scene, picture.Transform, InterfaceIcons.star, new Vector2(0.8f, 0.62f), new Vector2(110));
        var headline = element(scene, picture.Transform, "Headline", new Vector2(0.5f, 0.18f), new Vector2(card_size.X - 80, 80));
        label(scene, headline.Transform, "TOPPLE THEM ALL!", 58, Color.White);

        var interstitial_note = element(scene, face.Transform, "InterstitialNote", new Vector2(0.5f, 0), new Vector2(card_size.X - 60, 60), new Vector2(0, 150));
        label(scene, interstitial_note.Transform, "New missions every week", 40, Color.White);
        overlay.interstitial_note = interstitial_note.SceneObject;
        var rewarded_note = element(scene, face.Transform, "RewardedNote", new Vector2(0.5f, 0), new Vector2(card_size.X - 60, 60), new Vector2(0, 150));
        label(scene, rewarded_note.Transform, "Watch to the end for your reward", 38, ACCENT);
        overlay.rewarded_note = rewarded_note.SceneObject;

        var countdown = element(scene, face.Transform, "Countdown", new Vector2(0.5f, 0), new Vector2(360, 70), new Vector2(0, 66));
        image(countdown, PLATE, 30);
        overlay.countdown = countdown.SceneObject;
        overlay.countdown_text = label(scene, countdown.Transform, "Close in 5", 42, Color.White);

        var mark = element(scene, card.Transform, "AdMark", new Vector2(0, 1), new Vector2(110, 64), new Vector2(-18, 22), new Vector2(0, 1));
        var mark_face = plate(scene, mark, ACCENT, ACCENT_LIP, 22);
        label(scene, mark_face.Transform, "AD", 44, Color.White);

        var close = button(scene, card.Transform, AdOverlay.CLOSE_BUTTON_NAME, new Vector2(1, 1), new Vector2(1, 1), new Vector2(22, 22), new Vector2(96), RED, RED_LIP, cross(), overlay.close_tapped);
        overlay.close_button = close.SceneObject;
        close.SceneObject.SetActive(false);

        overlay.full_screen = backdrop.SceneObject;
        backdrop.SceneObject.SetActive(false);
    }

    /// <summary>A white strip at the bottom centre, narrow enough to leave the ammunition button free in a tall window too.</summary>
    static SceneObject banner(Scene scene, Transform parent, AdOverlay overlay)
    {
        var strip = element(scene, parent, "AdBanner", new Vector2(0.5f, 0), new Vector2(330, 64), new Vector2(0, 6), new Vector2(0.5f, 0));
        overlay.banner_background = image(strip, Color.White, 14, takes_pointer: true);
        var mark = element(scene, strip.Transform, "AdMark", new Vector2(0, 0.5f), new Vector2(62, 40), new Vector2(12, 0), new Vector2(0, 0.5f));
        image(mark, ACCENT, 10);
        label(scene, mark.Transform, "AD", 28, Color.White);
        var words = element(scene, strip.Transform, "Words", new Vector2(0, 0.5f), new Vector2(236, 56), new Vector2(86, 0), new Vector2(0, 0.5f));
        var text = label(scene, words.Transform, "New missions weekly", 28, BANNER_INK, TextAlignment.Left);
        text.OutlineWidth = 0;
        strip.SceneObject.SetActive(false);
        return strip.SceneObject;
    }

    /// <summary>The box the network places over a rectangle of the menus: its own pointer, so nothing under it reacts.</summary>
    static RectTransform cross_promo(Scene scene, Transform parent)
    {
        var box = element(scene, parent, "CrossPromoBox", new Vector2(0, 1), new Vector2(200), default, new Vector2(0, 1));
        var face = plate(scene, box, ACCENT, ACCENT_LIP, 26, takes_pointer: true);
        icon(scene, face.Transform, InterfaceIcons.star, new Vector2(0.5f, 0.62f), new Vector2(80));
        var words = element(scene, face.Transform, "Words", new Vector2(0.5f, 0.2f), new Vector2(190, 50));
        label(scene, words.Transform, "MORE GAMES", 30, Color.White);
        box.SceneObject.SetActive(false);
        return box;
    }

    static Sprite cross() => close_icon ??= new IconPainter(INK)
        .Add(Union(Capsule(new(0.28f, 0.28f), new(0.72f, 0.72f), 0.085f), Capsule(new(0.28f, 0.72f), new(0.72f, 0.28f), 0.085f)), Color.White)
        .Paint("icon_close");
}
