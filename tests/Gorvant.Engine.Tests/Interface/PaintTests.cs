using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Engine.Tests.Interface;

public class PaintTests
{
    [Fact]
    public void Graphics_paint_in_hierarchy_order_in_window_pixels_from_the_top_left()
    {
        using var ui = new InterfaceScene(540, 960, match: 1);
        var panel = ui.Image("panel", anchor: Vector2.Zero, size: new Vector2(200, 100), position: new Vector2(100, 50));
        panel.CornerRadius = 12;
        var caption = panel.AddComponent<Label>();
        caption.Text = "Mission 3";
        var badge = ui.Image("badge", panel.Transform);
        var later = ui.Image("later sibling");
        badge.Transform.SetAsFirstSibling();

        var list = ui.Frame();
        float scale = 960f / 720;
        var painted = list.Screen.AsSpan().ToArray();
        Assert.Equal(4, painted.Length);

        // The panel's own image and text, then its child, then the sibling that follows the panel.
        Assert.Equal(ScreenItemKind.Image, painted[0].Kind);
        Assert.Equal("Mission 3", painted[1].Text);
        Assert.Equal(ScreenItemKind.Image, painted[2].Kind);
        Assert.Equal(ScreenItemKind.Image, painted[3].Kind);
        Assert.Equal(new Vector2(200, 100) * scale, painted[0].Size);
        Assert.Equal(100 * scale, painted[0].Center.X, 3);
        Assert.Equal(960 - 50 * scale, painted[0].Center.Y, 3);
        Assert.Equal(12 * scale, painted[0].Radius, 3);
        Assert.Equal(caption.FontSize * scale, painted[1].TextSize, 3);
        Assert.Equal(painted[0].Center, painted[2].Center);
        Assert.Equal(new Vector2(270, 480), painted[3].Center);
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_clear_colours_paint_nothing()
    {
        using var ui = new InterfaceScene();
        var hidden = ui.Image("hidden");
        ui.Image("under hidden", hidden.Transform);
        hidden.SceneObject.SetActive(false);
        ui.Image("disabled").Enabled = false;
        ui.Image("clear").Color = Color.Clear;
        var shown = ui.Image("shown");

        var list = ui.Frame();
        Assert.Equal(1, list.Screen.Count);
        Assert.Equal(new Vector2(100), list.Screen[0].Size);
        Assert.Equal(shown.Color, list.Screen[0].Color);
    }

    [Fact]
    public void Canvas_groups_multiply_their_alpha_into_everything_below()
    {
        using var ui = new InterfaceScene();
        var outer = ui.Element("outer");
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Element("inner", outer.Transform);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = ui.Image("image", inner.Transform);
        image.Color = new Color(1, 0, 0, 0.8f);
        var label = inner.AddComponent<Label>();
        label.Text = "faded";
        label.OutlineColor = Color.Black;

        var list = ui.Frame();
        Assert.Equal(2, list.Screen.Count);
        Assert.Equal(0.25f, list.Screen[0].Color.A, 4);
        Assert.Equal(0.25f, list.Screen[0].OutlineColor.A, 4);
        Assert.Equal(0.2f, list.Screen[1].Color.A, 4);
    }

    [Fact]
    public void Canvases_paint_in_their_own_layers()
    {
        using var ui = new InterfaceScene();
        var top = ui.Scene.Create("Popup").AddComponent<Canvas>();
        top.SortOrder = 5;
        var popup = ui.Scene.Create("popup", top.Transform).AddComponent<RectTransform>().AddComponent<Image>();
        ui.Image("background");

        var list = ui.Frame();
        Assert.Equal(2, list.Screen.Count);
        Assert.Contains(list.Screen.AsSpan().ToArray(), item => item.Layer == 5);
        Assert.Contains(list.Screen.AsSpan().ToArray(), item => item.Layer == 0);
        Assert.NotNull(popup);
    }

    [Fact]
    public void An_image_carries_its_sprite_and_fill()
    {
        using var ui = new InterfaceScene();
        var ring = ui.Image("ring");
        ring.Sprite = Sprite.Solid("ring", 8, 8, new Color32(255, 255, 255));
        ring.Fill = ImageFill.Radial;
        ring.FillAmount = 1.7f;
        ring.FillClockwise = false;

        var item = ui.Frame().Screen[0];
        Assert.Same(ring.Sprite, item.Sprite);
        Assert.Equal(ImageFill.Radial, item.Fill);
        Assert.Equal(1, item.FillAmount);
        Assert.False(item.FillClockwise);

        ring.FillAmount = 0;
        Assert.Equal(0, ui.Frame().Screen.Count);
    }
}
