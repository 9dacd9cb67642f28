using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Interface.Widgets;

/// <summary>
/// A two-state button: its picture shows the state, and a label beside it flashes the new
/// state's words, warm yellow for on and white for off, and fades a second later.
/// </summary>
public sealed class SwitchSpriteButton : Component
{
    public const string ON_COLOR = "fbda00ff";

    /// <summary>Seconds the flashed label stays before it fades.</summary>
    const float LABEL_HOLD = 1;

    public Sprite? onSprite;
    public Sprite? offSprite;
    public string on_text = "Time <size=23>x</size>2";
    public string off_text = "Time <size=23>x</size>1";
    public float labelTweenTime = 1;
    public SceneObject? x2Label;
    public Label? x2LabelText;

    public void SetOn(bool f)
    {
        var sprite = f ? onSprite : offSprite;
        var image = GetComponent<Image>();
        if (image is null || image.Sprite == sprite)
        {
            return;
        }

        image.Sprite = sprite;
        if (x2Label is not { } label_object)
        {
            return;
        }

        x2LabelText ??= label_object.GetComponentInChildren<Label>(includeInactive: true);
        if (x2LabelText is not { } label)
        {
            return;
        }

        label.Text = f ? on_text : off_text;
        label.Color = f ? Color.FromHex(ON_COLOR) : Color.White;
        STweenSystem.stop(label_object);
        label.Color = label.Color.WithAlpha(1);
        label_object.SetActive(true);
        STweenSystem.delayed_call(label_object, LABEL_HOLD, () =>
            STweenSystem.value(label_object, 1, 0, labelTweenTime, a => label.Color = label.Color.WithAlpha(a)));
    }
}
