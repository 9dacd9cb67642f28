using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The interface of the game scene: one canvas scaled to the window from a 1280 x 720 layout,
/// with the loading splash over everything and the play panel with the level title. The screens
/// of the menus and offers join it as they are made.
/// </summary>
public static class InterfaceScreens
{
    static readonly Vector2 reference = new(1280, 720);
    static readonly Color splash_top = Color.FromHex("3D7BD9");
    static readonly Color title_plate = new(0, 0, 0, 0.35f);
    static readonly Color boss_red = Color.FromHex("FF2B2B");
    static readonly Color boss_lip = Color.FromHex("9E1414");

    public static PlayWindow build(Scene scene)
    {
        var root = scene.Create("Interface");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = reference;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = 10;
        var window = root.AddComponent<PlayWindow>();
        window.content = root.Transform;
        window.play_panel = play_panel(scene, root.Transform);
        window.loading_splash = loading_splash(scene, root.Transform);
        return window;
    }

    static PlayPanel play_panel(Scene scene, Transform parent)
    {
        var panel_object = scene.Create("PlayPanel", parent);
        panel_object.AddComponent<RectTransform>().Stretch();
        var panel = panel_object.AddComponent<PlayPanel>();

        var title = scene.Create("LevelTitle", panel_object.Transform);
        var rect = title.AddComponent<RectTransform>();
        rect.SetAnchor(new Vector2(0.5f, 0.84f));
        rect.SizeDelta = new Vector2(520, 120);
        title.AddComponent<Image>().Color = title_plate;
        title.GetComponent<Image>()!.CornerRadius = 28;
        panel.level_title_text = label(scene, title.Transform, "Mission 1", 84, Color.White);
        title.SetActive(false);
        panel.level_title = title;

        var boss = scene.Create("BossMark", title.Transform);
        var boss_rect = boss.AddComponent<RectTransform>();
        boss_rect.SetAnchor(new Vector2(0.5f, 0));
        boss_rect.AnchoredPosition = new Vector2(0, -34);
        boss_rect.SizeDelta = new Vector2(180, 56);
        var lip = boss.AddComponent<Image>();
        lip.Color = boss_lip;
        lip.CornerRadius = 20;
        var face = scene.Create("Face", boss.Transform);
        var face_rect = face.AddComponent<RectTransform>();
        face_rect.AnchorMin = new Vector2(0, 0.12f);
        face_rect.AnchorMax = Vector2.One;
        face_rect.SizeDelta = Vector2.Zero;
        var face_image = face.AddComponent<Image>();
        face_image.Color = boss_red;
        face_image.CornerRadius = 20;
        label(scene, face.Transform, "BOSS", 40, Color.White);
        boss.SetActive(false);
        panel.boss_indication = boss;
        panel.hud = panel_object.AddComponent<HUD>();
        return panel;
    }

    static SceneObject loading_splash(Scene scene, Transform parent)
    {
        var splash = scene.Create("LoadingSplash", parent);
        splash.AddComponent<RectTransform>().Stretch();
        splash.AddComponent<Image>().Color = splash_top;
        var name = scene.Create("GameName", splash.Transform);
        var name_rect = name.AddComponent<RectTransform>();
        name_rect.SetAnchor(new Vector2(0.5f, 0.58f));
        name_rect.SizeDelta = new Vector2(900, 180);
        label(scene, name.Transform, "GORVANT", 150, Color.White);
        var loading = scene.Create("Loading", splash.Transform);
        var loading_rect = loading.AddComponent<RectTransform>();
        loading_rect.SetAnchor(new Vector2(0.5f, 0.3f));
        loading_rect.SizeDelta = new Vector2(600, 80);
        label(scene, loading.Transform, "LOADING", 48, Color.FromHex("FBDA00"));
        return splash;
    }

    static Label label(Scene scene, Transform parent, string text, float size, Color colour)
    {
        var made = scene.Create("Text", parent);
        made.AddComponent<RectTransform>().Stretch();
        var label = made.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.OutlineWidth = 5;
        return label;
    }
}
