using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Engine;
using static Gorvant.Content.EffectParts;

namespace Gorvant.Content;

/// <summary>
/// The floating text pop-ups: the score with its star, in gold, and a short comic word in white
/// on red. Each is a label on a canvas of its own, kept over the pop-up's world position.
/// </summary>
public static class Popups
{
    public const string STAR_SPRITE = "star";

    public static TextEffect score() => popup("ScorePopup", Color.FromHex("fbda00ff"), new Color(0.45f, 0.25f, 0));

    public static TextEffect comic() => popup("ComicPopup", Color.White, Color.FromHex("FF2B2B"));

    /// <summary>The star the score texts show inline, found by name among the resources.</summary>
    public static void register(ResourceStore resources)
    {
        if (resources.Load<Sprite>(STAR_SPRITE) is null)
        {
            resources.AddLazy(STAR_SPRITE, () => EffectSprites.STAR);
        }
    }

    static TextEffect popup(string name, Color color, Color outline)
    {
        var effect = root<TextEffect>(name, -1);
        var obj = effect.SceneObject;
        var canvas_object = Dormant.node(obj, "Canvas", Vector3.Zero);
        var canvas = canvas_object.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
        var text = Dormant.node(canvas_object, "Text", Vector3.Zero);
        var rect = text.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(420, 90);
        var label = text.AddComponent<Label>();
        label.FontSize = 56;
        label.Color = color;
        label.OutlineColor = outline;
        label.OutlineWidth = 5;
        label.RaycastTarget = false;
        text.AddComponent(new WorldFollower { Target = obj.Transform, WorldOffset = Vector3.Zero });
        effect.text = label;
        effect.mr = canvas;
        return effect;
    }
}
