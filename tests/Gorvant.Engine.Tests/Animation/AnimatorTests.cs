/*
 * Checks how an animator plays named states on a jointed figure: direct play, cross fades,
 * transitions driven by parameters, copying from a template, and pausing. AnimatorOn fits a figure
 * with three states that each turn the same arm, so the arm's pitch alone tells which state is
 * playing and how far along it is. Nothing moves until the headless game is stepped, so each test
 * sets something, runs frames of 0.1 seconds and then reads the pose.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Animation;

public class AnimatorTests
{
    const string Arm = "Hips/Spine/RightArm";

    /// <summary>
    /// Idle is added first, and the tests rely on it playing without a call to Play. The angles 0,
    /// 90 and -60 are far enough apart to tell the states from one another.
    /// </summary>
    static Animator AnimatorOn(SceneObject figure)
    {
        var animator = figure.AddComponent<Animator>();
        animator.AddState("Base Layer.idle", Figures.Turn("idle", Arm, 0));
        animator.AddState("raise", Figures.Turn("raise", Arm, 90));
        animator.AddState("Base Layer.swing", Figures.Turn("swing", Arm, -60, ClipWrap.Loop));
        return animator;
    }

    [Fact]
    public void States_play_by_full_or_short_name_from_the_start_and_advance_with_the_frames()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var animator = AnimatorOn(figure);
        game.Frames(3, 0.1f);
        Assert.True(animator.IsInState("Base Layer.idle"));

        // This state was added without the "Base Layer." prefix and idle with it; either form of
        // the name finds either state.
        Assert.True(animator.Play("Base Layer.raise"));
        game.Frames(5, 0.1f);
        Assert.True(animator.IsInState("raise"));
        // Raise turns 90 degrees in one second, so five frames of 0.1 reach half of it.
        Assert.Equal(45, Figures.Pitch(figure, Arm), 2);
        Assert.Equal(0.5f, animator.NormalizedTime, 3);

        Assert.True(animator.Play("raise", normalizedTime: 0.8f));
        game.Frames(1, 0.1f);
        // Starting at 0.8 gives 72 degrees, and one frame adds 9.
        Assert.Equal(81, Figures.Pitch(figure, Arm), 2);

        // A state that does not repeat holds its last pose.
        game.Frames(10, 0.1f);
        Assert.Equal(90, Figures.Pitch(figure, Arm), 2);
    }

    [Fact]
    public void A_cross_fade_blends_from_the_old_pose_into_the_new_one()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var animator = AnimatorOn(figure);
        animator.Play("raise", normalizedTime: 1);
        game.Frames(1, 0.1f);
        Assert.Equal(90, Figures.Pitch(figure, Arm), 2);

        animator.CrossFade("idle", 0.4f);
        game.Frames(2, 0.1f);
        Assert.True(animator.IsInTransition);
        // Two frames are half of the 0.4 second fade, so the held 90 and the idle 0 mix evenly to
        // 45.
        Assert.Equal(45, Figures.Pitch(figure, Arm), 1);
        game.Frames(3, 0.1f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0, Figures.Pitch(figure, Arm), 2);
    }

    [Fact]
    public void Transitions_follow_bools_triggers_and_the_end_of_a_state()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var animator = AnimatorOn(figure);
        var setup = animator.Setup;
        setup.AddTransition("idle", "swing", 0, null, AnimatorCondition.IsSet("walking"));
        setup.AddTransition("swing", "idle", 0, null, AnimatorCondition.IsClear("walking"));
        setup.AddTrigger("shoot");
        // A null source lets the shot interrupt whichever state is playing, here swing.
        setup.AddTransition(null, "raise", 0, null, AnimatorCondition.IsSet("shoot"));
        setup.AddTransition("raise", "idle", 0, exitTime: 1);

        game.Frames(2, 0.1f);
        Assert.True(animator.IsInState("idle"));
        animator.SetBool("walking", true);
        game.Frames(2, 0.1f);
        Assert.True(animator.IsInState("swing"));
        Assert.True(animator.GetBool("walking"));

        animator.SetTrigger("shoot");
        game.Frames(1, 0.1f);
        Assert.True(animator.IsInState("raise"));
        // A trigger is used up by the transition it sets off, unlike the walking bool, which stays
        // set until it is cleared.
        Assert.False(animator.GetBool("shoot"));

        // When the raise has played out it returns to idle, and from there the bool still holds.
        game.Frames(11, 0.1f);
        // Walking is still set, so idle may already have given way to swing; only raise can be
        // ruled out.
        Assert.False(animator.IsInState("raise"));
        animator.SetBool("walking", false);
        game.Frames(3, 0.1f);
        Assert.True(animator.IsInState("idle"));
    }

    [Fact]
    public void Copies_of_a_template_play_on_their_own_figures_with_their_own_parameters()
    {
        using var game = new HeadlessGame();
        var dormant = Figures.Standing();
        // The dormant figure belongs to no scene, so its own pose must stay at 0 while the copies
        // play.
        var templateAnimator = AnimatorOn(dormant);
        templateAnimator.Setup.AddTransition("idle", "raise", 0, null, AnimatorCondition.IsSet("alert"));
        var template = new Template(dormant);

        var first = template.Instantiate(game.Scene);
        var second = template.Instantiate(game.Scene);
        game.Frames(2, 0.1f);
        first.GetComponent<Animator>()!.SetBool("alert", true);
        game.Frames(6, 0.1f);

        // Six frames could turn the arm by at most 54 degrees; the loose bound does not depend on
        // the frame in which the transition begins.
        Assert.True(Figures.Pitch(first, Arm) > 30);
        Assert.Equal(0, Figures.Pitch(second, Arm), 3);
        Assert.Equal(0, Figures.Pitch(dormant, Arm), 3);
        Assert.False(second.GetComponent<Animator>()!.GetBool("alert"));
    }

    [Fact]
    public void A_disabled_or_stopped_animator_holds_its_pose_and_time_scale_zero_freezes_it_unless_unscaled()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var animator = AnimatorOn(figure);
        animator.Play("raise");
        game.Frames(3, 0.1f);
        float held = Figures.Pitch(figure, Arm);
        animator.Enabled = false;
        game.Frames(3, 0.1f);
        Assert.Equal(held, Figures.Pitch(figure, Arm), 3);

        animator.Enabled = true;
        // Frames still run at time scale zero, but scaled time stands still, so the arm gets no
        // further.
        game.Host.Clock.TimeScale = 0;
        game.Frames(3, 0.1f);
        Assert.Equal(held, Figures.Pitch(figure, Arm), 3);
        animator.UseUnscaledTime = true;
        game.Frames(3, 0.1f);
        // Three unscaled frames add about 27 degrees, clear of the 20 asked for.
        Assert.True(Figures.Pitch(figure, Arm) > held + 20);

        animator.StopPlayback();
        // The pose is read again because the arm has moved since the first reading.
        held = Figures.Pitch(figure, Arm);
        game.Frames(3, 0.1f);
        Assert.Equal(held, Figures.Pitch(figure, Arm), 3);
        Assert.Null(animator.CurrentState);
    }

    [Fact]
    public void The_walk_loop_moves_only_the_joints_it_names_and_keeps_the_others_at_rest()
    {
        using var game = new HeadlessGame();
        var figure = Figures.Standing(game.Scene);
        var head = figure.Transform.Find("Hips/Spine/Head")!;
        // The head gets a turn that the walk clip has no track for, so any reset or overwrite of
        // unnamed joints would show.
        head.LocalEulerAngles = new Vector3(0, 25, 0);
        var animator = figure.AddComponent<Animator>();
        animator.AddState("walk", GaitClips.Walk(new WalkCycle { Period = 0.8f }));
        game.Frames(2, 0.1f);

        // Two frames are about a quarter of the 0.8 second period, where the leg is near its
        // widest swing and well away from zero.
        Assert.NotEqual(0, Figures.Pitch(figure, "Hips/LeftLeg"), 1);
        Assert.Equal(25, head.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(0, 0.6f, 0), head.LocalPosition);
    }
}
