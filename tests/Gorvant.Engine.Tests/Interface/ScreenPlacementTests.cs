/*
 * Checks placing an element's pivot at a screen point, including the refusal when there is no
 * canvas, and asking whether an object has a running tween. The placement test nests the element
 * in a distorted parent, lets a frame settle the window's size, moves it and reads ScreenPosition
 * back after another frame.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Interface;

public class ScreenPlacementTests
{
    /// <summary>
    /// Columns are window width and height, then the element's anchor and pivot. The rows pair
    /// three window shapes with centre and corner anchors and with pivots away from the middle.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(540, 960, 0, 0, 0.2f, 0.8f)]
    [InlineData(800, 600, 1, 1, 0, 1)]
    public void An_element_moved_to_a_screen_point_is_painted_there_whatever_its_anchors_pivot_and_parent(int width, int height, float anchorX, float anchorY, float pivotX, float pivotY)
    {
        using var ui = new InterfaceScene(width, height, match: 0.5f);

        // A turned, scaled and offset parent, so that placing has to undo all of it.
        var parent = ui.Element("Parent", anchor: new Vector2(0.3f, 0.6f), size: new Vector2(200, 120), position: new Vector2(40, -25));
        parent.Transform.LocalScale = new Vector3(1.5f, 0.75f, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        var element = ui.Element("Coin", parent.Transform, anchor: new Vector2(anchorX, anchorY), size: new Vector2(10), pivot: new Vector2(pivotX, pivotY));
        var target = new Vector2(width * 0.7f, height * 0.25f);

        // A frame first, so that the host knows the window's size.
        ui.Frame();
        Assert.True(element.MovePivotToScreen(target));
        ui.Frame();
        // The tolerance is a hundredth of a pixel, for the rounding gathered in undoing the turn
        // and scale.
        Assert.True(Vector2.Distance(target, element.ScreenPosition) < 0.01f, $"the pivot lies at {element.ScreenPosition}, not {target}");
    }

    [Fact]
    public void Outside_any_canvas_nothing_moves()
    {
        using var game = new HeadlessGame();
        var loose = game.Scene.Create("Loose").AddComponent<RectTransform>();
        // Without a canvas the call reports failure through its result, with no exception, and
        // leaves the anchored position as it was.
        Assert.False(loose.MovePivotToScreen(new Vector2(5, 5)));
        Assert.Equal(Vector2.Zero, loose.AnchoredPosition);
    }

    [Fact]
    public void A_host_is_tweening_while_any_of_its_tweens_runs()
    {
        using var game = new HeadlessGame();
        var host = game.Scene.Create("Host");
        var other = game.Scene.Create("Other");
        var tweens = game.Host.Tweens;
        Assert.False(tweens.IsTweening(host));
        tweens.Value(other, 0, 1, 1, _ => { });
        tweens.Value(host, 0, 1, 0.1f, _ => { });
        Assert.True(tweens.IsTweening(host));
        // Ten frames outlast the host's 0.1 second tween but not the other object's 1 second one,
        // which shows that tweens are tracked per object.
        game.Frames(10);
        Assert.False(tweens.IsTweening(host));
        Assert.True(tweens.IsTweening(other));
    }
}
