/*
 * Checks the geometry behind the camera rig: how `SCameraView` loads, records and copies a frame
 * held by four handles, and how `SCamera` turns that frame into a pose, a visible size and
 * movement limits. A test typically loads a record with `set_data`, then calls `calculate_view` to
 * compute the numbers or `align_with_view` to place the rig as well. Zooming and dragging are then
 * measured against the limits this produced. The handle order is top, bottom, left, right
 * throughout. Each test creates its own `CameraRig` and disposes it at the end, since the rig
 * fills static camera state.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Records;

namespace Gorvant.Game.Tests.Combat;

public sealed class CameraViewTests
{
    /// <summary>
    /// Tolerance shared by world units, viewport fractions and zoom factors.
    /// </summary>
    const float Close = 1e-3f;

    /// <summary>
    /// The width decides when frame width divided by screen aspect exceeds the frame height. On
    /// 1280 by 720, 40 / 1.78 = 22.5 is more than 10, so it does; 32 / 1.78 is exactly 18, so the
    /// height is kept.
    /// </summary>
    [Theory]
    // Screen, frame, turn about the vertical axis, and whether the width decides the distance.
    [InlineData(1280, 720, 32f, 18f, 0f, false)]
    [InlineData(1280, 720, 20f, 18f, 0f, false)]
    [InlineData(1280, 720, 40f, 10f, 0f, true)]
    [InlineData(1280, 720, 40f, 10f, 90f, true)]
    [InlineData(720, 1280, 9f, 16f, 0f, false)]
    [InlineData(720, 1280, 5f, 16f, 35f, false)]
    [InlineData(720, 1280, 32f, 18f, 0f, true)]
    [InlineData(720, 1280, 32f, 18f, -60f, true)]
    public void A_computed_view_shows_the_whole_frame_touching_it_on_the_deciding_sides(
        int screenWidth, int screenHeight, float frameWidth, float frameHeight, float yaw, bool byWidth)
    {
        using var camera = new CameraRig(screenWidth, screenHeight);
        var centre = new Vector3(3, 7, 40);
        camera.View.set_data(CameraRig.Frame(centre, frameWidth, frameHeight, yaw));

        camera.Rig.align_with_view(camera.View);

        var size = camera.Rig.default_view_size;
        // The visible size matches the frame on the deciding side and is at least as large on the
        // other.
        Assert.Equal(byWidth ? frameWidth : frameHeight, byWidth ? size.X : size.Y, Close);
        Assert.True(size.X >= frameWidth - Close && size.Y >= frameHeight - Close);
        Assert.True(Vector3.Distance(centre, camera.Rig.ViewLookAtPosition) < Close);
        var towardViewer = Vector3.Normalize(camera.Rig.ViewPosition - centre);
        // The camera stands on the side the frame's backward axis points to, straight in front of
        // its centre, whatever the yaw.
        Assert.True(Vector3.Distance(-camera.View.Transform.Forward, towardViewer) < Close);

        var (min, max) = ViewportExtent(camera, frameWidth, frameHeight);
        Assert.True(min.X >= -Close && min.Y >= -Close && max.X <= 1 + Close && max.Y <= 1 + Close, $"seen from {min} to {max}");
        float decidingLow = byWidth ? min.X : min.Y;
        float decidingHigh = byWidth ? max.X : max.Y;
        // Touching means that the frame's edges land on 0 and 1 of the viewport along the deciding
        // axis.
        Assert.Equal(0, decidingLow, Close);
        Assert.Equal(1, decidingHigh, Close);
    }

    [Fact]
    public void A_wide_frame_is_seen_taller_than_it_is_and_the_distance_formulas_agree()
    {
        using var camera = new CameraRig();
        camera.View.set_data(CameraRig.Frame(Vector3.Zero, 40, 10));
        camera.Rig.calculate_view(camera.View);

        float aspect = 1280f / 720f;
        float tan = MathF.Tan(CameraRig.FieldOfView * Angles.DegToRad / 2);
        // Half the width over the tangent of half the vertical field of view would be the distance
        // on a square screen; dividing by the aspect corrects it, giving about 21.6. The height
        // seen there is 40 / 1.78 = 22.5.
        float distance = 40 * 0.5f / tan / aspect;
        Assert.Equal(new Vector3(0, 0, -distance), camera.Rig.ViewPosition);
        Assert.Equal(40 / aspect, camera.Rig.default_view_size.Y, Close);
        Assert.True(camera.Rig.default_view_size.Y > 10);
        Assert.Equal(-distance, camera.Rig.GetZAtViewWidth(40), Close);
        // The height formula takes a signed z, negative in front of the frame, while the inverse
        // returns a positive distance.
        Assert.Equal(distance, camera.Rig.GetDistanceByViewHeight(camera.Rig.GetViewHeightAtDistance(-distance)), Close);
        // The zoom range reaches 10 units nearer and 10 farther than the computed pose. `MaxZ` is
        // the near end, because the camera looks along +z.
        Assert.Equal((-distance + 10, -distance - 10), (camera.Rig.MaxZ, camera.Rig.MinZ));
    }

    /// <summary>
    /// A centre at 30 would allow 10 to 50, and the upper end is cut to 40. The row at -30 mirrors
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0f, -20f, 20f)]
    [InlineData(30f, 10f, 40f)]
    [InlineData(-30f, -40f, -10f)]
    public void The_horizontal_limits_lie_twenty_either_side_and_never_pass_forty(float centreX, float minX, float maxX)
    {
        using var camera = new CameraRig();
        camera.View.set_data(CameraRig.Frame(new Vector3(centreX, 0, 0), 16, 9));

        camera.Rig.calculate_view(camera.View);

        Assert.Equal((minX, maxX), (camera.Rig.MinX, camera.Rig.MaxX));
    }

    [Fact]
    public void Loading_a_view_shares_its_handle_list_and_one_without_handles_keeps_the_frame()
    {
        using var camera = new CameraRig();
        var data = CameraRig.Frame(new Vector3(1, 2, 3), 16, 9, 30);
        camera.View.set_data(data);
        // The list is shared, not copied, so a later edit through the view also changes the record
        // that was loaded.
        Assert.Same(data.handles, camera.View.view_data.handles);
        Assert.Equal(new Vector3(1, 2, 3), camera.View.Transform.Position);
        Assert.Equal((9f, 16f, Vector2.Zero), (camera.View.Height, camera.View.Width, camera.View.Center));

        // Without handles the record is ignored as a whole: its position of 50 is not applied
        // either.
        camera.View.set_data(new SCameraViewData { position = new Vector3(50, 0, 0) });

        Assert.Same(data.handles, camera.View.view_data.handles);
        Assert.Equal(new Vector3(1, 2, 3), camera.View.Transform.Position);

        // A record that never stored a rotation leaves the view unturned rather than broken.
        camera.View.set_data(new SCameraViewData { handles = data.handles });
        Assert.Equal(Quaternion.Identity, camera.View.Transform.Rotation);
    }

    [Fact]
    public void Recording_the_handles_reports_a_move_and_puts_a_handle_back_on_the_plane()
    {
        using var camera = new CameraRig();
        var data = CameraRig.Frame(Vector3.Zero, 16, 9);
        // Handles that already match the record make sure the first `update_positions` has no
        // handle move to report.
        for (int i = 0; i < 4; i++)
        {
            camera.View.handles[i].LocalPosition = data.handles[i];
        }

        camera.View.set_data(data);
        camera.View.Transform.Position = new Vector3(0, 4, 0);
        // Moving the view object alone does not count as a handle move, but its new position is
        // still recorded.
        Assert.False(camera.View.update_positions());
        Assert.Equal(new Vector3(0, 4, 0), camera.View.view_data.position);

        // A handle pulled off the frame's plane is reported as moved and its z is set back to 0,
        // both on the handle and in the shared list.
        camera.View.handles[3].LocalPosition = new Vector3(8, 0, 0.5f);
        Assert.True(camera.View.update_positions());
        Assert.Equal(new Vector3(8, 0, 0), camera.View.handles[3].LocalPosition);
        Assert.Equal(new Vector3(8, 0, 0), data.handles[3]);

        camera.View.handles[0].LocalPosition = new Vector3(0, 6, 0);
        Assert.True(camera.View.update_positions());
        // The top is now at 6 and the bottom still at -4.5, so the height is 10.5. The call after
        // it finds nothing new and reports false.
        Assert.Equal(10.5f, camera.View.Height);
        Assert.False(camera.View.update_positions());
    }

    [Fact]
    public void The_handles_are_hidden_once_the_game_runs_the_view()
    {
        using var camera = new CameraRig();
        var drawn = camera.Game.Scene.Create("Drawn handle", camera.View.Transform).AddComponent<MeshRenderer>();
        // The rig's constructor has already stepped a frame with its own view. A second view gets
        // its first frame only after the drawn handle has been added to its list.
        var view = camera.Game.Scene.Create("Second view").AddComponent<SCameraView>();
        view.handles.Add(drawn.Transform);
        Assert.True(drawn.Enabled);

        camera.Frames(1);

        Assert.False(drawn.Enabled);
    }

    [Fact]
    public void Recording_into_a_view_without_a_whole_handle_list_starts_a_new_one()
    {
        using var camera = new CameraRig();
        // One entry instead of four is not a usable list. The record's own list must stay
        // untouched while a new one is filled from the four handles, three of which were never
        // moved from zero.
        var shortList = new List<Vector3> { Vector3.UnitY };
        camera.View.set_data(new SCameraViewData { handles = shortList, rotation = Quaternion.Identity });
        camera.View.handles[0].LocalPosition = new Vector3(0, 5, 0);

        Assert.True(camera.View.update_positions());

        Assert.NotSame(shortList, camera.View.view_data.handles);
        Assert.Equal(new[] { new Vector3(0, 5, 0), Vector3.Zero, Vector3.Zero, Vector3.Zero }, camera.View.view_data.handles);
    }

    [Fact]
    public void Pinching_stops_at_the_smallest_factor_and_gives_a_fifth_beyond_the_largest()
    {
        using var camera = new CameraRig();
        camera.View.set_data(CameraRig.Frame(Vector3.Zero, 16, 9));
        camera.Rig.align_with_view(camera.View);

        // The factor would fall far below the lower bound and is cut to 0.6, which puts the camera
        // at its nearest point, `MaxZ`.
        camera.Rig.Scale(-2);
        Assert.Equal(0.6f, camera.Rig._scale, Close);
        Assert.Equal(camera.Rig.MaxZ, camera.RigTransform.Position.Z, Close);

        // 1.05 is the middle of 0.6 and 1.5, and the camera stands midway between its depth
        // limits: depth follows the factor linearly.
        camera.Rig.Scale(0.45f);
        Assert.Equal(1.05f, camera.Rig._scale, Close);
        Assert.Equal((camera.Rig.MaxZ + camera.Rig.MinZ) / 2, camera.RigTransform.Position.Z, Close);

        camera.Rig.Scale(0.4f);
        Assert.Equal(1.45f, camera.Rig._scale, Close);
        // The full step would pass 1.5, so a fifth of it is added: 1.45 + 0.1 = 1.55. The next
        // step adds 0.2, giving 1.75, while the depth stays held at `MinZ`.
        camera.Rig.Scale(0.5f);
        Assert.Equal(1.55f, camera.Rig._scale, Close);
        camera.Rig.Scale(1);
        Assert.Equal(1.75f, camera.Rig._scale, Close);
        Assert.Equal(camera.Rig.MinZ, camera.RigTransform.Position.Z, Close);

        camera.Rig.Scale(0.0005f);
        Assert.Equal(1.75f, camera.Rig._scale, Close);
    }

    [Fact]
    public void A_drag_toward_a_limit_it_has_reached_keeps_only_the_rubber_share()
    {
        using var camera = new CameraRig();
        camera.View.set_data(CameraRig.Frame(Vector3.Zero, 16, 9));
        camera.Rig.align_with_view(camera.View);

        camera.Rig.Drag(15);
        Assert.Equal(15, camera.RigTransform.Position.X, Close);
        // The limits are 20 either side. From 15 the full drag would reach 25, so just 0.15 of it
        // is applied: 15 + 1.5 = 16.5.
        camera.Rig.Drag(10);
        Assert.Equal(16.5f, camera.RigTransform.Position.X, Close);
        // 19.995 is a hair short of the limit and is already damped, so the limit takes effect
        // slightly inside 20.
        camera.Rig.MoveToX(19.995f);
        Assert.Equal(16.5f + 3.495f * 0.15f, camera.RigTransform.Position.X, Close);
        // Away from the limit the drag counts in full: about 17.024 - 30 = -12.976, still inside
        // the left limit.
        camera.Rig.Drag(-30);
        Assert.Equal(-12.975f, camera.RigTransform.Position.X, 0.01f);
        camera.Rig.Drag(0.0005f);
        Assert.Equal(-12.975f, camera.RigTransform.Position.X, 0.01f);

        // The depth is held within the zoom range whatever moved the rig.
        camera.RigTransform.Position = new Vector3(0, 0, camera.Rig.MaxZ + 50);
        camera.Rig.Drag(1);
        Assert.Equal(camera.Rig.MaxZ, camera.RigTransform.Position.Z);
    }

    [Fact]
    public void A_missing_view_object_leaves_the_computed_frame_as_it_was()
    {
        using var camera = new CameraRig();
        camera.View.set_data(CameraRig.Frame(new Vector3(5, 0, 0), 16, 9));
        camera.Rig.calculate_view(camera.View);
        var before = (camera.Rig.ViewPosition, camera.Rig.ViewLookAtPosition, camera.Rig.MinX);

        // A destroyed view is still a non-null reference, so it is tried as well as a plain null.
        // Both must leave the earlier result alone.
        camera.View.SceneObject.DestroyImmediate();
        camera.Rig.calculate_view(camera.View);
        camera.Rig.calculate_view(null);

        Assert.Equal(before, (camera.Rig.ViewPosition, camera.Rig.ViewLookAtPosition, camera.Rig.MinX));
    }

    [Fact]
    public void A_level_record_of_a_named_view_reads_into_a_view_that_shares_its_data()
    {
        using var camera = new CameraRig();
        const string Text = """
            {
              "id": 41, "parent_id": 0, "prefabName": "SCameraViewDataAuthoring", "name": "aiming_cv",
              "data": { "camera_view": {
                "position": { "x": 1, "y": 2, "z": 3 },
                "handles": [ { "x": 0, "y": 4, "z": 0 }, { "x": 0, "y": -4, "z": 0 }, { "x": -7, "y": 0, "z": 0 }, { "x": 7, "y": 0, "z": 0 } ],
                "rotation": { "x": 0, "y": 0, "z": 0, "w": 1 },
                "tween_type": 27, "tween_time": 0.75, "slow_time": true, "ignore_time_scale": true,
                "time_scale": 0.3, "time_scaling_duration": 2, "tutorial": "drag"
              } }
            }
            """;
        var record = new CameraViewJsonData();
        SAux.from_json_overwrite(Text, record);
        // The object starts under another name, so finding `aiming_cv` below shows that the name
        // was taken from the record.
        var named = camera.Game.Scene.Create("camera_view").AddComponent<SCameraViewDataAuthoring>();

        record.deserialize(named);

        Assert.Equal(("aiming_cv", 41u), (named.Name, named.id));
        // The component holds the record's own data object, so changing one changes the other.
        Assert.Same(record.data, named.camera_view_data);
        var data = named.camera_view_data.camera_view;
        Assert.Equal((27, 0.75f, true, true, 0.3f, 2f, "drag"), (data.tween_type, data.tween_time, data.slow_time, data.ignore_time_scale, data.time_scale, data.time_scaling_duration, data.tutorial));
        Assert.Equal(new Vector3(7, 0, 0), data.handles[3]);

        var written = SAux.to_json(record, false);
        // Compact text with the fields in this order and whole numbers without decimals is what
        // the written level record has to look like.
        Assert.Contains("\"data\":{\"camera_view\":{\"position\":{\"x\":1,\"y\":2,\"z\":3},\"handles\":[", written);
    }

    [Fact]
    public void Copying_the_shown_frame_into_a_named_view_keeps_that_view_s_own_move()
    {
        using var camera = new CameraRig();
        camera.View.set_data(CameraRig.Frame(new Vector3(0, 3, 0), 16, 9));
        // Recorded first, because the copy is checked against what `view_data` holds.
        camera.View.update_positions();
        var target = camera.AddNamedView("aiming_cv", new SCameraViewData { tween_type = 2, tween_time = 0.25f, tutorial = "aim", ignore_time_scale = true });

        camera.View.copy_view_to(target);

        var copied = target.camera_view_data.camera_view;
        // The target keeps its own easing, time and tutorial text, whereas `ignore_time_scale`
        // comes out false although the target had it set. Position and handles come from the shown
        // frame, the list by reference.
        Assert.Equal((2, 0.25f, "aim", false), (copied.tween_type, copied.tween_time, copied.tutorial, copied.ignore_time_scale));
        Assert.Equal(new Vector3(0, 3, 0), copied.position);
        Assert.Same(camera.View.view_data.handles, copied.handles);
    }

    /// <summary>The smallest and largest viewport points of the frame's corners, seen by the main camera.</summary>
    static (Vector2 min, Vector2 max) ViewportExtent(CameraRig camera, float frameWidth, float frameHeight)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (x, y) in new[] { (-1f, -1f), (-1f, 1f), (1f, -1f), (1f, 1f) })
        {
            // The corners are placed in the view's local plane, so its position and yaw are
            // included. The rig must already be aligned with the view for the result to mean
            // anything.
            var corner = camera.View.Transform.TransformPoint(new Vector3(x * frameWidth / 2, y * frameHeight / 2, 0));
            var seen = camera.Lens.WorldToViewportPoint(corner);
            // A point behind the lens has no meaningful place in the viewport, so that case fails
            // here instead of distorting the extent.
            Assert.True(seen.Z > 0, "the frame is behind the camera");
            min = Vector2.Min(min, new Vector2(seen.X, seen.Y));
            max = Vector2.Max(max, new Vector2(seen.X, seen.Y));
        }

        return (min, max);
    }
}
