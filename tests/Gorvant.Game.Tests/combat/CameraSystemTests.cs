/*
 * Checks how `CameraSystem` moves the camera rig between views and along the level, on a headless
 * game stepped frame by frame. The tests of single moves build a frame with `CameraRig.Frame`,
 * take its expected pose from `PoseOf`, start a move with `tween_to_view`, step frames and compare
 * the rig's transform with that pose. Others cover the choice of aiming view, what `init` and
 * `clear` set up, and the velocity movement that wraps the camera and shifts the level. Tests that
 * write to the static `S` or `FrameworkState` put those back themselves, because disposing the rig
 * clears just the camera system and the id registry.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Player;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests.Combat;

public sealed class CameraSystemTests : IDisposable
{
    /// <summary>
    /// Tolerance for distances in world units, for speeds, and for how far a quaternion dot product
    /// may fall short of 1.
    /// </summary>
    const float Close = 1e-3f;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own rig and `Dispose` tears it down before the next one in this class.
    /// </summary>
    readonly CameraRig camera = new();

    public void Dispose() => camera.Dispose();

    Transform Rig => camera.RigTransform;

    /// <summary>The pose that frames <paramref name="data"/>, computed on a spare rig state and then restored.</summary>
    (Vector3 position, Quaternion rotation) PoseOf(SCameraViewData data)
    {
        // The result is left on the shared view object and in the rig's computed view. The rig's
        // transform is not moved, so a test may set `Rig.Position` first, call this, and still
        // start its move from there.
        camera.View.set_data(data);
        camera.Rig.calculate_view(camera.View);
        return (camera.Rig.ViewPosition, camera.Rig.ViewRotation);
    }

    [Fact]
    public void A_move_of_no_time_jumps_at_once_and_completes_with_the_speed_reset()
    {
        var data = CameraRig.Frame(new Vector3(4, 6, 30), 32, 18, 20);
        var (position, rotation) = PoseOf(data);
        camera.AddNamedView(GlobalConsts.DEFAULT_CV, data);
        // A non-zero speed is planted so that the zero checked below can only come from the move
        // resetting it.
        camera.Rig.movement_speed = 9;
        int completions = 0;

        CameraSystem.tween_to_view(GlobalConsts.DEFAULT_CV, 0, Easing.Linear, false, () => completions++);

        // No frame has been stepped since the call, so the completion, the cleared tween flag and
        // the final pose must all happen inside `tween_to_view` itself.
        Assert.Equal(1, completions);
        Assert.False(CameraSystem.is_tweening);
        Assert.Equal(0, camera.Rig.movement_speed);
        Assert.True(Vector3.Distance(position, Rig.Position) < Close);
        // A quaternion and its negative describe the same rotation, so the absolute value of the
        // dot product is compared with 1.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, Rig.Rotation)) > 1 - Close);
    }

    [Fact]
    public void A_window_that_changes_shape_reframes_the_view_the_rig_rests_on_but_not_an_orbited_rig()
    {
        // A 32 by 18 frame fits a 1280 by 720 screen exactly, at about 17.3 units with the 55
        // degree lens. At 540 by 960 the width needs a visible height of 32 / 0.5625 = 56.9, which
        // puts the camera about 54.6 units away.
        var data = CameraRig.Frame(new Vector3(4, 6, 30), 32, 18, 20);
        CameraSystem.tween_to_view(data, 0, Easing.Linear, false, null);
        var wide = Rig.Position;

        // A tall window: the frame's width now decides how far back the camera stands.
        for (int i = 0; i < 2; i++)
        {
            camera.Game.Frame(InputFrame.Idle(540, 960));
        }

        // The pose is computed again only after the window has changed, because it depends on the
        // screen's shape at the time of the call.
        var (tall, rotation) = PoseOf(data);
        Assert.True(Vector3.Distance(wide, tall) > 1, "the two shapes frame the view apart");
        Assert.True(Vector3.Distance(tall, Rig.Position) < Close);
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, Rig.Rotation)) > 1 - Close);

        // Moved off the view by hand, as the aim's orbit does: a change of shape leaves it be.
        var orbited = Rig.Position + new Vector3(3, 0, 0);
        Rig.Position = orbited;
        camera.Game.Frame(InputFrame.Idle(1280, 720));
        // Compared exactly: the rig must not be touched at all, not merely end up close by.
        Assert.Equal(orbited, Rig.Position);
    }

    [Fact]
    public void A_tall_window_stands_the_default_view_back_to_show_its_width_but_the_aiming_views_as_near_as_a_wide_one()
    {
        // A frame wider than a tall window's share of its height, as the levels' frames are.
        var frame = CameraRig.Frame(new Vector3(0, 4, 60), 46, 39);
        // The order matters: the aiming view comes last, so the rig is resting on it when the
        // window changes shape.
        string[] names = { GlobalConsts.DEFAULT_CV, GlobalConsts.MINIGUN_AIMING_CV, GlobalConsts.AIMING_CV };
        foreach (var name in names)
        {
            camera.AddNamedView(name, frame);
        }

        Vector3 At(string name)
        {
            // A move of no time jumps at once, so the position can be read without stepping a
            // frame.
            CameraSystem.tween_to_view(name, 0, Easing.Linear, false, null);
            return Rig.Position;
        }

        var wide = names.Select(At).ToArray();

        // Resting on the aiming view while the window turns tall keeps it framed by its height.
        for (int i = 0; i < 2; i++)
        {
            camera.Game.Frame(InputFrame.Idle(540, 960));
        }

        Assert.True(Vector3.Distance(wide[2], Rig.Position) < Close, $"the resting aim moved to {Rig.Position} from {wide[2]}");
        var tall = names.Select(At).ToArray();
        // In the wide window the height of 39 decides, and the camera stands about 37.5 units
        // back, near z 22.5. In the tall one a width of 46 would need about 78.5 units, near z
        // -18.5, well beyond the 10 asked for here.
        Assert.True(tall[0].Z < wide[0].Z - 10, $"the default view stands at z {tall[0].Z} in a tall window, {wide[0].Z} in a wide one");
        Assert.True(Vector3.Distance(wide[1], tall[1]) < Close, "the minigun's aim stands where it does in a wide window");
        Assert.True(Vector3.Distance(wide[2], tall[2]) < Close, "the aim stands where it does in a wide window");
    }

    [Theory]
    [InlineData(0f, false, true)]
    [InlineData(6f, false, false)]
    [InlineData(6f, true, true)]
    public void A_move_whose_line_crosses_the_player_or_a_marked_piece_arches_over_it(float sideways, bool marked, bool arched)
    {
        // A figure 1.8 m tall at the origin, and maybe a marked piece as tall 6 to its side; the move from behind to in front.
        var figure = camera.Game.Scene.Create("Player");
        figure.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.4f);
        // The centre at half the height makes the box reach from the floor at 0 to 1.8.
        figure.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.9f, 0);
        S.player = figure.AddComponent<PlayerAuthoring>();
        if (marked)
        {
            var flag = camera.Game.Scene.Create("Flag");
            flag.Transform.Position = new Vector3(6, 0, 0);
            flag.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.4f);
            flag.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.9f, 0);
            flag.AddComponent<CameraClearance>();
        }

        try
        {
            // A small frame far ahead: its pose stands ahead of the figure, so the line passes it at head height.
            Rig.Position = new Vector3(sideways, 2, -7);
            // The 4 by 2.25 frame is seen from about 2.2 units, so the move ends near z 17.8. A
            // straight line from height 2 to 1.4 would cross z 0 at about 1.83, barely above the
            // figure's head.
            var ahead = new Vector3(sideways, 1.4f, 20);
            var (target, _) = PoseOf(CameraRig.Frame(ahead, 4, 2.25f));
            // Asked before the move starts, while the rig still stands at the move's starting
            // point.
            Assert.Equal(arched, CameraSystem.lift_over_figure(Rig.Position, target) > 0);

            Assert.True(target.Z > 1, "the view stands ahead of the figure");
            CameraSystem.tween_to_view(CameraRig.Frame(ahead, 4, 2.25f), 1, Easing.Linear, false, null);
            float lowestOver = float.MaxValue;
            // 70 frames are about 1.17 s, enough to finish a move of one second.
            for (int i = 0; i < 70; i++)
            {
                camera.Frames(1);
                var at = Rig.Position;
                // Half the box's width and depth, each widened by 0.8, mark the area in which the
                // height counts. Within it the camera has to stay 0.8 above the top, at 2.6 less a
                // small tolerance.
                if (MathF.Abs(at.X - sideways) < 0.3f + 0.8f && MathF.Abs(at.Z) < 0.2f + 0.8f)
                {
                    lowestOver = MathF.Min(lowestOver, at.Y);
                }
            }

            Assert.True(Vector3.Distance(target, Rig.Position) < Close, "the move still ends on its view");
            if (arched)
            {
                Assert.True(lowestOver >= 1.8f + 0.8f - 0.01f, $"over the piece the camera came down to {lowestOver}");
            }
        }
        finally
        {
            // The player is static state that outlives the rig, so it is cleared even when an
            // assertion throws.
            S.player = null;
        }
    }

    [Fact]
    public void A_move_eases_to_the_view_reports_its_z_speed_and_completes_once()
    {
        Rig.Position = Vector3.Zero;
        var data = CameraRig.Frame(new Vector3(0, 0, 60), 32, 18);
        var (position, _) = PoseOf(data);
        int completions = 0;

        CameraSystem.tween_to_view(data, 1, Easing.EaseOutQuad, false, () => completions++);
        Assert.True(CameraSystem.is_tweening);
        // The speed is set as the move starts, before any frame: the z distance, about 42.7,
        // divided by the duration of one second.
        Assert.Equal(position.Z / 1, camera.Rig.movement_speed, Close);

        camera.Frames(30);
        // Thirty frames are half of the move, where the quadratic ease-out has covered 1 - 0.5² =
        // 0.75 of the way, about z 32.
        float eased = 1 - 0.5f * 0.5f;
        Assert.Equal(position.Z * eased, Rig.Position.Z, 0.05f);
        Assert.Equal(0, completions);

        camera.Frames(40);
        Assert.Equal(1, completions);
        Assert.False(CameraSystem.is_tweening);
        Assert.Equal(0, camera.Rig.movement_speed);
        Assert.True(Vector3.Distance(position, Rig.Position) < Close);
    }

    [Fact]
    public void A_new_move_cancels_the_running_one_unfinished_and_starts_from_where_the_camera_is()
    {
        Rig.Position = Vector3.Zero;
        var first = CameraRig.Frame(new Vector3(0, 0, 100), 32, 18);
        var second = CameraRig.Frame(new Vector3(50, 0, 100), 32, 18);
        var (target, _) = PoseOf(second);
        bool firstDone = false;
        bool secondDone = false;
        CameraSystem.tween_to_view(first, 1, Easing.Linear, false, () => firstDone = true);
        camera.Frames(30);
        var partWay = Rig.Position;
        Assert.True(partWay.Z > 10);

        CameraSystem.tween_to_view(second, 1, Easing.Linear, false, () => secondDone = true);
        camera.Frames(1);
        // One frame of a linear one-second move covers about 1.7 percent of the way, so 5 percent
        // leaves room for it but not for a jump to the new view or back to the old start.
        Assert.True(Vector3.Distance(partWay, Rig.Position) < Vector3.Distance(partWay, target) * 0.05f);

        camera.Frames(70);
        // A cancelled move must not call its completion, even after the time at which it would
        // have ended.
        Assert.False(firstDone);
        Assert.True(secondDone);
        Assert.True(Vector3.Distance(target, Rig.Position) < Close);
    }

    [Fact]
    public void A_paused_game_freezes_the_move_and_resuming_finishes_it()
    {
        var data = CameraRig.Frame(new Vector3(0, 0, 80), 32, 18);
        var (target, _) = PoseOf(data);
        bool done = false;
        CameraSystem.tween_to_view(data, 0.5f, Easing.Linear, false, () => done = true);
        camera.Frames(10);
        var held = Rig.Position;

        camera.Game.Host.Clock.TimeScale = 0;
        // 120 frames would be four times the move's half second if time ran. After resuming, 20 of
        // its 30 frames are left, and the 30 stepped below cover them.
        camera.Frames(120);
        Assert.Equal(held, Rig.Position);
        Assert.True(CameraSystem.is_tweening);

        camera.Game.Host.Clock.TimeScale = 1;
        camera.Frames(30);
        Assert.True(done);
        Assert.True(Vector3.Distance(target, Rig.Position) < Close);
    }

    [Fact]
    public void An_overshooting_easing_holds_the_camera_at_the_end_of_its_move()
    {
        Rig.Position = Vector3.Zero;
        var data = CameraRig.Frame(new Vector3(0, 0, 80), 32, 18);
        var (target, _) = PoseOf(data);
        float furthest = 0;
        // `EaseOutBack` runs past 1 before it settles, which would carry the camera beyond its
        // view. Tracking the furthest z over all frames shows that it stops at the target.
        CameraSystem.tween_to_view(data, 1, Easing.EaseOutBack, false, null);
        for (int i = 0; i < 70; i++)
        {
            camera.Frames(1);
            furthest = MathF.Max(furthest, Rig.Position.Z);
        }

        Assert.Equal(target.Z, furthest, Close);
    }

    [Fact]
    public void A_missing_view_name_moves_nothing_and_only_the_timed_form_completes()
    {
        var before = Rig.Position;
        int completions = 0;
        CameraSystem.cancel_tween();
        Assert.False(CameraSystem.is_tweening);

        CameraSystem.tween_to_view("victory_cv", 1, Easing.Linear, false, () => completions++);
        CameraSystem.tween_to_view("victory_cv", false, () => completions++);

        // A level object of another kind under the name is no view either.
        var other = camera.Game.Scene.Create("victory_cv").AddComponent<SSerializable>();
        // Ids handed out by `AddNamedView` start at 100, so 7 cannot collide with them.
        other.id = 7;
        IdSystem.add(other, false);
        Assert.Null(CameraSystem.get_cv_by_name("victory_cv"));
        CameraSystem.tween_to_view("victory_cv", 1, Easing.Linear, false, () => completions++);

        camera.Frames(10);
        // The two calls with a duration complete, once for the unknown name and once for the
        // object of another kind. The call without a duration never does.
        Assert.Equal(2, completions);
        Assert.Equal(before, Rig.Position);
    }

    [Fact]
    public void The_untimed_form_moves_in_the_view_s_own_time_and_easing()
    {
        Rig.Position = Vector3.Zero;
        var data = CameraRig.Frame(new Vector3(0, 0, 70), 32, 18);
        // The call below passes neither duration nor easing, so both must come from the record.
        // After 15 of its 30 frames the quadratic ease-in stands at 0.5² = 0.25 of the way.
        data.tween_time = 0.5f;
        data.tween_type = Easing.EaseInQuad;
        var (target, _) = PoseOf(data);
        camera.AddNamedView("victory_cv", data);
        bool done = false;

        CameraSystem.tween_to_view("victory_cv", false, () => done = true);
        camera.Frames(15);

        Assert.Equal(target.Z * 0.25f, Rig.Position.Z, 0.05f);
        camera.Frames(16);
        Assert.True(done);
    }

    /// <summary>
    /// The minigun view needs both a weapon that uses it and a level that has it. The third row
    /// lacks the view and the fourth holds another weapon, and both fall back to the ordinary
    /// aiming view.
    /// </summary>
    [Theory]
    [InlineData("MiniGunBullet1", true, "minigun_aiming_cv")]
    [InlineData("Laser", true, "minigun_aiming_cv")]
    [InlineData("MiniGunBullet1", false, "aiming_cv")]
    [InlineData("TOQBullet1", true, "aiming_cv")]
    public void Aiming_takes_the_held_weapons_view_only_where_the_level_has_one(string weapon, bool levelHasView, string expected)
    {
        FrameworkState.Reset();
        PlayerSystem.get_player_data().weapon_type = weapon;
        camera.AddNamedView(GlobalConsts.AIMING_CV, CameraRig.Frame(Vector3.Zero, 16, 9));
        if (levelHasView)
        {
            camera.AddNamedView(GlobalConsts.MINIGUN_AIMING_CV, CameraRig.Frame(Vector3.Zero, 16, 9));
        }

        Assert.Equal(expected, CameraSystem.aiming_cv_name);
        FrameworkState.Reset();
    }

    [Fact]
    public void Without_a_rig_between_clear_and_init_a_move_completes_at_once()
    {
        CameraSystem.clear();
        bool done = false;

        // The move asks for one second, yet with no rig to move its completion must run inside the
        // call, so that callers waiting for it are not left hanging.
        CameraSystem.tween_to_view(CameraRig.Frame(new Vector3(0, 0, 50), 16, 9), 1, Easing.Linear, false, () => done = true);

        Assert.True(done);
        Assert.Null(CameraSystem.camera);
        CameraSystem.init();
        Assert.Same(camera.Rig, CameraSystem.camera);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_main_camera_may_multisample_only_at_the_highest_quality_level(int level, bool allowed)
    {
        var quality = camera.Game.Host.Quality;
        quality.Level = level;
        // Starting from the opposite value makes `init` write the flag in both directions for the
        // check to pass.
        camera.Lens.AllowMsaa = !allowed;

        CameraSystem.init();

        Assert.Equal(QualitySettings.DefaultNames.Length, quality.Names.Count);
        Assert.Equal(allowed, camera.Lens.View(1280, 720).Multisampling);
    }

    [Fact]
    public void The_rig_s_frame_rate_counter_follows_the_saved_setting_at_init()
    {
        var counter = camera.Lens.SceneObject.AddComponent<HUDFPS>();
        camera.Rig.fps_counter = counter;
        FrameworkState.Reset();

        // The setting is read when `init` runs, so each change of the preference is followed by
        // another `init` before the counter is checked.
        PlayerSystem.get_prefs().show_fps = true;
        CameraSystem.init();
        Assert.True(counter.Enabled);

        PlayerSystem.get_prefs().show_fps = false;
        CameraSystem.init();
        Assert.False(counter.Enabled);
        FrameworkState.Reset();
    }

    [Fact]
    public void The_velocity_movement_wraps_the_camera_every_hundred_and_shifts_the_level_back()
    {
        var level = camera.Game.Scene.Create("Level");
        var block = camera.Game.Scene.Create("Block", level.Transform);
        // A child turned by 90 degrees tells a shift along each child's own z axis from one along
        // the world's: its forward is the world's +x, so its shift shows up in X.
        var turned = camera.Game.Scene.Create("Turned", level.Transform);
        turned.Transform.Rotation = Angles.FromEuler(0, 90, 0);
        S.scene_transform = level.Transform;
        Rig.Position = new Vector3(2, 3, 10);
        camera.Rig.slow_start_duration = 0.5f;
        float lowest = float.MaxValue;
        float highest = float.MinValue;

        CameraSystem.start_movement(200);
        for (int i = 0; i < 120; i++)
        {
            camera.Frames(1);
            lowest = MathF.Min(lowest, Rig.Position.Z);
            highest = MathF.Max(highest, Rig.Position.Z);
        }

        // 0.25 s of ramp at half speed on average, then 1.75 s at full speed, from z 10.
        float travelled = 10 + 200 * 0.25f + 200 * 1.5f;
        // The formula gives 10 for the start, 50 for the half-second ramp and 300 for the
        // remaining 1.5 s, 360 in all and so 3 wraps. The check allows one more or less.
        int wraps = (int)(travelled / 100);
        Assert.Equal(200, CameraSystem.get_velocity(), Close);
        Assert.Equal(200, camera.Rig.movement_speed, Close);
        Assert.InRange(CameraSystem.rotation_tick, wraps - 1, wraps + 1);
        // Sampled after every frame: a wrap must take effect within the frame that reaches 100, so
        // no frame ends outside the range.
        Assert.True(lowest >= 0 && highest < 100);
        Assert.Equal((2f, 3f), (Rig.Position.X, Rig.Position.Y));
        Assert.Equal(-100 * CameraSystem.rotation_tick, block.Transform.Position.Z, Close);
        Assert.Equal(-100 * CameraSystem.rotation_tick, turned.Transform.Position.X, Close);

        CameraSystem.stop_movement();
        int ticks = CameraSystem.rotation_tick;
        var stopped = Rig.Position;
        camera.Frames(30);
        Assert.Equal(stopped, Rig.Position);
        Assert.Equal(ticks, CameraSystem.rotation_tick);
        // The level transform is static and would otherwise point into this test's scene after it
        // is disposed.
        S.scene_transform = null;
    }

    [Fact]
    public void Moving_back_toward_zero_never_shifts_the_level()
    {
        var level = camera.Game.Scene.Create("Level");
        var block = camera.Game.Scene.Create("Block", level.Transform);
        S.scene_transform = level.Transform;
        // The start lies beyond one hundred on purpose. Even so, moving with a negative velocity
        // must count no tick and leave the block where it was.
        Rig.Position = new Vector3(0, 0, 250);
        camera.Rig.slow_start_duration = 0.01f;

        CameraSystem.start_movement(-100);
        camera.Frames(90);

        Assert.Equal(0, CameraSystem.rotation_tick);
        Assert.Equal(Vector3.Zero, block.Transform.Position);
        Assert.InRange(Rig.Position.Z, 0, 100);
        CameraSystem.stop_movement();
        S.scene_transform = null;
    }
}
