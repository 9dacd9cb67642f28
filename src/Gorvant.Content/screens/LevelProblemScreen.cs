using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The message that no level of the list could be built: a card over a dimmed game that says so
/// and how to mend it, with a button that closes it. It takes the pointer while it shows.
/// </summary>
public static class LevelProblemScreen
{
    static readonly Vector2 card_size = new(640, 420);

    public static SceneObject build(Scene scene, PlayWindow window)
    {
        var backdrop = stretched(scene, window.Transform, "LevelProblem");
        image(backdrop, INK.WithAlpha(0.6f), takes_pointer: true);

        var card = element(scene, backdrop.Transform, "Card", new Vector2(0.5f), card_size);
        var face = plate(scene, card, BLUE, BLUE_LIP, 44);
        pop_in(card);

        var title = element(scene, face.Transform, "Title", new Vector2(0.5f, 1), new Vector2(card_size.X - 40, 90), new Vector2(0, -72));
        label(scene, title.Transform, "NO LEVEL TO PLAY", 60, Color.White);
        var line = element(scene, face.Transform, "Reason", new Vector2(0.5f, 1), new Vector2(card_size.X - 80, 110), new Vector2(0, -175));
        label(scene, line.Transform, "The game's level files are damaged.\nReinstalling the game mends them.", 34, ACCENT);

        var close = button(scene, face.Transform, "CloseButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 110), ACCENT, ACCENT_LIP, null, () => backdrop.SceneObject.SetActive(false));
        VictoryScreen.words(scene, close, "OK", null, 56);

        backdrop.SceneObject.SetActive(false);
        return backdrop.SceneObject;
    }
}
