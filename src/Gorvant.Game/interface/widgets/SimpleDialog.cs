using Gorvant.Combat.Sound;
using Gorvant.Engine;

namespace Gorvant.Interface.Widgets;

/// <summary>A dialog with a title, a line under it and one button, which closes it and runs what the caller gave.</summary>
public sealed class SimpleDialog : Component
{
    public Label? titleText;
    public Label? subtitleText;
    public Label? okButtonText;
    public Action? _on_ok;

    public void Show(string title, string subtitle, string ok_button, Action? on_ok)
    {
        if (titleText is null)
        {
            return;
        }

        titleText.Text = title;
        if (subtitleText is not null)
        {
            subtitleText.Text = subtitle;
        }

        if (okButtonText is not null)
        {
            okButtonText.Text = ok_button;
        }

        _on_ok = on_ok;
        SFX.play_ui_sound(UISounds.popup);
        SceneObject.SetActive(true);
    }

    public void SetOnOK(Action? on_ok) => _on_ok = on_ok;

    public void OKHandler()
    {
        CloseHandler();
        _on_ok?.Invoke();
    }

    public void CloseHandler()
    {
        SceneObject.SetActive(false);
        SFX.click_positive();
    }
}
