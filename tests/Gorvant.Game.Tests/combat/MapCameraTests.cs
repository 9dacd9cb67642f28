/*
 * Pins down how the map camera limits panning and zooming, with the camera ten units in front of a
 * 40 by 20 map. Each test calls Init before it moves or scales, because the limits are worked out
 * there from the map width and the field of view. The results are then read back from the
 * transform, the factor and the limits.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;

namespace Gorvant.Game.Tests;

public class MapCameraTests : IDisposable
{
    /// <summary>
    /// Half of a 60 degree field of view, so at distance d the view is 2 * d * halfTan high.
    /// </summary>
    static readonly float halfTan = MathF.Tan(MathF.PI / 6);
    const float Aspect = 1280f / 720f;

    readonly HeadlessGame game = new();
    readonly MapCamera map;

    public MapCameraTests()
    {
        var eye = game.Scene.Create("Camera");
        game.Scene.MainCamera = eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 0, -10);
        map = eye.AddComponent<MapCamera>();
        map.map_size = new Vector2(40, 20);
    }

    public void Dispose() => game.Dispose();

    Vector3 At => map.Transform.Position;

    [Fact]
    public void Init_fits_the_zoom_range_and_depth_limits_to_the_map_width()
    {
        map.Init();

        float defaultHeight = 2 * 10 * halfTan;
        // The distance at which the view is as wide as the map: about 19.49, where it is 22.5 high
        // and 40 wide. The smallest factor is then 11.55 / 22.5, about 0.513.
        float fill = 40 * 0.5f / halfTan / Aspect;
        float min = defaultHeight / (2 * fill * halfTan);
        Assert.Equal(new Vector2(defaultHeight * Aspect, defaultHeight), map.ViewSize);
        Assert.Equal(1, map.scale, 4);
        Assert.Equal(min, map.scaleRange.min, 4);
        Assert.Equal(min + 0.5f, map.scaleRange.max, 4);
        Assert.Equal(-fill, map.z_limits.min, 3);
        Assert.Equal(-defaultHeight / (min + 0.5f) / (2 * halfTan), map.z_limits.max, 3);
        Assert.Equal((40 - defaultHeight * Aspect) / 2, map.XLimits.max, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pan_past_an_edge_stops_at_it_or_keeps_a_tenth_on_the_rubber_band(bool rubber)
    {
        map.Init();
        map.allowXYRubber = rubber;
        float edge = map.XLimits.max;

        // This move starts inside the edge, so the rubber band lets it through whole. The next one
        // starts beyond it and is damped: 0.001 + 2 * 0.1 = 0.201.
        map.MoveTo(100, 0, -10);
        Assert.Equal(rubber ? 100 : edge, At.X, 3);

        map.Transform.Position = new Vector3(edge + 0.001f, 0, -10);
        map.MoveTo(edge + 2.001f, 0, -10);
        Assert.Equal(rubber ? edge + 0.201f : edge, At.X, 3);

        // Back toward the map is never damped.
        map.MoveTo(0, 0, -10);
        Assert.Equal(0, At.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Zooming_out_past_the_largest_factor_is_refused_or_damped_and_zooming_in_stops_at_the_smallest(bool rubber)
    {
        map.Init();
        map.allowZRubber = rubber;
        float max = map.scaleRange.max;
        map.SetScale(max);
        float z = At.Z;

        // Scale adds to the factor, and the rubber band turns 0.5 into 0.05. A larger factor means
        // a nearer camera, so the smallest one belongs to z_limits.min.
        map.Scale(0.5f);
        Assert.Equal(rubber ? max + 0.05f : max, map.scale, 4);
        Assert.Equal(rubber ? -map.GetDistanceAtScale(max + 0.05f) : z, At.Z, 3);

        map.Scale(-10);
        Assert.Equal(map.scaleRange.min, map.scale, 5);
        Assert.Equal(map.z_limits.min, At.Z, 3);
    }

    [Fact]
    public void Without_a_map_init_keeps_its_last_range_and_the_view_keeps_to_the_centre()
    {
        map.map_size = Vector2.Zero;
        var before = map.scaleRange;

        map.Init();

        Assert.Equal(before, map.scaleRange);
        Assert.Equal(1, map.scale);
        // With zero width the limits cross, at about 10.26 and -10.26, and a move settles on 0
        // instead of on either.
        Assert.True(map.XLimits.min > map.XLimits.max);
        map.MoveTo(5, 5, -10);
        Assert.Equal(new Vector3(0, 0, -10), At);

        // A camera on the map's own plane sees nothing: the factor stays finite.
        map.Transform.Position = Vector3.Zero;
        map.UpdateView();
        Assert.Equal(1, map.scale);
    }

    [Fact]
    public void The_saved_factor_outlives_the_camera_and_is_held_to_the_range()
    {
        map.Init();
        map.allowZRubber = true;
        map.SetScale(map.scaleRange.max);
        // Leaves the factor a tenth above the range, so that the save has something to cut back.
        map.Scale(1);
        map.SaveScale();
        map.SceneObject.DestroyImmediate();

        Assert.Equal(map.scaleRange.max, MapCamera.SavedScale, 4);
        // The value is static and would carry over into later tests.
        MapCamera.SavedScale = -1;
    }
}
