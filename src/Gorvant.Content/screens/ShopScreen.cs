/*
 * Builds the shop's scene tree, fills the fields of its SkinsWindow with the parts it works on,
 * and leaves the tree hidden. build creates the frame, tabs, pages, coins button and message box
 * from back to front; page and entries also register their previews, grids and cells with
 * ShopLayout, which places them. Arrays are matched by index: tab button with page, and id with
 * cell, button and tap handler. The layout is applied after the entries are registered, and the
 * coin counter is moved to the front at the end.
 */
using System.Numerics;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Interface.Router;
using Gorvant.Interface.Shop;
using Gorvant.State.Progress;
using static Gorvant.Content.InterfaceLook;

namespace Gorvant.Content;

/// <summary>
/// The shop window: a panel over a dimmed game with the title and close button, two tabs
/// (weapons and characters), each a page with the big preview beside a grid of entries, the
/// free-coins button at the foot and the message box over the middle. The coin counter stays
/// in front of it.
/// </summary>
public static class ShopScreen
{
    public const string WEAPONS_TAB = "Weapons";
    public const string SKINS_TAB = "Skins";

    /// <summary>The weapons lie flat in their square pictures, so theirs may overhang the area above and below.</summary>
    const float WEAPON_ICON_SHARE = 1.35f;

    const float SKIN_ICON_SHARE = 1;

    static readonly Color panel_face = Color.FromHex("34406B");
    static readonly Color preview_backing = Color.FromHex("22294A");
    static readonly Color title_ink = Color.FromHex("1E2233");

    /// <summary>
    /// Index order counts: entry i gets handler i of shop.weapon_entry_handlers and cell i of the
    /// grid, which is filled row by row. Reorder or extend this list only together with the
    /// handlers; too few of them would throw while building.
    /// </summary>
    static readonly string[] weapons =
    [
        Weapon.TOQ, Weapon.GRENADE_LAUNCHER, Weapon.MINIGUN, Weapon.DISK_THROWER, Weapon.LASER, Weapon.BPG,
    ];

    /// <summary>
    /// Each name must also be a look in PlayerTemplates.LOOKS, because the picture is found with
    /// First, which throws when there is none.
    /// </summary>
    static readonly string[] skins =
    [
        PlayerSkinData.VESSA, PlayerSkinData.KORRIN, PlayerSkinData.BRASK, PlayerSkinData.MORVITH, PlayerSkinData.VESSA2, PlayerSkinData.MORVITH2,
    ];

    public static SkinsWindow build(Scene scene, PlayWindow window)
    {
        var root = stretched(scene, window.Transform, "SkinsWindow");
        var shop = root.SceneObject.AddComponent<SkinsWindow>();
        image(root, title_ink.WithAlpha(0.62f), takes_pointer: true);
        var layout = root.SceneObject.AddComponent<ShopLayout>();
        layout.screen = root;

        var panel = element(scene, root.Transform, "Panel", new Vector2(0.5f), layout.wide_size, layout.wide_position);
        layout.panel = panel;
        var face = plate(scene, panel, panel_face, title_ink, 44, takes_pointer: true);
        pop_in(panel);

        var title = element(scene, face.Transform, "Title", new Vector2(0.5f, 1), new Vector2(420, 70), new Vector2(0, -44));
        shop.title = label(scene, title.Transform, "SHOP", 58, Color.White);
        // Anchored to the upper right corner, so it stays there when ShopLayout resizes the panel.
        shop.close_button = button(scene, face.Transform, "CloseButton", Vector2.One, new Vector2(0.5f), new Vector2(-16, -16), new Vector2(92), RED, RED_LIP, ShopPictures.close, shop.close_tapped).SceneObject;

        // Same order as shop.tabs below, weapons then characters; the red dot relies on index 0
        // being the weapons.
        shop.tab_buttons =
        [
            tab(scene, face.Transform, WEAPONS_TAB, "WEAPONS", -160, shop.weapons_tab_tapped),
            tab(scene, face.Transform, SKINS_TAB, "CHARACTERS", 160, shop.skins_tab_tapped),
        ];
        var dot = element(scene, shop.tab_buttons[0].Transform, "RedCircle", Vector2.One, new Vector2(34), new Vector2(-8, -8));
        image(dot, RED, 17);
        shop.weapons_red_circle = dot.SceneObject;

        var weapons_page = page(scene, face.Transform, WEAPONS_TAB, layout, out shop.preview);
        shop.weapon_buttons = entries(scene, weapons_page, layout, weapons, id => InterfaceIcons.weapon_preview(id, true), WEAPON_ICON_SHARE, shop.weapon_entry_handlers);
        var skins_page = page(scene, face.Transform, SKINS_TAB, layout, out shop.skin_preview);
        shop.skin_buttons = entries(scene, skins_page, layout, skins, skin => SkinPictures.picture(PlayerTemplates.LOOKS.First(look => look.name == skin), true), SKIN_ICON_SHARE, shop.skin_entry_handlers);
        // entries leaves the titles empty; the characters' readable names are filled in here from
        // the skin_name it has set.
        foreach (var entry in shop.skin_buttons)
        {
            entry.title_text!.Text = PlayerSkinData.to_readable(entry.skin_name);
        }

        shop.tabs = [weapons_page.SceneObject, skins_page.SceneObject];

        shop.more_coins_button_text = more_coins(scene, face.Transform, shop);
        (shop.message, shop.message_text) = message(scene, root.Transform);
        // The PlayWindow may have no coin widget; then the target and the widget are both null,
        // and nothing is brought to the front below.
        shop.money_send_target = window.coin_widget?.Transform;
        shop.coin_widget = window.coin_widget;
        // Has to follow the calls to page and entries, since it places just what they registered.
        // It also marks the layout as wide, so Frame lays out again only if the window turns out
        // to be tall.
        layout.apply(false);
        root.SceneObject.SetActive(false);

        // The counter is part of the shop's picture: it draws after the window.
        window.coin_widget?.Transform.SetAsLastSibling();
        return shop;
    }

    /// <summary>A tab button: a yellow pill whose alpha the window sets; only its words answer hover.</summary>
    static Image tab(Scene scene, Transform parent, string tab_name, string text, float x, Action tapped)
    {
        var rect = element(scene, parent, tab_name + "Button", new Vector2(0.5f, 1), new Vector2(300, 66), new Vector2(x, -114));
        var pill = image(rect, ACCENT, 30, takes_pointer: true);
        var words = label(scene, rect.Transform, text, 38, Color.White);
        var button = rect.SceneObject.AddComponent<Button>();
        button.Target = words;
        button.Clicked += tapped;
        return pill;
    }

    static RectTransform page(Scene scene, Transform parent, string name, ShopLayout layout, out Image? preview)
    {
        var page = stretched(scene, parent, name);
        // Shrinking by 276 and shifting down by 20 leaves 158 free above, for the title and tabs,
        // and 118 below, for the coins button; each side keeps 20.
        page.AnchoredPosition = new Vector2(0, -20);
        page.SizeDelta = new Vector2(-40, -276);
        var holder = stretched(scene, page.Transform, "PreviewHolder");
        image(holder, preview_backing, 30);
        // The 300 lasts only until PreviewFit's first frame, which sizes the picture from its
        // holder.
        var picture = element(scene, holder.Transform, "Preview", new Vector2(0.5f), new Vector2(300));
        preview = image(picture, Color.White);
        preview.SceneObject.AddComponent<PreviewFit>();
        layout.previews = [.. layout.previews, holder];
        return page;
    }

    static WeaponSkinButton[] entries(Scene scene, RectTransform page, ShopLayout layout, string[] ids, Func<string, Sprite> picture, float icon_share, Action[] tapped)
    {
        var grid = stretched(scene, page.Transform, "Grid");
        layout.grids = [.. layout.grids, grid];
        var buttons = new WeaponSkinButton[ids.Length];
        var cells = new RectTransform[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            cells[i] = stretched(scene, grid.Transform, ids[i]);
            buttons[i] = entry(scene, cells[i], ids[i], picture(ids[i]), icon_share, tapped[i]);
        }

        layout.entries.Add(cells);
        return buttons;
    }

    static WeaponSkinButton entry(Scene scene, RectTransform cell, string id, Sprite picture, float icon_share, Action tapped)
    {
        var button = cell.SceneObject.AddComponent<WeaponSkinButton>();
        button.skin_name = id;
        button.pad_image = image(stretched(scene, cell.Transform, "Pad"), Color.White, sprite: ShopPictures.pad_unselected, takes_pointer: true);
        var icon_area = stretched(scene, cell.Transform, "IconArea");
        // The cell is split at 0.3 of its height, icon above and title strip below, so this anchor
        // and the strip's have to change together.
        icon_area.AnchorMin = new Vector2(0, 0.3f);
        icon_area.SizeDelta = new Vector2(-16, -16);
        button.icon = image(element(scene, icon_area.Transform, "Icon", new Vector2(0.5f), new Vector2(100)), Color.White, sprite: picture);
        button.icon.SceneObject.AddComponent<PreviewFit>().share = icon_share;

        var strip = stretched(scene, cell.Transform, "BottomPad");
        strip.AnchorMax = new Vector2(1, 0.3f);
        strip.SizeDelta = new Vector2(-12, -6);
        strip.AnchoredPosition = new Vector2(0, 4);
        button.bottom_pad_image = image(strip, Color.White, sprite: ShopPictures.bottom_pad_unselected);
        button.title_text = label(scene, strip.Transform, "", 30, Color.White);

        button.padlock = icon(scene, cell.Transform, ShopPictures.padlock, Vector2.One, new Vector2(58), new Vector2(-28, -28)).SceneObject;
        button.video_icon = icon(scene, cell.Transform, ShopPictures.video, new Vector2(0, 1), new Vector2(60), new Vector2(30, -28)).SceneObject;
        // A new entry thus starts unselected and locked, with the padlock showing and the video
        // mark hidden.
        button.video_icon.SetActive(false);

        var press = cell.SceneObject.AddComponent<Button>();
        press.Target = button.pad_image;
        // The icon and strip are siblings of the pad and not its children, so a pad that moved
        // when pressed would slide away from under them.
        press.PressedOffset = Vector2.Zero;
        press.Clicked += tapped;
        return button;
    }

    static Label more_coins(Scene scene, Transform parent, SkinsWindow shop)
    {
        var button = InterfaceLook.button(scene, parent, "MoreCoinsButton", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(360, 90), ACCENT, ACCENT_LIP, null, shop.more_coins_tapped);
        // Looks up the face by name, so InterfaceLook.button must keep calling it Face.
        var face = button.Transform.Find("Face")!;
        icon(scene, face, ShopPictures.video, new Vector2(0, 0.5f), new Vector2(68), new Vector2(54, 0));
        var words = stretched(scene, face, "Words");
        // On a face 360 wide the words start at 86.4 plus 6, past the icon's right edge at 54 + 34
        // = 88.
        words.AnchorMin = new Vector2(0.24f, 0);
        words.SizeDelta = new Vector2(-12, 0);
        return label(scene, words.Transform, "", 46, Color.White);
    }

    /// <summary>
    /// Hangs on the root and is made after the panel, so it lies over it and is left out of the
    /// panel's pop-in. The object is returned for showing and hiding, the label for its text.
    /// </summary>
    static (SceneObject, Label) message(Scene scene, Transform parent)
    {
        var rect = element(scene, parent, "Message", new Vector2(0.5f, 0.5f), new Vector2(620, 120));
        var face = plate(scene, rect, RED, RED_LIP, 36);
        var text = label(scene, face.Transform, "", 54, Color.White);
        rect.SceneObject.SetActive(false);
        return (rect.SceneObject, text);
    }
}
