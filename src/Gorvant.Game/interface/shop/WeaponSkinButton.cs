using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;

namespace Gorvant.Interface.Shop;

/// <summary>One entry of the shop: a weapon or a character, with its picture, pads, title, padlock and the mark of an entry got by an ad.</summary>
public sealed class WeaponSkinButton : Component
{
    /// <summary>The weapon id or skin id of the entry.</summary>
    public string skin_name = "";

    public Image? icon;
    public Image? pad_image;
    public Image? bottom_pad_image;
    public Label? title_text;
    public SceneObject? padlock;
    public SceneObject? video_icon;

    public void set_selected(bool selected)
    {
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        if (pad_image is not null)
        {
            pad_image.Sprite = selected ? prefabs.skin_button_pad_sellected : prefabs.skin_button_pad_unsellected;
        }

        if (bottom_pad_image is not null)
        {
            bottom_pad_image.Sprite = selected ? prefabs.skin_button_bottom_pad_sellected : prefabs.skin_button_bottom_pad_unsellected;
        }
    }
}
