using Gorvant.Engine;

namespace Gorvant.Interface.Pause;

/// <summary>The sound button's icon: a speaker with waves when on, struck through when off.</summary>
public sealed class SoundOnOffButton : Component
{
    public Image? icon;
    public Sprite? soundOnSprite;
    public Sprite? soundOffSprite;

    public void set_off(bool off)
    {
        if (icon is not null)
        {
            icon.Sprite = off ? soundOffSprite : soundOnSprite;
        }
    }
}
