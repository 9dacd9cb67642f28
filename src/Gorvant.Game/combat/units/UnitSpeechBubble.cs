using Gorvant.Combat.Effects.Components;
using Gorvant.Engine;

namespace Gorvant.Combat.Units;

/// <summary>
/// A speech bubble over a unit: a balloon picture with a line of text, hidden until the unit says
/// something. Its <see cref="EffectModifier"/> ends each showing after the asked delay, fading the
/// balloon; the text fades with it.
/// </summary>
public sealed class UnitSpeechBubble : Component, ILateFrame
{
    public Label? text;
    public EffectModifier? effect_modifier;

    /// <summary>The balloon, whose fading the text follows.</summary>
    public SpriteRenderer? balloon;

    /// <summary>Shows <paramref name="words"/> for <paramref name="delay"/> seconds of game time, then fades.</summary>
    public void ShowText(string words, float delay)
    {
        if (text is { IsDestroyed: false } label)
        {
            label.Text = words;
        }

        if (effect_modifier is { IsDestroyed: false } modifier)
        {
            modifier.delay = delay;
            modifier.Reset();
        }

        SceneObject.SetActive(true);
        LateFrame();
    }

    public void LateFrame()
    {
        if (text is { IsDestroyed: false } label && balloon is { IsDestroyed: false } picture)
        {
            label.Color = label.Color.WithAlpha(picture.Color.A);
            label.OutlineColor = label.OutlineColor.WithAlpha(picture.Color.A);
        }
    }
}
