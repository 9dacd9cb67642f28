/*
 * Checks how rectangles are laid out: the canvas's scale for a window, anchors, pivots and
 * stretching, turning and scaling, and the mapping between screen points and an element's own
 * units. Tests build elements through InterfaceScene, then compare screen positions, measured in
 * pixels from the bottom left, with values worked out by hand. AssertNear absorbs the rounding of
 * floats.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Interface;

public class LayoutTests
{
    /// <summary>
    /// Columns are window width, window height, match and expected scale. For 540 x 960 the ratios
    /// are 540 / 1280 = 0.421875 and 960 / 720 = 1.3333, and their geometric mean is 0.75.
    /// </summary>
    public static TheoryData<int, int, float, float> Scales => new()
    {
        { 1280, 720, 0, 1 },
        { 2560, 1440, 0.5f, 2 },
        { 540, 960, 0, 540f / 1280 },
        { 540, 960, 1, 960f / 720 },

        // Halfway blends the two ratios in log scale: their geometric mean.
        { 540, 960, 0.5f, MathF.Sqrt(540f / 1280 * (960f / 720)) },
    };

    [Theory]
    [MemberData(nameof(Scales))]
    public void A_canvas_fits_its_reference_resolution_to_the_window(int width, int height, float match, float expected)
    {
        using var ui = new InterfaceScene(width, height, match);
        ui.Frame();
        Assert.Equal(expected, ui.Canvas.ScaleFactor, 4);
        // Size is the window in canvas units: at a scale of 0.75, 540 x 960 pixels make 720 x 1280
        // units.
        Assert.Equal(new Vector2(width, height) / expected, ui.Canvas.Size);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void Anchored_elements_keep_their_corners_and_stretched_ones_fill_their_parent_at_any_window(int width, int height)
    {
        using var ui = new InterfaceScene(width, height, match: 0.5f);
        var corner = ui.Element("pause", anchor: Vector2.One, pivot: Vector2.One, size: new Vector2(120, 80), position: new Vector2(-20, -20));
        var panel = ui.Element("panel");
        panel.Stretch(inset: 40);
        var centred = ui.Element("title", panel.Transform, size: new Vector2(200, 50), position: new Vector2(0, 30));
        ui.Frame();
        float scale = ui.Canvas.ScaleFactor;

        Span<Vector2> corners = stackalloc Vector2[4];
        // Corner 0 is the bottom left and corner 2 the top right. The 140 and 100 below are the 20
        // unit margin plus the element's 120 x 80 size, so at a scale of 0.75 the box runs from
        // (435, 885) to (525, 945).
        corner.GetScreenCorners(corners);
        AssertNear(new Vector2(width - 20 * scale, height - 20 * scale), corners[2]);
        AssertNear(new Vector2(width - 140 * scale, height - 100 * scale), corners[0]);

        panel.GetScreenCorners(corners);
        AssertNear(new Vector2(40 * scale, 40 * scale), corners[0]);
        AssertNear(new Vector2(width - 40 * scale, height - 40 * scale), corners[2]);

        // A child is placed in its parent's rectangle: centred on the panel, raised 30 units.
        var middle = centred.LocalToScreen(Vector2.Zero);
        AssertNear(new Vector2(width / 2f, height / 2f + 30 * scale), middle);
        Assert.Equal(new Vector2(200, 50), centred.Rect.Size);
    }

    [Fact]
    public void Scale_and_turn_apply_about_the_pivot_and_carry_to_children()
    {
        using var ui = new InterfaceScene();
        var parent = ui.Element("parent", anchor: Vector2.Zero, size: new Vector2(200, 100), position: new Vector2(300, 200));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = ui.Element("child", parent.Transform, anchor: new Vector2(1, 0.5f), size: new Vector2(10));
        ui.Frame();
        // The child hangs on the parent's right edge, 100 units from its pivot, and the parent's
        // scale of 2 doubles that to 200 pixels.
        AssertNear(new Vector2(300 + 200, 200), child.LocalToScreen(Vector2.Zero));

        // A quarter turn counter-clockwise swings the parent's right edge up.
        parent.Transform.LocalScale = Vector3.One;
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        AssertNear(new Vector2(300, 300), child.LocalToScreen(Vector2.Zero));
        // Turned, the 200 x 100 parent covers 250 to 350 by 100 to 300. The first point is inside
        // only because of the turn, and the second would be inside only without it.
        Assert.True(parent.ContainsScreenPoint(new Vector2(300, 290)));
        Assert.False(parent.ContainsScreenPoint(new Vector2(390, 200)));
    }

    [Fact]
    public void Screen_points_map_into_an_elements_own_units_and_back()
    {
        using var ui = new InterfaceScene(540, 960);
        var element = ui.Element("box", anchor: new Vector2(0.25f, 0.75f), size: new Vector2(300, 120), position: new Vector2(15, -40));
        element.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var local = new Vector2(37, -21);
        var screen = element.LocalToScreen(local);
        Assert.True(element.ScreenToLocal(screen, out var back));
        AssertNear(local, back);
    }

    [Fact]
    public void The_tween_package_moves_an_element_by_its_anchored_position()
    {
        using var ui = new InterfaceScene();
        var element = ui.Element("banner", anchor: new Vector2(0.5f, 1), position: new Vector2(0, 100));
        ui.Host.Tweens.MoveAnchoredY(element, -60, 0.5f);
        // Enough frames to outlast the half second tween. The banner starts with its pivot 100
        // units above the window's top edge and ends 60 below it.
        for (int i = 0; i < 40; i++)
        {
            ui.Frame();
        }

        Assert.Equal(-60, element.AnchoredPosition.Y, 3);
        AssertNear(new Vector2(640, 720 - 60), element.LocalToScreen(Vector2.Zero));
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
