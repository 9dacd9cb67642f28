using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Offers;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The three offers to go on: the fail window, the med kit and the weapon trial. Each is a card
/// over a dimmed level with its title, a ring that counts the seconds down, its offer buttons
/// (each marked as paid by an ad) and a quiet "NO THANKS" that comes a little later.
/// </summary>
public static class OfferScreens
{
    static readonly Vector2 centre = new(0.5f);
    static readonly Vector2 offer_size = new(360, 112);

    /// <summary>Seconds the fail window's card waits before it pops in.</summary>
    const float FAIL_CARD_DELAY = 1.5f;

    public static void build(Scene scene, PlayWindow window, UIHandlers handlers)
    {
        window.try_again_elements = fail_window(scene, window.Transform, handlers);
        window.med_pack_panel = med_kit(scene, window.Transform);
        window.try_weapon_panel = weapon_trial(scene, window.Transform);
    }

    static PlayOnWindow fail_window(Scene scene, Transform parent, UIHandlers handlers)
    {
        var (root, card) = window_card(scene, parent, "TryAgain", new Vector2(600, 560));
        // After a death the world runs on and the player falls just where the card stands, so
        // the card comes a moment later, growing from nothing.
        var pop = card.Parent!.SceneObject.GetComponent<STweenScale>()!;
        pop.delay = FAIL_CARD_DELAY;
        card.Parent.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var offer = root.SceneObject.AddComponent<PlayOnWindow>();
        offer.retry_seconds = 6;
        offer.no_thanks_delay_seconds = 2;
        offer.title_text = title(scene, card, "FAILED", RED);
        countdown(scene, card, offer);

        var first = element(scene, card, "Buttons", new Vector2(0.5f, 0.28f), offer_size);
        offer.buttons = first.SceneObject;
        var play_on = offer_button(scene, first.Transform, "PlayOnButton", "PLAY ON", OfferIcons.play_on, offer.play_on_tapped);
        var get_ammo = offer_button(scene, first.Transform, "GetAmmoButton", "MORE AMMO", OfferIcons.ammo, offer.get_ammo_tapped);
        var skip = offer_button(scene, first.Transform, "SkipButton", "SKIP LEVEL", OfferIcons.skip, offer.skip_level_tapped);

        var second = element(scene, card, "ButtonsSecondFail", new Vector2(0.5f, 0.28f), offer_size);
        offer.buttons_second_fail = second.SceneObject;
        var second_skip = offer_button(scene, second.Transform, "SkipButton", "SKIP LEVEL", OfferIcons.skip, offer.skip_level_tapped);
        second.SceneObject.SetActive(false);

        offer.play_on_buttons = [play_on];
        offer.get_ammo_buttons = [get_ammo];
        offer.skip_buttons = [skip, second_skip];
        offer.no_thanks_button = no_thanks(scene, card, offer.continue_tapped, out offer.no_thanks_button_text);
        root.SceneObject.SetActive(false);
        return offer;
    }

    static MedKitPanel med_kit(Scene scene, Transform parent)
    {
        var (root, card) = window_card(scene, parent, "MedKit", new Vector2(600, 560));
        var offer = root.SceneObject.AddComponent<MedKitPanel>();
        offer.retry_seconds = 5;
        title(scene, card, "ALMOST DOWN!", RED);
        // The kit with the seconds left beside it, as the weapon trial shows its weapon.
        countdown(scene, card, offer, new Vector2(0.33f, 0.6f));
        icon(scene, card, OfferIcons.med_kit, new Vector2(0.67f, 0.6f), new Vector2(150));

        var buttons = element(scene, card, "Buttons", new Vector2(0.5f, 0.28f), offer_size);
        offer.buttons = buttons.SceneObject;
        offer_button(scene, buttons.Transform, "UseMedKitButton", "HEAL UP", OfferIcons.med_kit, offer.use_medkit_tapped);
        offer.no_thanks_button = no_thanks(scene, card, offer.no_thanks_tapped, out offer.no_thanks_button_text);
        root.SceneObject.SetActive(false);
        return offer;
    }

    static TryWeaponPanel weapon_trial(Scene scene, Transform parent)
    {
        var (root, card) = window_card(scene, parent, "TryWeapon", new Vector2(600, 600));
        var offer = root.SceneObject.AddComponent<TryWeaponPanel>();
        offer.retry_seconds = 6;
        title(scene, card, "BOSS AHEAD!", ACCENT);
        // The weapon on the right with its name above it, the seconds left beside it.
        var name = element(scene, card, "WeaponTitle", new Vector2(0.62f, 0.74f), new Vector2(320, 60));
        offer.weapon_title = label(scene, name.Transform, "Minigun", 46, Color.White);
        countdown(scene, card, offer, new Vector2(0.23f, 0.57f));
        var picture = element(scene, card, "WeaponIcon", new Vector2(0.62f, 0.54f), new Vector2(270, 180));
        offer.weapon_icon = image(picture, Color.White);

        var buttons = element(scene, card, "Buttons", new Vector2(0.5f, 0.26f), offer_size);
        offer.buttons = buttons.SceneObject;
        offer_button(scene, buttons.Transform, "TryButton", "TRY IT", OfferIcons.next, offer.try_button_tapped);
        offer.no_thanks_button = no_thanks(scene, card, offer.stop_all, out _);
        root.SceneObject.SetActive(false);
        return offer;
    }

    /// <summary>A dimmed backdrop that takes every tap, and the card on it.</summary>
    static (RectTransform root, Transform card) window_card(Scene scene, Transform parent, string name, Vector2 size)
    {
        var root = stretched(scene, parent, name);
        image(root, INK.WithAlpha(0.55f), takes_pointer: true);
        var card = element(scene, root.Transform, "Card", new Vector2(0.5f, 0.5f), size);
        var face = plate(scene, card, Color.FromHex("F4F6FB"), Color.FromHex("B9C2D3"), 44, takes_pointer: true);
        pop_in(card);
        return (root, face.Transform);
    }

    static Label title(Scene scene, Transform card, string text, Color colour)
    {
        var box = element(scene, card, "Title", new Vector2(0.5f, 0.9f), new Vector2(540, 96));
        return label(scene, box.Transform, text, 76, colour);
    }

    /// <summary>The ring that empties as the seconds run out, with the seconds in its middle.</summary>
    static void countdown(Scene scene, Transform card, CountdownOffer offer, Vector2? anchor = null)
    {
        var holder = element(scene, card, "Countdown", anchor ?? new Vector2(0.5f, 0.6f), new Vector2(150));
        image(holder, INK.WithAlpha(0.15f), sprite: InterfaceIcons.disc);
        var ring = image(stretched(scene, holder.Transform, "Fill", 8), ACCENT, sprite: InterfaceIcons.disc);
        ring.Fill = ImageFill.Radial;
        offer.radial_progress_bar = ring;
        var inner = stretched(scene, holder.Transform, "Inner", 26);
        image(inner, Color.FromHex("F4F6FB"), sprite: InterfaceIcons.disc);
        offer.timer_text = label(scene, inner.Transform, "5", 64, INK);
        offer.timer_text.OutlineWidth = 0;
    }

    /// <summary>A main-action button paid by an ad: the yellow face, a mark, its words and the film card at its corner.</summary>
    static SceneObject offer_button(Scene scene, Transform parent, string name, string text, Sprite mark, Action clicked)
    {
        var button = InterfaceLook.button(scene, parent, name, centre, centre, Vector2.Zero, offer_size, ACCENT, ACCENT_LIP, null, clicked);
        VictoryScreen.words(scene, button, text, mark, 44);
        icon(scene, button.Transform, OfferIcons.video, new Vector2(1, 1), new Vector2(64), new Vector2(-4, -4));
        return button.SceneObject;
    }

    static SceneObject no_thanks(Scene scene, Transform card, Action clicked, out Label? text)
    {
        var button = InterfaceLook.button(scene, card, "NoThanksButton", new Vector2(0.5f, 0.08f), centre, Vector2.Zero, new Vector2(260, 64), Color.FromHex("C9D2DC"), Color.FromHex("8E99AD"), null, clicked);
        text = label(scene, button.Target!.Transform, "NO THANKS", 34, Color.White);
        return button.SceneObject;
    }
}
