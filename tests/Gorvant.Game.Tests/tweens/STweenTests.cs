/*
 * Tests the tween components that sit on scene objects: moves, scales, turns, curve moves, fades,
 * glows and colour changes. A test sets a component's fields, starts it by hand or lets a frame or
 * an enable start it, steps frames of 0.1 s, and checks the target, the callbacks and the host's
 * tween count. Where no tween_time is set a run lasts one second, so five frames reach the middle,
 * and eleven leave one to spare for rounding. Materials, quaternions and curve points are compared
 * within small tolerances, since their values come from float sums.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Game.Tests.Tweens;

public class STweenTests : IDisposable
{
    const float Step = 0.1f;

    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    void Frames(int count) => game.Frames(count, Step);

    (STweenMoveUI slide, TestPanel panel) SlidingPanel(string name, Vector2 at, Vector2 to)
    {
        // The panel is placed before the slide component is added, and linear easing lets
        // positions be read straight from the elapsed time.
        var obj = game.Scene.Create(name);
        var panel = obj.AddComponent<TestPanel>();
        panel.AnchoredPosition = at;
        var slide = obj.AddComponent<STweenMoveUI>();
        slide.position = to;
        slide.tween_type = Easing.Linear;
        return (slide, panel);
    }

    [Fact]
    public void Starting_twice_leaves_one_tween_and_completion_clears_the_id_then_calls_back_once()
    {
        var (slide, panel) = SlidingPanel("banner", Vector2.Zero, new Vector2(10, 0));
        int completions = 0;
        slide.on_complete = () => completions++;

        var first = slide.start_tween()!.Value;
        Frames(3);
        var second = slide.start_tween()!.Value;

        // Starting again cuts off the first tween, which does not count as a completion; the
        // single call checked at the end belongs to the second.
        Assert.False(first.IsRunning);
        Assert.Equal(1, game.Host.Tweens.Count);
        Assert.Equal(second.Id, slide._tween_id);
        Assert.True(slide.is_tweening);

        // The second slide starts where the first was cut off.
        Frames(10);
        Assert.Equal(new Vector2(10, 0), panel.AnchoredPosition);
        Assert.Equal(STween.NO_TWEEN, slide._tween_id);
        Assert.False(slide.is_tweening);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Disabling_mid_tween_cancels_without_completion_and_restores_so_that_enabling_replays_from_the_start()
    {
        var (slide, panel) = SlidingPanel("banner", new Vector2(0, -50), new Vector2(0, 50));
        slide.auto_start_on_enable = true;
        int completions = 0;
        slide.on_complete = () => completions++;
        // This frame performs the automatic start and moves the panel off its starting place, so
        // the disable has something to restore.
        Frames(1);

        slide.Enabled = false;
        Assert.Equal(new Vector2(0, -50), panel.AnchoredPosition);
        Assert.False(slide.is_tweening);
        Assert.Equal(0, game.Host.Tweens.Count);

        slide.Enabled = true;
        Frames(5);
        // Halfway from -50 to 50 after five frames, which holds only if the replay began at -50
        // when the component was enabled.
        Assert.Equal(0, panel.AnchoredPosition.Y, 3);
        Frames(5);
        Assert.Equal(50, panel.AnchoredPosition.Y, 3);
        // The cancelled first run reported nothing, so the replay accounts for the one completion.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_auto_start_runs_before_the_first_frame_and_the_settings_go_on_the_tween()
    {
        var obj = game.Scene.Create("pulse");
        var scale = obj.AddComponent<STweenScale>();
        scale.auto_start = true;
        scale.scale = new Vector3(0.5f, 0.5f, 0);
        scale.loop_type = STween.LoopType.LoopPingPong;
        scale.loops = 3;
        scale.delay = 0.2f;
        scale.tween_time = 0.5f;
        scale.ignore_time_scale = true;
        // Setting auto_start does not start the tween at once; the next frame does.
        Assert.False(scale.is_tweening);

        game.Host.Clock.TimeScale = 0;
        Frames(1);

        var tween = game.Host.Tweens.Find(scale._tween_id)!.Value;
        // The easing was not set above, so EaseInQuad is the component's default. The component's
        // own LoopType is turned into the package's enum of the same name.
        Assert.Equal((LoopType.PingPong, 3, Easing.EaseInQuad, 0.2f, true), (tween.LoopType, tween.Loops, tween.Easing, tween.Delay, tween.IgnoreTimeScale));

        // Real time carries it through three round trips while the game is paused: 0.3 s into
        // the first pass after the delay, eased in.
        Frames(4);
        Assert.Equal(1 + 0.5f * 0.6f * 0.6f, obj.Transform.LocalScale.X, 3);
        // Delay and loops need 0.2 + 3 * 2 * 0.5 = 3.2 s and 4.5 s have now passed. A ping-pong
        // ends where it began, so the scale is back at one.
        Frames(40);
        Assert.False(scale.is_tweening);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    /// <summary>
    /// Without looping the loop count is ignored, so 5 becomes 1; with either looping kind a count
    /// of 0 means forever. No frame is needed, since the settings can be read from the new tween.
    /// </summary>
    [Theory]
    [InlineData(STween.LoopType.None, 5, LoopType.Once, 1)]
    [InlineData(STween.LoopType.Loop, 4, LoopType.Loop, 4)]
    [InlineData(STween.LoopType.Loop, 0, LoopType.Loop, Tween.Forever)]
    [InlineData(STween.LoopType.LoopPingPong, 0, LoopType.PingPong, Tween.Forever)]
    public void Loop_settings_map_onto_the_package(STween.LoopType loopType, int loops, LoopType expectedType, int expectedLoops)
    {
        var turn = game.Scene.Create("fan").AddComponent<STweenRotate>();
        turn.loop_type = loopType;
        turn.loops = loops;

        var tween = turn.start_tween()!.Value;

        Assert.Equal((expectedType, expectedLoops), (tween.LoopType, tween.Loops));
    }

    [Fact]
    public void A_relative_scale_grows_from_the_scale_when_the_delayed_tween_starts_and_a_reset_returns_there()
    {
        var obj = game.Scene.Create("badge");
        var scale = obj.AddComponent<STweenScale>();
        scale.scale = new Vector3(0.2f, 0.2f, 0);
        scale.delay = 0.3f;
        scale.tween_type = Easing.Linear;

        scale.start_tween();
        // Changed during the delay to show when the start is read: 0.5 s after the delay the scale
        // is 2 + 0.2 * 0.5 = 2.1, while a start taken at the call would give 1.1.
        obj.Transform.LocalScale = new Vector3(2, 2, 2);
        Frames(8);

        Assert.Equal(new Vector3(2.1f, 2.1f, 2), obj.Transform.LocalScale, Near);
        Frames(5);
        Assert.Equal(new Vector3(2.2f, 2.2f, 2), obj.Transform.LocalScale, Near);
        // The start found after the delay is kept, and the reset below writes it back.
        Assert.Equal(new Vector3(2, 2, 2), scale._start_scale);

        scale.reset_to_initial();
        Assert.Equal(new Vector3(2, 2, 2), obj.Transform.LocalScale);
    }

    [Fact]
    public void A_scale_reset_before_any_tween_leaves_the_scale_alone_unless_a_start_was_set()
    {
        var obj = game.Scene.Create("badge");
        obj.Transform.LocalScale = new Vector3(3, 3, 3);
        var scale = obj.AddComponent<STweenScale>();
        Frames(1);

        // No tween has recorded a start yet, so the reset has nothing to restore and must not
        // write a default over the scale.
        scale.reset_to_initial();
        Assert.Equal(new Vector3(3, 3, 3), obj.Transform.LocalScale);

        // A start assigned by hand counts as much as one recorded by a tween.
        scale._start_scale = Vector3.One;
        scale.reset_to_initial();
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);
    }

    /// <summary>
    /// The crate sits at local x 2 under a rig at x 4, so its world x is 6. A relative move of 4
    /// ends at world 10 and local 6 in either space. An absolute local 12 ends at world 16, and an
    /// absolute world 6 is where the crate already stands.
    /// </summary>
    [Theory]
    [InlineData(false, true, 6f, 2f)]
    [InlineData(true, true, 10f, 6f)]
    [InlineData(false, false, 16f, 12f)]
    [InlineData(true, false, 10f, 6f)]
    public void A_move_starts_at_the_targets_position_in_world_or_local_space(bool relative, bool world, float endX, float endLocalX)
    {
        var rig = game.Scene.Create("rig");
        rig.Transform.Position = new Vector3(4, 0, 0);
        var other = game.Scene.Create("crate", rig.Transform);
        other.Transform.LocalPosition = new Vector3(2, 0, 0);
        var move = game.Scene.Create("driver").AddComponent<STweenMove>();
        // The component is on another object, so this also shows that the target moves and not the
        // component's owner.
        move.target = other;
        move.relative = relative;
        move.world_space = world;
        move.position = new Vector3(relative ? 4 : world ? 6 : 12, 0, 0);
        var seen = new List<Vector3>();
        move.OnUpdate = seen.Add;

        move.start_tween();
        Frames(11);

        Assert.Equal(endX, other.Transform.Position.X, 3);
        Assert.Equal(endLocalX, other.Transform.LocalPosition.X, 3);
        // The callback reports positions in the space the move was set to use.
        Assert.Equal(world ? endX : endLocalX, seen[^1].X, 3);
    }

    [Theory]
    [InlineData(Easing.Linear)]
    [InlineData(Easing.EaseOutBack)]
    [InlineData(Easing.EaseOutElastic)]
    public void Turns_stay_between_their_ends_and_the_euler_kind_turns_back_to_its_start(int easing)
    {
        var obj = game.Scene.Create("door");
        // From 30 to 120 degrees about the same axis, a turn of 90.
        var start = Angles.FromEuler(0, 30, 0);
        obj.Transform.Rotation = start;
        var turn = obj.AddComponent<STweenRotateEuler>();
        turn.end_rotation = new Vector3(0, 120, 0);
        turn.tween_type = easing;

        // Before a first start there is no recorded rotation to go back to, so no tween is made.
        Assert.Null(turn.tween_to_initial());
        turn.start_tween();
        for (int i = 0; i < 11; i++)
        {
            Frames(1);
            // Angle clamps its dot product and would hide a rotation that had grown beyond unit
            // length, so the raw value is checked as well.
            Assert.InRange(Quaternion.Dot(obj.Transform.Rotation, start), -1, 1);
            Assert.InRange(Angle(obj.Transform.Rotation, start), 0, 90.01f);
        }

        // The tolerance is in degrees and has to be loose, because Acos is steep near 1: a dot of
        // 0.999999 already reads as about 0.16 degrees.
        Assert.Equal(90, Angle(obj.Transform.Rotation, start), 0.2f);
        Assert.NotNull(turn.tween_to_initial());
        Frames(11);
        Assert.Equal(0, Angle(obj.Transform.Rotation, start), 0.2f);
    }

    [Fact]
    public void A_quaternion_turn_reaches_its_end_and_reports_each_rotation()
    {
        var obj = game.Scene.Create("hatch");
        var turn = obj.AddComponent<STweenRotate>();
        turn.end_rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var seen = new List<Quaternion>();
        turn.on_update = seen.Add;

        turn.start_tween();
        Frames(11);

        Assert.Equal(0, Angle(obj.Transform.Rotation, turn.end_rotation), 0.2f);
        Assert.Equal(0, Angle(obj.Transform.Rotation, seen[^1]), 0.2f);
        // Unlike the euler kind, this one makes no backward tween even after a completed run.
        Assert.Null(turn.tween_to_initial());
    }

    [Fact]
    public void A_curve_move_follows_the_spline_in_world_space_and_goes_back()
    {
        var path = game.Scene.Create("path");
        // The offset tells world space from the spline's own, since the points below are local to
        // the path.
        path.Transform.Position = new Vector3(100, 0, 0);
        var spline = path.AddComponent<BezierSpline>();
        spline.points = new[] { Vector3.Zero, new Vector3(0, 10, 0), new Vector3(10, 10, 0), new Vector3(10, 0, 0) };
        var coin = game.Scene.Create("coin");
        coin.AddComponent<TestPanel>();
        var curve = coin.AddComponent<STweenBezierUI>();
        curve.spline = spline;
        curve.tween_type = Easing.Linear;
        var seen = new List<Vector2>();
        curve.OnUpdate = seen.Add;
        Frames(1);

        curve.start_tween();
        // Starting puts the coin on the first point at once, before a frame has run.
        Assert.Equal(new Vector3(100, 0, 0), coin.Transform.Position);
        Frames(5);
        // The middle of the cubic is (3 * 10 + 10) / 8 = 5 across and (3 * 10 + 3 * 10) / 8 = 7.5
        // up, and the path adds 100 to x.
        Assert.Equal(new Vector3(105, 7.5f, 0), coin.Transform.Position, Near);
        Assert.Equal(new Vector2(105, 7.5f), seen[^1]);

        curve.tween_to_initial();
        Frames(11);
        Assert.Equal(new Vector3(100, 0, 0), coin.Transform.Position, Near);

        curve.start_tween();
        // Stops partway, so the reset has to end a running tween as well as put the coin back.
        Frames(3);
        curve.reset_to_initial();
        Assert.Equal(new Vector3(100, 0, 0), coin.Transform.Position, Near);
        Assert.False(curve.is_tweening);
    }

    [Fact]
    public void Interface_kinds_without_a_rectangle_make_no_backward_tween_and_refuse_a_forward_one()
    {
        // No rectangle is added, so the interface kinds have nothing to move.
        var bare = game.Scene.Create("bare");
        var slide = bare.AddComponent<STweenMoveUI>();
        var curve = bare.AddComponent<STweenBezierUI>();
        Frames(1);

        Assert.Null(slide.tween_to_initial());
        Assert.Null(curve.tween_to_initial());
        Assert.Throws<InvalidOperationException>(() => slide.start_tween());
        Assert.Throws<InvalidOperationException>(() => curve.start_tween());
        // A refused start must not leave a tween behind in the host.
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    [Fact]
    public void A_fade_and_a_glow_change_only_their_renderers_own_materials()
    {
        var shared = new Material("paint", new Color(1, 0, 0, 1));
        var ghost = RendererWith("ghost", shared);
        var lamp = RendererWith("lamp", shared);
        var bystander = RendererWith("wall", shared);
        var fade = ghost.SceneObject.AddComponent<STweenAlpha>();
        fade.start_alpha = 1;
        fade.end_alpha = 0;
        fade.tween_type = Easing.Linear;
        var glow = lamp.SceneObject.AddComponent<STweenEmission>();
        glow.start_color = Color.Black;
        glow.end_color = new Color(0, 1, 0, 1);
        glow.tween_type = Easing.Linear;
        Frames(1);

        fade.start_tween();
        glow.start_tween();
        Frames(5);

        // Both slots hold the same material, and the fade has to reach each of them while keeping
        // the red and changing the alpha.
        Assert.Equal(new Color(1, 0, 0, 0.5f), ghost.Materials[0].Color, ColorNear);
        Assert.Equal(new Color(1, 0, 0, 0.5f), ghost.Materials[1].Color, ColorNear);
        // The glow also switches emission on for the renderer's own copy; the shared material must
        // keep it off.
        Assert.True(lamp.Material!.EmissionEnabled);
        Assert.Equal(new Color(0, 0.5f, 0, 1), lamp.Material.Emission, ColorNear);
        Assert.Same(shared, bystander.Material);
        Assert.Equal((new Color(1, 0, 0, 1), false), (shared.Color, shared.EmissionEnabled));

        // Begins with the forward glow only half done, and the emission still has to arrive at the
        // start colour.
        glow.tween_to_initial();
        Frames(11);
        Assert.Equal(Color.Black, lamp.Material.Emission, ColorNear);
    }

    [Fact]
    public void Resetting_a_tree_reaches_the_components_of_inactive_objects()
    {
        var (slide, panel) = SlidingPanel("panel", new Vector2(5, 5), new Vector2(50, 5));
        var hidden = game.Scene.Create("hidden", slide.Transform);
        // Deactivated before its components are added, so they are set up, started and reset on an
        // inactive object.
        hidden.SetActive(false);
        hidden.AddComponent<TestPanel>().AnchoredPosition = new Vector2(1, 1);
        var hiddenSlide = hidden.AddComponent<STweenMoveUI>();
        hiddenSlide.position = new Vector2(9, 9);
        Frames(1);
        slide.start_tween();
        hiddenSlide.start_tween();
        Frames(3);

        // Called on the parent alone; the hidden child has to be found by walking down the tree.
        STweenSystem.reset_tweens(slide.SceneObject);

        Assert.Equal(new Vector2(5, 5), panel.AnchoredPosition);
        Assert.Equal(new Vector2(1, 1), hidden.GetComponent<TestPanel>()!.AnchoredPosition);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    /// <summary>
    /// Fills two slots with one material, so a tween that wrote to the first slot alone would be
    /// noticed. Being static, it cannot use the `game` field and takes the scene from
    /// GameHost.Current, which has to be the running test's host.
    /// </summary>
    static MeshRenderer RendererWith(string name, Material material)
    {
        var renderer = GameHost.Current.Scene.Create(name).AddComponent<MeshRenderer>();
        renderer.Materials = new[] { material, material };
        return renderer;
    }

    /// <summary>
    /// Degrees between two rotations, from 0 to 180. The absolute value treats a quaternion and its
    /// negative as the same rotation, and the clamp keeps Acos within its domain.
    /// </summary>
    static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * 180 / MathF.PI;

    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

    /// <summary>
    /// Measures all four channels as one distance, so an error in alpha counts like one in a
    /// colour.
    /// </summary>
    static bool ColorNear(Color a, Color b) => Vector4.Distance(a.ToVector4(), b.ToVector4()) < 1e-3f;

    [Fact]
    public void Interface_colours_follow_the_tween_and_an_image_goes_back_to_its_first_colour()
    {
        var obj = game.Scene.Create("Badge");
        obj.AddComponent<RectTransform>();
        var image = obj.AddComponent<Image>();
        // Red differs from both ends of the tween, so the reset can show which colour it restores.
        image.Color = Color.Red;
        var label = obj.AddComponent<Label>();
        var tint = obj.AddComponent<STweenImageColor>();
        tint.start_color = Color.Black;
        tint.end_color = Color.White;
        tint.tween_type = Easing.Linear;
        var ink = obj.AddComponent<STweenTextColor>();
        ink.start_color = Color.Black;
        ink.end_color = new Color(0, 0, 1, 1);
        ink.tween_type = Easing.Linear;
        Frames(1);

        tint.start_tween();
        ink.start_tween();
        Frames(5);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), image.Color, ColorNear);
        Assert.Equal(new Color(0, 0, 0.5f, 1), label.Color, ColorNear);

        tint.reset_to_initial();
        // The image returns to the colour it had before the tween, not to start_color.
        Assert.Equal(Color.Red, image.Color);
        Assert.False(tint.is_tweening);
    }

    [Fact]
    public void A_sprite_tint_finds_its_renderer_runs_and_a_reset_mid_tween_shows_the_start_colour()
    {
        var obj = game.Scene.Create("Sun");
        var sprite = obj.AddComponent<SpriteRenderer>();
        var glow = obj.AddComponent<STweenSpriteColor>();
        glow.start_color = new Color(1, 1, 1, 0);
        glow.end_color = new Color(1, 0.5f, 0, 1);
        glow.tween_type = Easing.Linear;
        // The renderer on the same object is found without being assigned and before a frame has
        // run.
        Assert.Same(sprite, glow.sprite_renderer);
        Frames(1);

        glow.start_tween();
        Frames(5);
        // Halfway, green is (1 + 0.5) / 2 = 0.75, while blue and alpha are 0.5.
        Assert.Equal(new Color(1, 0.75f, 0.5f, 0.5f), sprite.Color, ColorNear);

        glow.reset_to_initial();
        Assert.False(glow.is_tweening);
        // Here the reset shows start_color, where the image above went back to its earlier colour.
        Assert.Equal(glow.start_color, sprite.Color);
        // Further frames prove that no leftover tween writes over the reset colour.
        Frames(5);
        Assert.Equal(glow.start_color, sprite.Color);
    }
}
