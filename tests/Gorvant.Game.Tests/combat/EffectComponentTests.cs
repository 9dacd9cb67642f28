/*
 * Checks what the effect components do to the transforms, active flags and colours of their
 * targets as time passes. The component tests build objects in the rig's headless game, set
 * fields, turn frames and read the state back; the curve's own test evaluates it directly, with no
 * frames. xUnit makes a new instance for each test case, so the constructor hands each one a fresh
 * rig with its lens as main camera before any component is added, and Dispose ends that rig. Where
 * time matters, frames mostly go through Steps, so a count times 0.02 s is the time gone by.
 */
using System.Numerics;
using Gorvant.Combat.Effects.Components;
using Gorvant.Engine;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Game.Tests.Combat;

/// <summary>The effect templates' own components on a scene with a camera rig at the origin, looking along +z.</summary>
public sealed class EffectComponentTests : IDisposable
{
    /// <summary>
    /// Seconds in one fixed step. The step counts below are worked out from it, such as 51 steps to
    /// pass a delay of 1 s, so a change here moves those expectations.
    /// </summary>
    const float Step = 0.02f;

    readonly CameraRig rig = new();

    /// <summary>
    /// Owned by the rig, which is why Dispose ends the rig and not the game.
    /// </summary>
    HeadlessGame Game => rig.Game;

    public EffectComponentTests()
    {
        Game.Scene.MainCamera = rig.Lens;
    }

    public void Dispose() => rig.Dispose();

    /// <summary>Turns frames of exactly one fixed step each, so that a count of frames is a count of steps.</summary>
    void Steps(int count) => rig.Frames(count, Step);

    /// <summary>
    /// One opaque white pixel is enough, because the fade is read from the renderer's colour and
    /// not from the picture.
    /// </summary>
    SceneObject Sprite(string name, Transform? parent = null)
    {
        var made = Game.Scene.Create(name, parent);
        made.AddComponent(new SpriteRenderer { Sprite = new Sprite("dot", 1, 1, [new Color32(255, 255, 255, 255)]) });
        return made;
    }

    [Fact]
    public void Look_at_camera_turns_its_face_to_the_rig_keeps_its_apparent_size_and_stays_put_without_a_target()
    {
        // Without a target the component must leave the transform alone, so this one is expected
        // to keep the identity rotation.
        var idle = Game.Scene.Create("Idle").AddComponent<LookAtCamera>();
        idle.Transform.Position = new Vector3(3, 0, 20);
        var facing = Game.Scene.Create("Facing").AddComponent<LookAtCamera>();
        facing.Transform.Position = new Vector3(3, 4, 20);
        facing.target = facing.Transform;
        facing.keep_size = true;
        var placed = Game.Scene.Create("Held");
        placed.Transform.Position = new Vector3(0, 0, 30);
        var held = placed.AddComponent<LookAtCamera>();
        held.target = held.Transform;
        held.keep_position = true;

        rig.Frames(2);

        Assert.Equal(Quaternion.Identity, idle.Transform.Rotation);
        var eye = rig.RigTransform.Position;
        var away = Vector3.Normalize(facing.Transform.Position - eye);
        // A dot product above 0.9999 allows less than one degree between the forward axis and the
        // line from the eye.
        Assert.True(Vector3.Dot(facing.Transform.Forward, away) > 0.9999f, $"its back is to the camera, so its face is toward it: {facing.Transform.Forward} {away} {eye}");
        // The object stands about 8.5 degrees to the side (3 over 20), so its right axis has an x
        // of about 0.99. A mirrored facing would give a negative one.
        Assert.True(Vector3.Dot(facing.Transform.Right, Vector3.UnitX) > 0.95f, "seen from the camera it is not mirrored");
        float distance = Vector3.Distance(facing.Transform.Position, eye);
        // Scale grows in step with distance, which is what keeps the apparent size. With the eye
        // at the origin the distance is the root of 9 + 16 + 400, about 20.6, so the scale is
        // about 0.041 times the field of view.
        Assert.Equal(distance * 0.002f * CameraRig.FieldOfView, facing.Transform.LocalScale.X, 3);

        // Put back where it was placed each frame, then one unit toward the camera.
        Assert.Equal(29, held.Transform.Position.Z, 3);
        // If the unit toward the camera added up from frame to frame, three more frames would
        // bring Z to 26.
        rig.Frames(3);
        Assert.Equal(29, held.Transform.Position.Z, 3);
    }

    [Fact]
    public void An_effect_attached_to_a_target_follows_it_and_ends_itself_the_step_after_the_target_goes()
    {
        var followed = Game.Scene.Create("Followed");
        followed.Transform.Position = new Vector3(5, 1, 10);
        var effect = Game.Scene.Create("Effect");
        var shaped = Game.Scene.Create("Shaped", effect.Transform);
        // The modifier sits on the effect and moves the child, so the child's world position is
        // the followed position plus the distance: (5, 1, 10) + (0, 2, 0).
        var modifier = effect.AddComponent<EffectModifier>();
        modifier.target = shaped;
        modifier.attachToRelativeTarget = true;
        modifier.relativeTarget = followed;
        modifier.relativeDistance = new Vector3(0, 2, 0);

        Steps(1);
        Assert.Equal(new Vector3(5, 3, 10), shaped.Transform.Position);
        followed.Transform.Position = new Vector3(-1, 0, 12);
        Steps(1);
        Assert.Equal(new Vector3(-1, 2, 12), shaped.Transform.Position);

        followed.Destroy();
        // The first step after the destruction leaves the effect standing and the second ends it,
        // so both sides of that one-step delay are checked.
        Steps(1);
        Assert.False(effect.IsDestroyed);
        Steps(1);
        Assert.True(effect.IsDestroyed);
    }

    [Fact]
    public void A_velocity_shown_target_appears_only_while_its_effect_moves_faster_than_the_threshold()
    {
        var effect = Game.Scene.Create("Effect");
        effect.Transform.Position = new Vector3(0, 0, 10);
        var trail = Game.Scene.Create("Trail", effect.Transform);
        var modifier = effect.AddComponent<EffectModifier>();
        modifier.target = trail;
        modifier.activateOnVelocity = true;
        modifier.minVelocity = 1;
        // Three steps without motion give a speed of zero, below the threshold of 1, so the trail
        // is hidden before the moving part begins.
        Steps(3);
        Assert.False(trail.ActiveSelf);

        // 0.04 a step is 2 units a second; 0.01 a step is half a unit a second.
        for (int i = 0; i < 5; i++)
        {
            effect.Transform.Position += new Vector3(0.04f, 0, 0);
            Steps(1);
            // Checked inside the loop, so the trail has to show from the first fast step and stay
            // shown without flicker.
            Assert.True(trail.ActiveSelf);
        }

        effect.Transform.Position += new Vector3(0.01f, 0, 0);
        Steps(1);
        Assert.False(trail.ActiveSelf);
    }

    [Fact]
    public void A_fixed_rotation_holds_and_an_aligned_target_turns_toward_the_motion()
    {
        var effect = Game.Scene.Create("Effect");
        var flag = Game.Scene.Create("Flag", effect.Transform);
        var holder = effect.AddComponent<EffectModifier>();
        holder.target = flag;
        holder.fixRotation = true;
        // Euler angles in degrees: 90 about the vertical turns forward from +z to +x, which is the
        // axis the flag is compared with at the end.
        holder.rotation = new Vector3(0, 90, 0);
        var arrow = Game.Scene.Create("Arrow");
        var aligner = arrow.AddComponent<EffectModifier>();
        aligner.target = arrow;
        aligner.alignWithMovementVector = true;
        Steps(1);

        // Turning the parent after the first step shows that the rotation is held in the world. A
        // child that merely kept its local rotation would swing along with the parent.
        effect.Transform.Rotation = Angles.FromEuler(0, 45, 10);
        for (int i = 0; i < 100; i++)
        {
            arrow.Transform.Position += new Vector3(0.1f, 0, 0);
            Steps(1);
        }

        Assert.True(Vector3.Dot(flag.Transform.Forward, Vector3.UnitX) > 0.9999f);
        // The bound is looser than the flag's, about 18 degrees, which leaves room for a turn that
        // closes in on the direction of motion over the 100 steps.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.UnitX) > 0.95f, $"forward {arrow.Transform.Forward}");
    }

    [Fact]
    public void Looking_at_the_camera_keeps_only_the_turn_about_the_vertical()
    {
        var effect = Game.Scene.Create("Effect");
        // Equal x and z put the effect at a yaw of 45 degrees from the camera. The height of 8
        // would add a pitch of about 29 degrees if the look were not levelled, and the X angle
        // must stay 0.
        effect.Transform.Position = new Vector3(10, 8, 10);
        var modifier = effect.AddComponent<EffectModifier>();
        modifier.target = effect;
        modifier.alwaysLookAtCamera = true;
        Steps(1);

        var angles = effect.Transform.LocalEulerAngles;
        Assert.Equal(0, angles.X, 3);
        Assert.Equal(0, angles.Z, 3);
        Assert.Equal(45, angles.Y, 1);
    }

    [Fact]
    public void A_smooth_ending_fades_the_pictures_then_hides_and_a_new_showing_stops_the_fade()
    {
        var bubble = Game.Scene.Create("Bubble");
        var picture = Sprite("Balloon", bubble.Transform).GetComponent<SpriteRenderer>()!;
        var modifier = bubble.AddComponent<EffectModifier>();
        modifier.target = bubble;
        modifier.deactivateAfterDelay = true;
        modifier.deactivate_smoothly = true;
        modifier.delay = 1;

        // Past the delay on the 51st step; the fade takes 0.5 s.
        Steps(60);
        Assert.True(bubble.ActiveSelf);
        Assert.InRange(picture.Color.A, 0.05f, 0.95f);

        // Reset gives the full alpha back at once, with no step in between, and starts the delay
        // again.
        modifier.Reset();
        Assert.Equal(1, picture.Color.A);
        // 45 steps are 0.9 s, short of the new delay but well past the moment the interrupted fade
        // would have finished, so a fade left running would have hidden the bubble by now.
        Steps(45);
        Assert.True(bubble.ActiveSelf, "the fade begun before the new showing does not end it");
        Assert.Equal(1, picture.Color.A);
        // 85 steps since the reset make 1.7 s, past the delay of 1 s and the fade of 0.5 s
        // together.
        Steps(40);
        Assert.False(bubble.ActiveSelf);

        // Shown again, it starts whole with its delay afresh.
        bubble.SetActive(true);
        Assert.Equal(1, picture.Color.A);
        Steps(45);
        Assert.True(bubble.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_abrupt_ending_hides_the_target_or_destroys_the_effect(bool destroy)
    {
        var effect = Game.Scene.Create("Effect");
        var shown = Game.Scene.Create("Shown", effect.Transform);
        var modifier = effect.AddComponent<EffectModifier>();
        modifier.target = shown;
        modifier.deactivateAfterDelay = true;
        modifier.destroy_after_deactivation = destroy;
        // 0.55 s falls between steps: 27 steps are 0.54 s and 28 are 0.56 s. No check depends on
        // rounding at the exact moment, and the 29th step leaves one to spare.
        modifier.delay = 0.55f;

        Steps(27);
        Assert.True(shown.ActiveSelf);
        Assert.False(effect.IsDestroyed);
        Steps(2);
        Assert.Equal(destroy, effect.IsDestroyed);
        // Without destruction the target must be inactive yet still exist, so both halves are
        // false. With it, the target is either still active or gone along with its effect.
        Assert.Equal(destroy, shown.ActiveSelf || shown.IsDestroyed);
    }

    /// <summary>
    /// Gives ScaleCurves an IProjector on the same object, whose size can be read back after the
    /// steps.
    /// </summary>
    sealed class Projector : Component, IProjector
    {
        public float orthographic_size { get; set; }
    }

    [Fact]
    public void A_scale_curve_grows_from_nothing_ends_at_its_last_value_and_a_looping_one_starts_over()
    {
        var once = Game.Scene.Create("Once");
        // Set before ScaleCurves is added, because the curve works from the scale it finds: 2
        // times the intensity of 1.5 makes the final 3. The scale is zero as soon as the component
        // is in place, before any step.
        once.Transform.LocalScale = new Vector3(2);
        var projector = once.AddComponent<Projector>();
        once.AddComponent(new ScaleCurves { GraphTimeMultiplier = 0.5f, GraphIntensityMultiplier = 1.5f });
        var looping = Game.Scene.Create("Looping");
        looping.AddComponent(new ScaleCurves { GraphTimeMultiplier = 0.5f, IsLoop = true });
        Assert.Equal(Vector3.Zero, once.Transform.LocalScale);

        // 0.26 s into a pass of 0.5 s.
        Steps(13);
        // 0.26 of 0.5 s is 0.52 of the pass, where the ease gives about 0.53, so the scale is
        // about 1.59.
        Assert.Equal(3 * KeyedCurve.ease_in_out(0, 0, 1, 1).evaluate(0.52f), once.Transform.LocalScale.X, 3);
        Steps(20);
        Assert.Equal(3, once.Transform.LocalScale.X, 3);
        // The projector's size ends at half the final scale of 3.
        Assert.Equal(1.5f, projector.orthographic_size, 3);
        Steps(30);
        Assert.Equal(3, once.Transform.LocalScale.X, 3);

        // 63 steps of 0.02 s: 1.26 s, 0.26 s into the looping one's third pass.
        Assert.InRange(looping.Transform.LocalScale.X, 0.4f, 0.65f);

        // Shown again, it grows from nothing again.
        once.SetActive(false);
        once.SetActive(true);
        Steps(1);
        // One step is 0.04 of the pass, where the ease is below 0.005, so the scale is about
        // 0.014. Going on from the old time would leave it at 3.
        Assert.True(once.Transform.LocalScale.X < 0.05f);
    }

    [Fact]
    public void The_ease_in_and_out_is_flat_at_both_ends_and_holds_outside_them()
    {
        var curve = KeyedCurve.ease_in_out(0, 0, 1, 1);
        Assert.Equal(0, curve.evaluate(-3));
        // The ease is 3t² - 2t³, so at 0.25 it is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(0.15625f, curve.evaluate(0.25f), 5);
        Assert.Equal(0.5f, curve.evaluate(0.5f), 5);
        Assert.Equal(1, curve.evaluate(7));
        // A time that is not a number gives the first value, so NaN does not spread into a scale.
        Assert.Equal(0, curve.evaluate(float.NaN));
    }

    [Fact]
    public void Clearing_the_clouds_plays_their_tweens_inactive_ones_too_and_hides_the_title_then_the_cover()
    {
        var cover = Game.Scene.Create("Cover");
        var title = Game.Scene.Create("Title", cover.Transform);
        var label = title.AddComponent<Label>();
        var cloud = Game.Scene.Create("Cloud", cover.Transform);
        // Inactive before hide_clouds is called, so the tween plays only if the search takes in
        // inactive children.
        cloud.SetActive(false);
        var drift = cloud.AddComponent(new STweenMove { relative = true, position = new Vector3(30, 0, 0), tween_time = 1 });
        var clouds = cover.AddComponent(new CoverClouds { title_text = label });

        clouds.hide_clouds();
        Assert.True(drift.is_tweening);
        // These frames have the rig's default length and not Step. The title must go between the
        // 27th and 31st frame and the cover, its parent, by the 67th, so the title is seen to go
        // first.
        rig.Frames(27);
        Assert.True(title.ActiveSelf);
        rig.Frames(4);
        Assert.False(title.ActiveSelf);
        Assert.True(cover.ActiveSelf);
        rig.Frames(36);
        Assert.False(cover.ActiveSelf);
    }
}
