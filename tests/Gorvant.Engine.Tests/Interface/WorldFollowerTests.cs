/*
 * Checks that an interface element can follow an object in the world: it is painted where the
 * camera sees the target, and not at all once the target is behind the camera. The test moves the
 * target, runs one frame, and compares the marker with the camera's own projection of the same
 * point.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Interface;

public class WorldFollowerTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void A_marker_stays_over_its_target_and_fades_out_behind_the_camera(int width, int height)
    {
        using var ui = new InterfaceScene(width, height, match: 0.5f);
        var eye = ui.Scene.Create("Camera");
        eye.Transform.LocalPosition = new Vector3(0, 2, -10);
        var camera = eye.AddComponent<Camera>();
        ui.Scene.MainCamera = camera;
        var unit = ui.Scene.Create("Unit");
        unit.Transform.LocalPosition = new Vector3(3, 0, 20);

        // Inside a panel with its own anchors, so the follower has to undo both.
        var panel = ui.Element("Markers", anchor: new Vector2(0.3f, 0.6f), size: new Vector2(50), position: new Vector2(12, -7));
        var marker = ui.Element("Arrow", panel.Transform, anchor: Vector2.One);
        marker.AddComponent<Image>();
        var group = marker.AddComponent<CanvasGroup>();
        var follower = marker.AddComponent<WorldFollower>();
        follower.Target = unit.Transform;
        follower.WorldOffset = new Vector3(0, 3, 0);

        for (int step = 0; step < 3; step++)
        {
            // The target moves before the frame, so the marker has to catch up within that same
            // frame. Its places are (1, 0, 25), (-1, 0, 30) and (-3, 0, 35).
            unit.Transform.LocalPosition += new Vector3(-2, 0, 5);
            var list = ui.Frame();
            var expected = camera.WorldToScreenPoint(unit.Transform.Position + new Vector3(0, 3, 0), width, height);
            Assert.True(follower.InView);
            var painted = list.Screen[0].Center;
            // The projection counts height from the bottom and painting from the top, hence the
            // flip.
            Assert.True(Vector2.Distance(new Vector2(expected.X, height - expected.Y), painted) < 0.05f, $"expected {expected}, painted {painted}");
            Assert.Equal(1, group.Alpha);
        }

        // At z = -30 the unit is behind the camera, which stands at z = -10.
        unit.Transform.LocalPosition = new Vector3(0, 0, -30);
        Assert.Equal(0, ui.Frame().Screen.Count);
        Assert.False(follower.InView);
    }
}
