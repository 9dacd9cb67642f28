using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Handlers;
using Gorvant.Interface.Navigation;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The interface of the game scene: one canvas scaled to the window from a 1280 x 720 layout,
/// with the HUD over play and the loading splash over everything, and the scene's button
/// handlers and back key beside them. The screens of the menus and offers join it as they are
/// made.
/// </summary>
public static class InterfaceScreens
{
    static readonly Vector2 reference = new(1280, 720);

    public static PlayWindow build(Scene scene)
    {
        InterfaceIcons.register(scene.Host.Resources);
        var root = scene.Create("Interface");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = reference;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 10;
        var window = root.AddComponent<PlayWindow>();
        window.content = root.Transform;
        var handlers = root.AddComponent<UIHandlers>();
        var back_key = root.AddComponent<AndroidEscHandler>();
        HudScreen.build(scene, window, handlers, back_key);
        // The first level's lesson, over the HUD and under the loading splash.
        TutorialScreen.build(scene, window);
        MainMenuScreen.build(scene, window, handlers);
        VictoryScreen.build(scene, window, handlers);
        // Over the victory card and the coin counter, so that the coins show all the way.
        VictoryLoot.build(scene, window);
        OfferScreens.build(scene, window, handlers);
        // Skins and the shop.
        window.skin_unlock_panel = SkinUnlockScreen.build(scene, window);
        window.skins_panel = ShopScreen.build(scene, window);
        ReviewScreen.build(scene, window);
        // The pause panel and the developer menu.
        PauseScreen.build(scene, window, handlers);
        window.level_problem = LevelProblemScreen.build(scene, window);
        window.loading_splash = loading_splash(scene, root.Transform);
        AdScreens.build(scene);
        return window;
    }

    static SceneObject loading_splash(Scene scene, Transform parent)
    {
        var splash = stretched(scene, parent, "LoadingSplash");
        image(splash, BLUE, takes_pointer: true);
        var name = element(scene, splash.Transform, "GameName", new Vector2(0.5f, 0.58f), new Vector2(900, 180));
        label(scene, name.Transform, "GORVANT", 150, Color.White);
        var loading = element(scene, splash.Transform, "Loading", new Vector2(0.5f, 0.3f), new Vector2(600, 80));
        label(scene, loading.Transform, "LOADING", 48, ACCENT);
        return splash.SceneObject;
    }
}
