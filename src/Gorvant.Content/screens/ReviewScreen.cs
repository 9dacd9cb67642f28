using System.Numerics;
using Gorvant.Engine;
using Gorvant.Interface.Rating;
using Gorvant.Interface.Router;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The rating prompt over a dimmed game: a card with the question and five stars in a row, and
/// the thanks in place of the prompt's line once a low rating is given. It takes the pointer, so
/// nothing under it reacts.
/// </summary>
public static class ReviewScreen
{
    const int STAR_COUNT = 5;
    const float STAR_SIZE = 96;
    const float STAR_SPACING = 108;

    static readonly Vector2 card_size = new(620, 400);
    static readonly Color STAR_IDLE = Color.FromHex("2A56A0");

    static Sprite? white_star;

    public static ReviewPanel build(Scene scene, PlayWindow window)
    {
        var backdrop = stretched(scene, window.Transform, "ReviewPrompt");
        image(backdrop, INK.WithAlpha(0.6f), takes_pointer: true);
        var panel = backdrop.SceneObject.AddComponent<ReviewPanel>();
        panel.star_color = ACCENT;
        panel.star_idle_color = STAR_IDLE;

        var card = element(scene, backdrop.Transform, "Card", new Vector2(0.5f), card_size);
        var face = plate(scene, card, BLUE, BLUE_LIP, 44);
        pop_in(card);

        var title = element(scene, face.Transform, "Title", new Vector2(0.5f, 1), new Vector2(card_size.X - 40, 90), new Vector2(0, -70));
        label(scene, title.Transform, "ENJOYING GORVANT?", 60, Color.White);
        var prompt = element(scene, face.Transform, "Prompt", new Vector2(0.5f, 1), new Vector2(card_size.X - 40, 60), new Vector2(0, -140));
        label(scene, prompt.Transform, "Tap a star to rate your missions", 36, ACCENT);

        panel.stars = stars(scene, face.Transform, panel);

        var thanks = element(scene, face.Transform, "Thanks", new Vector2(0.5f, 0), new Vector2(card_size.X - 40, 70), new Vector2(0, 62));
        image(thanks, PLATE, 30);
        label(scene, thanks.Transform, "Thanks for rating!", 44, Color.White);
        thanks.SceneObject.SetActive(false);
        panel.thanks_for_rating_text = thanks.SceneObject;

        backdrop.SceneObject.SetActive(false);
        window.review_prompt = panel;
        return panel;
    }

    /// <summary>Each star is a button whose own face is clear, so that its press tint never paints over the star's colour.</summary>
    static Image[] stars(Scene scene, Transform parent, ReviewPanel panel)
    {
        Action[] taps = [panel.star_1_tapped, panel.star_2_tapped, panel.star_3_tapped, panel.star_4_tapped, panel.star_5_tapped];
        var images = new Image[STAR_COUNT];
        for (int i = 0; i < STAR_COUNT; i++)
        {
            float x = (i - (STAR_COUNT - 1) / 2f) * STAR_SPACING;
            var rect = element(scene, parent, $"Star{i + 1}", new Vector2(0.5f, 0.42f), new Vector2(STAR_SIZE), new Vector2(x, 0));
            var hit = image(rect, Color.White.WithAlpha(0), takes_pointer: true);
            images[i] = icon(scene, rect.Transform, star(), new Vector2(0.5f), new Vector2(STAR_SIZE));
            var button = rect.SceneObject.AddComponent<Button>();
            button.Target = hit;
            button.Clicked += taps[i];
        }

        return images;
    }

    /// <summary>A white star, so that the prompt's colours alone say which stars are chosen.</summary>
    static Sprite star() => white_star ??= star_painter().Paint("rating_star");

    static IconPainter star_painter()
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float radius = i % 2 == 0 ? 0.44f : 0.2f;
            var (sin, cos) = MathF.SinCos((90 + i * 36) * MathF.PI / 180);
            points[i] = new Vector2(0.5f, 0.48f) + new Vector2(cos, sin) * radius;
        }

        return new IconPainter(INK).Add(IconPainter.Polygon(points), Color.White);
    }
}
