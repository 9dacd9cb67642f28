using System.Numerics;
using Gorvant.Combat.Effects.Components;
using Gorvant.Combat.Units;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The speech bubble over a unit's head: a balloon turned to the camera at one apparent size,
/// with a line of dark display type in it. Hidden until the unit says something; each showing
/// ends by fading the balloon, and the text with it.
/// </summary>
public static class SpeechBubble
{
    /// <summary>How long a line stays when whoever shows it does not say.</summary>
    public const float SHOW_SECONDS = 2.5f;

    /// <summary>The balloon's apparent size: its world size per unit of distance and degree of view.</summary>
    const float APPARENT_SIZE = 0.0011f;

    static readonly Vector2 balloon_size = new(3.6f, 2.4f);

    /// <summary>From the tip of the balloon's tail to its centre, in the balloon's own units.</summary>
    static readonly Vector3 TAIL_TO_CENTRE = new(1.17f, 1.16f, 0);
    static readonly Color ink = Color.FromHex("2A2326");

    public static UnitSpeechBubble build(SceneObject parent, Vector3 position)
    {
        var bubble = Dormant.node(parent, "speech_bubble", position);
        var facing_object = Dormant.node(bubble, "Facing", Vector3.Zero);
        var facing = facing_object.AddComponent<LookAtCamera>();
        facing.target = facing_object.Transform;
        facing.keep_size = true;
        facing.fixed_size = APPARENT_SIZE;

        // Turned to the camera, the balloon stands up and to the right of its tail's tip, which is the bubble's place.
        var balloon_object = Dormant.node(facing_object, "Balloon", TAIL_TO_CENTRE);
        var balloon = balloon_object.AddComponent(new SpriteRenderer { Sprite = EffectSprites.SPEECH, Size = balloon_size, SortOrder = 2, Fog = 0 });

        var modifier = bubble.AddComponent<EffectModifier>();
        modifier.target = bubble;
        modifier.deactivateAfterDelay = true;
        modifier.deactivate_smoothly = true;
        modifier.delay = SHOW_SECONDS;

        var speech = bubble.AddComponent<UnitSpeechBubble>();
        speech.balloon = balloon;
        speech.effect_modifier = modifier;
        speech.text = label(bubble, balloon_object.Transform);
        bubble.SetActive(false);
        return speech;
    }

    /// <summary>The text, on a canvas of its own, kept over the balloon's body.</summary>
    static Label label(SceneObject bubble, Transform balloon)
    {
        var canvas_object = Dormant.node(bubble, "Canvas", Vector3.Zero);
        var canvas = canvas_object.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);

        // The camera widens its view for a tall window, so the balloon keeps its size in pixels from a wide window to a
        // tall one of the same height in width; leaning to the height keeps the words in step with it.
        canvas.MatchWidthOrHeight = 0.75f;
        var text = Dormant.node(canvas_object, "Text", Vector3.Zero);
        var rect = text.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(150, 56);
        var words = text.AddComponent<Label>();
        words.FontSize = 22;
        words.Color = ink;
        words.OutlineColor = Color.White;
        words.OutlineWidth = 0;
        words.Alignment = TextAlignment.Center;
        words.RaycastTarget = false;
        text.AddComponent(new WorldFollower { Target = balloon, WorldOffset = Vector3.Zero, ScreenOffset = new Vector2(0, 8) });
        return words;
    }
}
