using Gorvant.Engine;

namespace Gorvant.Interface.Pause;

/// <summary>A two-state button: a tip icon shown when on, or a text that reads its state.</summary>
public sealed class OnOffButton : Component
{
    public SceneObject? tip_icon;
    public Label? on_off_text;
    public string on_label = "ON";
    public string off_label = "OFF";
    public bool use_graphic;

    public void set_on(bool on)
    {
        if (use_graphic)
        {
            tip_icon?.SetActive(on);
            return;
        }

        if (on_off_text is not null)
        {
            on_off_text.Text = on ? on_label : off_label;
        }
    }
}
