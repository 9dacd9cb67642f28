/*
 * Checks which graphics a ray at a screen point reaches, and in what order, by hanging images on
 * an InterfaceScene and comparing the list that HitsAt returns. Points count pixels from the
 * bottom left of a 1280 x 720 window that matches the canvas's reference size, so one canvas unit
 * is one pixel. An image left at its defaults is 100 x 100 about the centre and covers 590 to 690
 * by 310 to 410.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Interface;

public class HitTests
{
    [Fact]
    public void The_ray_test_returns_every_target_under_the_point_front_most_first()
    {
        using var ui = new InterfaceScene();
        var back = ui.Image("back", size: new Vector2(400));
        var front = ui.Image("front", size: new Vector2(100));
        var child = ui.Image("child of back", back.Transform, size: new Vector2(50));
        var label = front.AddComponent<Label>();
        label.Text = "labels take no rays";
        var elsewhere = ui.Image("elsewhere", anchor: Vector2.Zero);

        // Hits come in reverse paint order: back paints first, its child over it, and front last
        // as the later sibling. The label on front shares its rectangle but adds no entry.
        var hits = ui.HitsAt(new Vector2(640, 360));
        Assert.Equal(new Graphic[] { front, child, back }, hits);
        // x = 760 is past front, which ends at 690, but still inside back, which ends at 840.
        Assert.Equal(new Graphic[] { back }, ui.HitsAt(new Vector2(640 + 120, 360)));
        Assert.Empty(ui.HitsAt(new Vector2(5, 715)));
        Assert.Equal(new Graphic[] { elsewhere }, ui.HitsAt(new Vector2(10, 10)));
    }

    [Fact]
    public void Groups_that_block_no_rays_inactive_objects_and_non_targets_are_not_hit()
    {
        using var ui = new InterfaceScene();
        var seeThrough = ui.Element("see-through");
        seeThrough.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        ui.Image("under see-through", seeThrough.Transform);
        ui.Image("hidden").SceneObject.SetActive(false);
        ui.Image("decor").RaycastTarget = false;
        ui.Image("disabled").Enabled = false;

        Assert.Empty(ui.HitsAt(new Vector2(640, 360)));

        // Without this hit, the empty result above could come from a badly chosen point instead of
        // the four exclusions.
        var button = ui.Image("button");
        Assert.Equal(new Graphic[] { button }, ui.HitsAt(new Vector2(640, 360)));
    }

    [Fact]
    public void A_higher_canvas_is_in_front_and_a_disabled_canvas_takes_no_rays()
    {
        using var ui = new InterfaceScene();
        var low = ui.Image("low");
        var popupCanvas = ui.Scene.Create("Popup").AddComponent<Canvas>();
        popupCanvas.SortOrder = 10;
        var popup = ui.Scene.Create("dialog", popupCanvas.Transform).AddComponent<RectTransform>().AddComponent<Image>();

        // Added after the popup, but the popup's canvas sorts above it.
        var last = ui.Image("last");

        Assert.Equal(new Graphic[] { popup, last, low }, ui.HitsAt(new Vector2(640, 360)));

        popupCanvas.Enabled = false;
        Assert.Equal(new Graphic[] { last, low }, ui.HitsAt(new Vector2(640, 360)));
        Assert.True(InterfaceHits.IsOverInterface(ui.Scene, new Vector2(640, 360), new List<Graphic>()));
        Assert.False(InterfaceHits.IsOverInterface(ui.Scene, new Vector2(2, 2), new List<Graphic>()));
    }

    [Fact]
    public void The_ray_test_sees_a_move_made_the_same_frame()
    {
        using var ui = new InterfaceScene();
        var button = ui.Image("button");
        ui.Frame();
        button.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-400, 0);
        // No frame runs between the move and this test, so the ray has to work from the new place:
        // 640 - 400 = 240.
        Assert.Empty(ui.HitsAt(new Vector2(640, 360)));
        Assert.Equal(new Graphic[] { button }, ui.HitsAt(new Vector2(240, 360)));
    }
}
