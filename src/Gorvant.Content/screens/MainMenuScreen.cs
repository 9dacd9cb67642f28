using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The main menu over a level that waits to start: the game's name, a big start button and the
/// shop beside it, with the place of the cross-promotion box at the left. A tap on the level
/// itself starts play too. The contacts card, with its mail button, stands beside it hidden.
/// </summary>
public static class MainMenuScreen
{
    static readonly Vector2 centre = new(0.5f);

    public static void build(Scene scene, PlayWindow window, UIHandlers handlers)
    {
        var menu = stretched(scene, window.Transform, "MainMenu");
        window.main_menu_elements = menu;

        var name = element(scene, menu.Transform, "GameName", new Vector2(0.5f, 0.78f), new Vector2(900, 200));
        label(scene, name.Transform, "GORVANT", 160, Color.White);
        pop_in(name);

        var start = button(scene, menu.Transform, "StartButton", new Vector2(0.5f, 0.14f), centre, Vector2.Zero, new Vector2(340, 136), ACCENT, ACCENT_LIP, null, handlers.main_menu_start_tapped);
        VictoryScreen.words(scene, start, "PLAY", OfferIcons.play, 64);
        button(scene, menu.Transform, "ShopButton", new Vector2(0.5f, 0.14f), centre, new Vector2(-265, 0), new Vector2(136), BLUE, BLUE_LIP, OfferIcons.shop, handlers.main_menu_skins_tapped);
        window.main_menu_cross_promo = element(scene, menu.Transform, "CrossPromo", new Vector2(0.5f, 0.14f), new Vector2(136), new Vector2(265, 0)).SceneObject;
        menu.SceneObject.SetActive(false);

        window.contacts_elements = contacts(scene, window.Transform, handlers);
    }

    static RectTransform contacts(Scene scene, Transform parent, UIHandlers handlers)
    {
        var root = stretched(scene, parent, "Contacts");
        image(root, INK.WithAlpha(0.55f), takes_pointer: true);
        var card = element(scene, root.Transform, "Card", centre, new Vector2(560, 300));
        var face = plate(scene, card, Color.FromHex("F4F6FB"), Color.FromHex("B9C2D3"), 40, takes_pointer: true);
        var title = element(scene, face.Transform, "Title", new Vector2(0.5f, 0.78f), new Vector2(500, 80));
        label(scene, title.Transform, "GET IN TOUCH", 60, BLUE);
        var mail = button(scene, face.Transform, "MailButton", new Vector2(0.5f, 0.3f), centre, Vector2.Zero, new Vector2(320, 104), ACCENT, ACCENT_LIP, null, handlers.get_in_touch_tapped);
        VictoryScreen.words(scene, mail, "WRITE", OfferIcons.mail, 44);
        root.SceneObject.SetActive(false);
        return root;
    }
}
