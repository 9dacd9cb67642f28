/*
 * Exercises the static STweenSystem calls against a headless game: who hosts a tween, how it is
 * stopped, and what it writes to values, transforms, materials and panels. The calls take no game
 * argument, and those given no object attach to the framework root, so the constructor must add
 * that root before a test uses them. Tests start tweens, step frames of 0.1 s through Frames and
 * then read handles, targets or the host's tween count. Most expected values come from the elapsed
 * share of a one-second tween, so ten frames finish it and five reach the middle.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Tweens;

namespace Gorvant.Game.Tests.Tweens;

public class STweenSystemTests : IDisposable
{
    const float Step = 0.1f;

    readonly HeadlessGame game = new();
    readonly SceneObject root;

    public STweenSystemTests()
    {
        // This object becomes the host of tweens and delayed calls started without one of their
        // own.
        root = game.Scene.Create("GameManagers");
        FrameworkRoot.AddTo(root);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Root_hosted_tweens_outlive_other_objects_until_the_root_or_stop_all_ends_them()
    {
        var levelObject = game.Scene.Create("crate");
        bool called = false;
        var onRoot = STweenSystem.value(0, 1, 5, static _ => { });
        STweenSystem.delayed_call(0.5f, () => called = true);
        var onObject = STweenSystem.value(levelObject, 0, 1, 5, static _ => { });
        // The loop has no host at all, so neither destroying an object nor stopping the root
        // reaches it; it takes stop_all or its own id.
        var own = STweenSystem.update_loop(static _ => { });

        levelObject.Destroy();
        STweenSystem.stop(levelObject);
        // One second passes the 0.5 s call but not the 5 s tweens, so a tween that is no longer
        // running was ended by its host and not by time.
        Frames(10);
        Assert.True(called);
        Assert.Same(root, onRoot.Host);
        Assert.True(onRoot.IsRunning);
        Assert.False(onObject.IsRunning);
        Assert.Null(own.Host);

        STweenSystem.stop(root);
        Assert.False(onRoot.IsRunning);
        Assert.True(own.IsRunning);

        // Puts a root-hosted tween beside the loop that is still running, so stop_all has both
        // kinds to end.
        STweenSystem.value(0, 1, 5, static _ => { });
        STweenSystem.stop_all();
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    [Fact]
    public void Root_hosted_calls_need_a_framework_root_in_the_scene()
    {
        root.DestroyImmediate();

        Assert.Throws<InvalidOperationException>(() => STweenSystem.delayed_call(1, static () => { }));
    }

    [Fact]
    public void System_delayed_calls_run_from_the_framework_updates_in_order_survive_stop_all_and_end_with_the_clear()
    {
        // The queue belongs to a static class and not to this test's game, so it is emptied first
        // to keep calls from elsewhere out of `ran`.
        DelayedCallUpdateSystem.clear();
        // This component drives the queue from the game's frames.
        root.AddComponent<SystemWideUpdates>();
        var ran = new List<string>();
        STweenSystem.delayed_call_system(0.05f, () => ran.Add("first"));
        STweenSystem.delayed_call_system(0.05f, () => ran.Add("second"));

        // These calls are not tweens, which is why stop_all leaves them waiting. Both fall due
        // within the first 0.1 s frame and must run in the order they were queued.
        Assert.Equal(0, game.Host.Tweens.Count);
        STweenSystem.stop_all();
        Frames(1);
        Assert.Equal(new[] { "first", "second" }, ran);

        STweenSystem.delayed_call_system(0, () => ran.Add("cleared"));
        // Clears the call before a frame could run it, even with a delay of zero.
        Systems.clear();
        Frames(2);
        Assert.Equal(new[] { "first", "second" }, ran);
    }

    [Fact]
    public void Tweens_run_linear_once_on_scaled_time_and_a_flat_value_still_steps_every_frame()
    {
        var values = new List<float>();
        var flat = new List<float>();
        int completions = 0;
        STweenSystem.value(null, 0, 10, 1, values.Add).SetOnComplete(() => completions++);
        STweenSystem.value(null, 5, 5, 1, flat.Add);

        game.Host.Clock.TimeScale = 0;
        Frames(3);
        game.Host.Clock.TimeScale = 1;
        Frames(12);

        // The three paused frames still report, each with 0, and then ten frames climb to 10. That
        // makes 13 steps; the last two frames add nothing because the tween has ended.
        Assert.Equal(new[] { 0f, 0f, 0f, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 }, values.Select(v => MathF.Round(v, 3)).ToArray());
        Assert.Equal(1, completions);
        Assert.Equal(13, flat.Count);
        Assert.All(flat, v => Assert.Equal(5, v));
    }

    /// <summary>
    /// These curves would carry a plain interpolation past its ends. The flag picks world or local
    /// space, and the rig's offset of 10 in z makes the two differ.
    /// </summary>
    [Theory]
    [InlineData(Easing.EaseOutBack, true)]
    [InlineData(Easing.EaseInOutElastic, true)]
    [InlineData(Easing.EaseOutElastic, false)]
    [InlineData(Easing.Spring, false)]
    public void Overshooting_easings_keep_moves_and_turns_between_their_ends(int easing, bool world)
    {
        var rig = game.Scene.Create("rig");
        rig.Transform.Position = new Vector3(0, 0, 10);
        var mover = game.Scene.Create("mover", rig.Transform);
        var turner = game.Scene.Create("turner", rig.Transform);
        var placed = game.Scene.Create("placed", rig.Transform);
        // A scale other than one shows whether move_to leaves the scale alone.
        placed.Transform.LocalScale = new Vector3(2, 2, 2);
        var quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        STweenSystem.move(mover.Transform, Vector3.Zero, new Vector3(4, 0, 0), world, 1).SetEase(easing);
        STweenSystem.rotate(turner.Transform, Quaternion.Identity, quarter, world, 1).SetEase(easing);
        STweenSystem.move_to(placed.Transform, new Vector3(0, 4, 0), quarter, world, 1).SetEase(easing);

        // Twelve frames go two past the end of the one-second tweens, so the resting pose is
        // checked too.
        for (int frame = 0; frame < 12; frame++)
        {
            Frames(1);
            var position = world ? mover.Transform.Position : mover.Transform.LocalPosition;
            Assert.InRange(position.X, -1e-4f, 4.0001f);
            Assert.InRange(AngleTo(turner.Transform, world, Quaternion.Identity), 0, 90.01f);
            var placedAt = world ? placed.Transform.Position : placed.Transform.LocalPosition;
            Assert.InRange(placedAt.Y, -1e-4f, 4.0001f);
            Assert.Equal(new Vector3(2, 2, 2), placed.Transform.LocalScale);
        }

        Assert.Equal(4, (world ? mover.Transform.Position : mover.Transform.LocalPosition).X, 3);
        Assert.Equal(90, AngleTo(turner.Transform, world, Quaternion.Identity), 1);
        Assert.Equal(0, AngleTo(placed.Transform, world, quarter), 1);
    }

    [Fact]
    public void Move_to_starts_from_the_pose_at_the_call()
    {
        var target = game.Scene.Create("lift");
        target.Transform.Position = new Vector3(0, 2, 0);
        STweenSystem.move_to(target.Transform, new Vector3(0, 6, 0), Quaternion.Identity, world: true, 1);
        // Moved after the call to show that the start was already taken: halfway from 2 to 6 is 4,
        // while a start read later would give 53.
        target.Transform.Position = new Vector3(0, 100, 0);

        Frames(5);

        Assert.Equal(4, target.Transform.Position.Y, 3);
    }

    [Fact]
    public void Stopping_by_id_writes_none_and_leaves_none_and_ended_ids_alone()
    {
        var first = STweenSystem.value(null, 0, 1, 5, static _ => { });
        var shortLived = STweenSystem.value(null, 0, 1, 0.1f, static _ => { });
        Frames(2);
        // Created after the short tween has ended, so stopping that stale id must not hit this
        // newer tween.
        var later = STweenSystem.value(null, 0, 1, 5, static _ => { });

        int none = STweenSystem.NO_TWEEN;
        STweenSystem.stop(ref none);
        STweenSystem.stop_tween(shortLived.Id);
        int held = first.Id;
        // The ref overload also resets the caller's variable to NO_TWEEN; the overload used above
        // takes the id by value.
        STweenSystem.stop_tween(ref held);

        Assert.Equal(STweenSystem.NO_TWEEN, none);
        Assert.Equal(STweenSystem.NO_TWEEN, held);
        Assert.False(first.IsRunning);
        Assert.True(later.IsRunning);
        Assert.Equal(1, game.Host.Tweens.Count);
    }

    [Fact]
    public void The_update_loop_ticks_every_frame_until_stopped()
    {
        int ticks = 0;
        var ticker = STweenSystem.update_loop(_ => ticks++);
        int id = ticker.Id;

        Frames(100);
        Assert.Equal(100, ticks);

        STweenSystem.stop(ref id);
        Frames(5);
        Assert.Equal(100, ticks);
    }

    [Fact]
    public void Material_tweens_change_only_the_renderers_own_copy()
    {
        // All three renderers share this material, so a tween writing to it directly would also
        // show on the wall.
        var shared = new Material("paint", new Color(0, 0, 0, 1));
        var glowing = RendererWith("lamp", shared);
        var fading = RendererWith("crate", shared);
        var bystander = RendererWith("wall", shared);

        STweenSystem.tween_material_color(fading, new Color(1, 0, 0, 0), 1);
        var glow = STweenSystem.tween_material_emission(glowing, new Color(0, 1, 0, 1), 1);
        Frames(5);

        // Halfway from (0, 0, 0, 1) to (1, 0, 0, 0), alpha included.
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), fading.Material!.Color);
        Assert.Equal(new Color(0, 0.5f, 0, 1), glowing.Material!.Emission);
        Assert.True(glowing.Material.EmissionEnabled);
        Assert.Equal(new Color(0, 0, 0, 1), glowing.Material.Color);
        Assert.Same(shared, bystander.Material);
        Assert.Equal(new Color(0, 0, 0, 1), shared.Color);
        Assert.False(shared.EmissionEnabled);
        Assert.Same(glowing.SceneObject, glow.Host);
    }

    [Fact]
    public void A_jump_rises_squashes_and_comes_back_and_reports_as_the_spring_back_starts()
    {
        var icon = game.Scene.Create("coin_icon");
        var panel = icon.AddComponent<TestPanel>();
        panel.AnchoredPosition = new Vector2(3, 10);
        icon.Transform.LocalScale = new Vector3(2, 2, 1);
        var heights = new List<float>();
        var scales = new List<float>();
        // -1 means not called. `frame` is declared outside the loop so that the callback can
        // record the frame it runs in.
        int doneAt = -1;
        int frame = 0;

        STweenSystem.JumpAnimation(panel, 5, new Vector3(1.5f, 0.5f, 1), 0.5f, 0.3f, () => doneAt = frame);
        for (frame = 1; frame <= 20; frame++)
        {
            Frames(1);
            heights.Add(panel.AnchoredPosition.Y);
            scales.Add(icon.Transform.LocalScale.Y);
        }

        // The rise of 5 is added to the resting height of 10 and peaks after five frames, the 0.5
        // s passed in.
        Assert.Equal(15, heights.Max(), 3);
        Assert.Equal(15, heights[4], 3);
        Assert.Equal(10, heights[^1], 3);
        Assert.Equal(3, panel.AnchoredPosition.X);
        // The squash multiplies the resting scale: 2 * 0.5 = 1.
        Assert.Equal(1, scales.Min(), 3);
        Assert.Equal(new Vector3(2, 2, 1), icon.Transform.LocalScale);
        // The report comes in the ninth frame, ahead of the end of the scale animation, so the
        // loop runs on to see the scale return to rest.
        Assert.Equal(9, doneAt);
    }

    [Fact]
    public void A_jump_whose_element_is_destroyed_mid_air_ends_quietly()
    {
        var icon = game.Scene.Create("star");
        var panel = icon.AddComponent<TestPanel>();
        bool done = false;
        STweenSystem.JumpAnimation(panel, 5, Vector3.One, 0.5f, 0.3f, () => done = true);
        // 0.2 s in, still within the 0.5 s rise.
        Frames(2);

        icon.Destroy();
        Frames(20);

        Assert.False(done);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    void Frames(int count) => game.Frames(count, Step);

    MeshRenderer RendererWith(string name, Material material)
    {
        var renderer = game.Scene.Create(name).AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// Returns the angle in degrees, from 0 to 180, between the transform's rotation and the
    /// reference. A quaternion and its negative are the same rotation, hence the absolute value,
    /// and the clamp keeps rounding just above 1 from making Acos return NaN.
    /// </summary>
    static float AngleTo(Transform transform, bool world, Quaternion reference)
    {
        var rotation = world ? transform.Rotation : transform.LocalRotation;
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(rotation, reference)), 0, 1);
        return 2 * MathF.Acos(dot) * 180 / MathF.PI;
    }
}
