/*
 * Checks the screen items that a frame writes to its draw list: their order, place, size, colour,
 * layer, fill and clipping. Each test builds a small hierarchy, runs Frame and reads Screen.
 * Painted positions count pixels down from the top left, while layout and ray tests count up from
 * the bottom left, so expected heights are flipped by subtracting them from the window's height.
 */
using System.Numerics;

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
        // Being the first sibling does not put a child before its parent's own graphics: the badge
        // still paints third, after the panel's image and text.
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
        // The scale is 960 / 720 = 1.3333, so the panel's centre at (100, 50) units lies 133.33
        // pixels from the left and 66.67 up from the bottom, which is 893.33 down from the top.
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
        // A fully transparent colour drops the item from the list altogether, so the count below
        // stays at 1.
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
        // The label sits on the inner group's own object and paints before the child image. Both
        // groups apply to it, 0.5 x 0.5 = 0.25, to its outline as well as its text.
        Assert.Equal(0.25f, list.Screen[0].Color.A, 4);
        Assert.Equal(0.25f, list.Screen[0].OutlineColor.A, 4);
        // The image's own alpha joins the product: 0.8 x 0.25 = 0.2.
        Assert.Equal(0.2f, list.Screen[1].Color.A, 4);
    }

    [Fact]
    public void Canvases_paint_in_their_own_layers_and_a_canvas_inside_another_paints_once_as_its_own_root()
    {
        using var ui = new InterfaceScene();
        var frame = ui.Image("frame", size: new Vector2(300));
        var popupNode = ui.Scene.Create("Popup", frame.Transform);
        var popupCanvas = popupNode.AddComponent<Canvas>();
        popupCanvas.SortOrder = 5;
        var ownRect = popupNode.AddComponent<RectTransform>();
        // This size is expected to have no effect, because a canvas's own rectangle takes the size
        // of the window, as the check on ownRect shows.
        ownRect.SizeDelta = new Vector2(10);
        var popup = ui.Image("dialog", popupNode.Transform, anchor: Vector2.Zero, size: new Vector2(20), position: new Vector2(10));

        var painted = ui.Frame().Screen.AsSpan().ToArray();
        // Two items, the frame and the dialog. A third would mean that the inner canvas was
        // painted both under the outer one and as a root.
        Assert.Equal(2, painted.Length);
        Assert.Equal(0, painted.Single(item => item.Size.X == 300).Layer);

        // The inner canvas's rectangle is the window, not the frame it hangs under.
        var dialog = painted.Single(item => item.Layer == 5);
        // Placed from the window's bottom left corner, (10, 10) becomes 720 - 10 = 710 from the
        // top. Placed from the frame's corner at (490, 210) it would have come out at (500, 500).
        Assert.Equal(new Vector2(10, 710), dialog.Center);
        Assert.Equal(new Vector2(1280, 720), ownRect.Rect.Size);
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
        // The amount of 1.7 set above reaches the draw list held to 1, a full ring.
        Assert.Equal(1, item.FillAmount);
        Assert.False(item.FillClockwise);

        ring.FillAmount = 0;
        // An empty fill leaves no item at all, rather than one of zero extent.
        Assert.Equal(0, ui.Frame().Screen.Count);
    }

    [Fact]
    public void A_mask_clips_what_lies_below_it_on_screen_and_in_the_ray_test()
    {
        using var ui = new InterfaceScene();
        var listView = ui.Element("list", size: new Vector2(200, 100));
        listView.AddComponent<RectMask>();
        var inner = ui.Element("inner", listView.Transform, size: new Vector2(100, 60));
        inner.AddComponent<RectMask>();
        // The row covers 440 to 840 by 375 to 395, so it crosses the inner mask's right and left
        // sides and its upper edge at 390.
        var row = ui.Image("row", inner.Transform, size: new Vector2(400, 20), position: new Vector2(0, 25));
        var outside = ui.Image("unmasked", size: new Vector2(400, 20));

        var painted = ui.Frame().Screen.AsSpan().ToArray();
        var masked = painted.Single(item => item.Clipped);
        // The clip is the rectangle the two masks have in common. The inner one, 590 to 690 by 330
        // to 390, lies wholly within the outer one, so it is the result.
        Assert.Equal(new Vector2(640 - 50, 360 - 30), masked.ClipMin);
        Assert.Equal(new Vector2(640 + 50, 360 + 30), masked.ClipMax);
        Assert.False(painted.Single(item => !item.Clipped).Clipped);

        // The row pokes out of both masks; only the part inside the inner one can be hit.
        Assert.Contains(row, ui.HitsAt(new Vector2(640 + 40, 360 + 25)));
        Assert.DoesNotContain(row, ui.HitsAt(new Vector2(640 + 150, 360 + 25)));
        Assert.Equal(new Graphic[] { outside }, ui.HitsAt(new Vector2(640 + 150, 360)));
    }

    /// <summary>
    /// An image that shows around its nearest mask instead of inside it, which turns that mask into
    /// a hole.
    /// </summary>
    sealed class Shade : Image
    {
        public Shade() => ShowsOutsideMask = true;
    }

    [Fact]
    public void A_shade_under_a_mask_shows_round_it_within_the_masks_further_out()
    {
        using var ui = new InterfaceScene();
        var frame = ui.Element("frame", size: new Vector2(400, 200));
        frame.AddComponent<RectMask>();
        var spot = ui.Element("spot", frame.Transform, size: new Vector2(100, 60));
        spot.AddComponent<RectMask>();
        var shade = ui.Element("shade", spot.Transform, size: new Vector2(1280, 720)).AddComponent<Shade>();

        var item = Assert.Single(ui.Frame().Screen.AsSpan().ToArray());
        Assert.True(item.Holed);
        // The nearest mask, spot, becomes the hole, while frame further out still clips as usual:
        // 440 to 840 by 260 to 460.
        Assert.Equal(new Vector2(640 - 50, 360 - 30), item.HoleMin);
        Assert.Equal(new Vector2(640 + 50, 360 + 30), item.HoleMax);
        Assert.True(item.Clipped);
        Assert.Equal(new Vector2(640 - 200, 360 - 100), item.ClipMin);

        // Three points along the middle line: inside the hole, between the hole and the frame's
        // edge at 840, and beyond that edge at 890. Only the middle one hits the shade.
        Assert.DoesNotContain(shade, ui.HitsAt(new Vector2(640, 360)));
        Assert.Contains(shade, ui.HitsAt(new Vector2(640 + 150, 360)));
        Assert.DoesNotContain(shade, ui.HitsAt(new Vector2(640 + 250, 360)));
    }
}
