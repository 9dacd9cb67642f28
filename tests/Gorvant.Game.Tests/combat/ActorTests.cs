/*
 * Plays short scenes with the foreman, the target emplacement, the circle, the crown, the pen and
 * the timeline's stopping of clips. A test builds its objects in the rig's game, lets fixed frames
 * run through Seconds and then reads states and transforms. The foreman and the emplacement are
 * put together while inactive and switched on last, so that their fields are set when they wake.
 * Part of the state is static: Dispose puts S and the prefab holder back before the rig goes, and
 * the grumble test zeroes its own counter.
 */
using System.Numerics;
using Gorvant.Combat.Actors;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Tweens.Components;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests.Combat;

/// <summary>The scripted actors and small props on a scene with a camera rig at the origin, looking along +z.</summary>
public sealed class ActorTests : IDisposable
{
    const float Step = 0.02f;

    /// <summary>
    /// Static so that it outlives the test instance: a template takes the next id instead of
    /// starting again at the first.
    /// </summary>
    static uint nextId = 0x5AC7_0000;

    readonly CameraRig rig = new();

    HeadlessGame Game => rig.Game;

    public ActorTests()
    {
        Game.Scene.MainCamera = rig.Lens;
        Game.Scene.Create("Pool").AddComponent<SObjectPoolContainer>();
    }

    public void Dispose()
    {
        // These statics outlive the test. Left as they are, region_ready and the grumble symbol
        // would carry over into the next one.
        S.reset();
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs());
        rig.Dispose();
    }

    /// <summary>
    /// Rounds because a float quotient such as 0.36 / 0.02 can fall just under 18, and a plain cast
    /// would then lose a frame.
    /// </summary>
    void Seconds(float seconds) => rig.Frames((int)MathF.Round(seconds / Step), Step);

    /// <summary>
    /// Marks stand at height 0 and the foreman at 1, so a run that took its height from a mark
    /// would show in his position.
    /// </summary>
    SSerializable Mark(string name, float x)
    {
        var mark = Game.Scene.Create(name).AddComponent<SSerializable>();
        mark.Transform.Position = new Vector3(x, 0, 20);
        return mark;
    }

    /// <summary>A foreman between marks 10 apart, standing 4 from the left one, who crosses the whole way in 1 s.</summary>
    Foreman Foreman(float left = -10, float right = 0)
    {
        var leftMark = Mark("Left", left);
        var rightMark = Mark("Right", right);
        var body = Game.Scene.Create("Foreman");
        // Inactive until the marks are set, because he hides them during SetActive(true) and would
        // have none to hide if he woke in AddComponent.
        body.SetActive(false);
        body.Transform.Position = new Vector3(-6, 1, 20);
        var foreman = body.AddComponent<Foreman>();
        foreman.left_point = leftMark;
        foreman.right_point = rightMark;
        foreman.run_away_anchor = Mark("Away", 30);
        body.SetActive(true);
        return foreman;
    }

    [Fact]
    public void The_foreman_hides_his_marks_and_runs_at_the_speed_that_crosses_between_them_in_his_move_time()
    {
        var foreman = Foreman();
        Assert.False(foreman.left_point!.SceneObject.ActiveSelf);
        Assert.False(foreman.right_point!.SceneObject.ActiveSelf);

        // Runs are held off for a second after the last one ended, the start of the game included.
        Seconds(1);
        // Marks 10 apart and a move time of 1 s give a speed of 10. The 4 units to the left mark
        // take 0.4 s, so he still runs after 0.36 s and has arrived by 0.42 s.
        foreman.move_left();
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.Running, foreman.state);
        Seconds(0.36f);
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.Running, foreman.state);
        Assert.Equal(1, foreman.Transform.Position.Y);
        Seconds(0.06f);
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.AtTheLeft, foreman.state);
        Assert.Equal(new Vector3(-10, 1, 20), foreman.Transform.Position);

        // Too soon after the last run; then the same mark again changes nothing.
        foreman.move_right();
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.AtTheLeft, foreman.state);
        Seconds(1.1f);
        // A call that changes nothing does not start the hold-off again: move_away, straight after
        // it, sets him running.
        foreman.move_left();
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.AtTheLeft, foreman.state);

        // A point on the left of the picture sends him right.
        foreman.move_away(new Vector3(-5, 0, 20));
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.Running, foreman.state);
        Seconds(1.1f);
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.AtTheRight, foreman.state);
        Assert.Equal(new Vector3(0, 1, 20), foreman.Transform.Position);
    }

    /// <summary>
    /// The speed normally comes from the gap between the marks, which is 0 here and would never get
    /// him anywhere. He must still cover the 36 units from -6 to 30 within 1.1 s.
    /// </summary>
    [Fact]
    public void A_foreman_whose_marks_coincide_still_arrives_in_his_move_time()
    {
        var foreman = Foreman(left: 0, right: 0);
        Seconds(1);
        foreman.run_away();
        Seconds(1.1f);
        Assert.Equal(Gorvant.Combat.Actors.Foreman.ForemanState.RunAway, foreman.state);
        Assert.Equal(new Vector3(30, 1, 20), foreman.Transform.Position);
    }

    /// <summary>Counts each taking of its copies from their pool.</summary>
    sealed class CountedSymbol : SEffect, IEnabled
    {
        /// <summary>
        /// Static because the pool makes the copies and the test holds none of them. It has to be
        /// set to 0 before counting.
        /// </summary>
        public static int Shown;

        public void OnEnable() => Shown++;
    }

    [Fact]
    public void The_foreman_grumbles_a_symbol_every_half_second_for_two_seconds_once_the_region_is_ready()
    {
        var template = new SceneObject("Grumble").AddComponent<CountedSymbol>();
        template.prefab_id = nextId++;
        SObjectPool<SEffect>.create_pool(template);
        SSingletonScriptableObject<GamePrefabs>.set_instance(new GamePrefabs { grumble_symbol = template });
        // Zeroed after the pool is made, so that a copy enabled while the pool is set up would not
        // count.
        CountedSymbol.Shown = 0;
        var foreman = Foreman();

        foreman.do_grumble();
        Seconds(0.5f);
        Assert.Equal(0, CountedSymbol.Shown);

        // The first call, with the region not ready, showed nothing. Now 2 s at one symbol each
        // 0.5 s make 4, and waiting 3 s leaves time to catch a fifth and to see grumble fall back
        // to false.
        S.region_ready = true;
        foreman.do_grumble();
        Seconds(3);
        Assert.Equal(4, CountedSymbol.Shown);
        Assert.False(foreman.grumble);
    }

    [Fact]
    public void A_target_emplacement_follows_its_target_looks_at_the_rig_and_tweens_only_while_shown()
    {
        var followed = Game.Scene.Create("Followed");
        followed.Transform.Position = new Vector3(4, 0, 25);
        var marker = Game.Scene.Create("Marker");
        marker.SetActive(false);
        var ring = Game.Scene.Create("Ring", marker.Transform);
        // The tween's own stop and reset on disable are switched off, so that its end below is the
        // emplacement's doing. At 10 s long it cannot run out by itself in the 0.04 s played.
        var bob = ring.AddComponent(new STweenMove { relative = true, world_space = false, position = new Vector3(0, 1, 0), tween_time = 10, auto_stop_on_disable = false, reset_on_disable = false });
        var emplacement = marker.AddComponent<TargetEmplacement>();
        emplacement.tween = bob;
        emplacement.target = followed.Transform;
        emplacement.position_relative_to_target = true;
        emplacement.relative_distance = new Vector3(0, 3, 0);
        emplacement.always_look_at_camera = true;

        marker.SetActive(true);
        Assert.True(bob.is_tweening);
        Seconds(0.04f);
        Assert.Equal(new Vector3(4, 3, 25), marker.Transform.Position);
        // Compares directions by their dot product: above 0.9999 the marker faces the rig to
        // within one degree.
        var toward = Vector3.Normalize(rig.RigTransform.Position - marker.Transform.Position);
        Assert.True(Vector3.Dot(marker.Transform.Forward, toward) > 0.9999f);

        marker.SetActive(false);
        Assert.False(bob.is_tweening);
    }

    /// <summary>
    /// The counts are Tau / step taken up to the next whole number: 6.283 / 0.01 = 628.3 gives 629
    /// and 6.283 / 0.25 = 25.1 gives 26. A step of zero or less must yield an empty line.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 629)]
    [InlineData(0.25f, 26)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void A_circle_has_a_point_for_each_step_of_a_turn_and_a_step_of_nothing_draws_none(float step, int points)
    {
        var drawn = Game.Scene.Create("Circle");
        var line = drawn.AddComponent<LineRenderer>();
        var circle = drawn.AddComponent(new CircleDrawer { theta_scale = step, line_renderer = line });

        circle.draw();

        Assert.Equal(points, circle._point_count);
        Assert.Equal(points, line.PositionCount);
        if (points > 0)
        {
            // The first point lies one step round, not at angle 0: with a step of 0.25 it is a
            // quarter turn on, at (0, 3).
            float a = step * MathF.Tau;
            Assert.Equal(3 * MathF.Cos(a), line.GetPosition(0).X, 4);
            Assert.Equal(3 * MathF.Sin(a), line.GetPosition(0).Y, 4);
            Assert.All(Enumerable.Range(0, points), i => Assert.Equal(3, line.GetPosition(i).Length(), 3));
        }
    }

    [Fact]
    public void A_crown_turns_about_its_own_z_in_game_time_and_a_pen_lifts_off_its_paper_and_back()
    {
        var crown = Game.Scene.Create("Crown");
        crown.Transform.LocalRotation = Angles.FromEuler(90, 0, 0);
        crown.AddComponent<CrownController>();
        Seconds(2);
        // Taking the starting rotation off on the left leaves the turn in the crown's own axes. 10
        // degrees in 2 s is 5 a second, and the second spent at time scale 0 must add nothing.
        var turned = Quaternion.Inverse(Angles.FromEuler(90, 0, 0)) * crown.Transform.LocalRotation;
        Assert.Equal(10, Angles.ToEuler(turned).Z, 1);
        Game.Host.Clock.TimeScale = 0;
        Seconds(1);
        Game.Host.Clock.TimeScale = 1;
        turned = Quaternion.Inverse(Angles.FromEuler(90, 0, 0)) * crown.Transform.LocalRotation;
        Assert.Equal(10, Angles.ToEuler(turned).Z, 1);

        var pen = Game.Scene.Create("Pen");
        var tip = Game.Scene.Create("Tip", pen.Transform);
        tip.Transform.LocalPosition = new Vector3(0, 1, 2);
        var drawing = pen.AddComponent(new DrawingPen { visual = tip.Transform });
        // Lifting takes 0.05 off the tip's local z, and touching has to restore it exactly,
        // without drift.
        drawing.touch_paper(false);
        Assert.Equal(new Vector3(0, 1, 1.95f), tip.Transform.LocalPosition);
        drawing.touch_paper(true);
        Assert.Equal(new Vector3(0, 1, 2), tip.Transform.LocalPosition);
    }

    [Fact]
    public void The_timeline_stops_the_clips_of_the_scripted_figures_and_leaves_others_playing()
    {
        var clip = GaitClips.Breathe();
        // The two figures are alike but for the NPC that holds the player in anim, so that
        // component alone decides whose clip stops.
        ClipPlayer Figure(bool scripted)
        {
            var figure = Game.Scene.Create(scripted ? "Bystander" : "Other");
            var clips = figure.AddComponent<ClipPlayer>();
            clips.AddClip(clip, "idle");
            clips.Play("idle");
            if (scripted)
            {
                figure.AddComponent<NPC>().anim = clips;
            }

            return clips;
        }

        var bystander = Figure(scripted: true);
        var other = Figure(scripted: false);
        Seconds(0.1f);

        TimelineActions.stop_animations(default);

        Assert.False(bystander.IsPlaying);
        Assert.True(other.IsPlaying);
    }
}
