/*
 * Drives taps through a headless game by feeding it pointer frames and checks what FingerTap and
 * TapShrink make of them. The constructor adds the framework root that the components rely on and
 * marks the left 100 pixels as interface. Hold repeats one pointer state for some frames, and Tap
 * builds a press and a release from it. The test framework creates the class anew for each test,
 * so taps do not carry over between tests.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Input;
using Gorvant.Game.Tests.Tweens;

namespace Gorvant.Game.Tests;

public sealed class TapInputTests : IDisposable
{
    /// <summary>
    /// The middle of the 1280 by 720 screen, where a camera at its default pose looks straight
    /// along its axis.
    /// </summary>
    static readonly Vector2 centre = new(640, 360);

    readonly HeadlessGame game = new();

    public TapInputTests()
    {
        FrameworkRoot.AddTo(game.Scene.Create("GameManagers"));

        // The left strip of the screen stands for the interface.
        game.Host.Pointer.OverInterfaceTest = p => p.X < 100;
    }

    public void Dispose() => game.Dispose();

    void Hold(Vector2 at, bool down, int frames = 3)
    {
        var input = InputFrame.Idle(1280, 720);
        input.PointerPosition = at;
        input.PointerDown = down;
        for (int i = 0; i < frames; i++)
        {
            game.Frame(input);
        }
    }

    void Tap(Vector2 at, Vector2? release = null)
    {
        Hold(at, true);
        // The pointer moves to the release point in the same frame in which it goes up; the two
        // further frames let the release be handled.
        Hold(release ?? at, false, 1);
        Hold(release ?? at, false, 2);
    }

    sealed class Receiver : Component, ITappable3D
    {
        public readonly List<Vector3> Points = new();

        public void OnTap3D(Vector3 point) => Points.Add(point);
    }

    [Fact]
    public void A_required_tap_count_takes_only_that_tap_of_a_run()
    {
        var tap = game.Scene.Create("Taps").AddComponent<FingerTap>();
        tap.RequiredTapCount = 2;
        var counts = new List<int>();
        tap.OnFingerTap += f => counts.Add(f.tap_count);

        Tap(centre);
        Tap(centre);
        Tap(centre);
        // The three taps form one run counted 1, 2, 3, and only the second matches the required
        // count.
        Assert.Equal(new[] { 2 }, counts);

        // Zero lifts the filter. The 60 idle frames let the run lapse, so the next tap counts as 1
        // and not 4.
        tap.RequiredTapCount = 0;
        game.Frames(60);
        Tap(centre);
        Assert.Equal(new[] { 2, 1 }, counts);

        tap.Enabled = false;
        game.Frames(60);
        Tap(centre);
        Assert.Equal(new[] { 2, 1 }, counts);
    }

    [Fact]
    public void A_tap_begun_over_the_interface_is_dropped_unless_asked_for()
    {
        var tap = game.Scene.Create("Taps").AddComponent<FingerTap>();
        int heard = 0;
        tap.OnFingerTap += _ => heard++;

        // Starts inside the strip at 95 and ends outside it at 104, so the place of the press
        // decides, not that of the release. The 9 pixels are still short enough for a tap.
        Tap(new Vector2(95, 300), release: new Vector2(104, 300));
        Assert.Equal(0, heard);

        tap.IgnoreGuiFingers = false;
        game.Frames(60);
        Tap(new Vector2(95, 300), release: new Vector2(104, 300));
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// The first three searches stop at one receiver, and the box's own comes before its child's.
    /// Only the plural search reaches both.
    /// </summary>
    [Theory]
    [InlineData(FingerTap.SearchType.GetComponent, 1, 0)]
    [InlineData(FingerTap.SearchType.GetComponentInParent, 1, 0)]
    [InlineData(FingerTap.SearchType.GetComponentInChildren, 1, 0)]
    [InlineData(FingerTap.SearchType.GetComponentsInChildren, 1, 1)]
    public void A_tap_on_a_body_reaches_its_receivers_as_searched_and_the_listeners_hear_every_tap(FingerTap.SearchType search, int own, int child)
    {
        var eye = game.Scene.Create("Camera");
        game.Scene.MainCamera = eye.AddComponent<Camera>();
        var box = game.Scene.Create("Box");
        box.Transform.Position = new Vector3(0, 0, 10);
        box.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = new[] { BodyShape.Box(new Vector3(2)) }, Motion = BodyMotion.Static } });
        var ownReceiver = box.AddComponent<Receiver>();
        var childReceiver = game.Scene.Create("Sign", box.Transform).AddComponent<Receiver>();
        var tap = game.Scene.Create("Taps").AddComponent<FingerTap>();
        tap.Tappable3DEnabled = true;
        tap.search = search;
        int heard = 0;
        tap.OnFingerTap += _ => heard++;
        game.Frames(2);

        Tap(centre);
        game.Frames(30);
        // This tap misses the box, so the receivers stay at their counts while the listener hears
        // a second tap.
        Tap(new Vector2(1200, 700));

        Assert.Equal(own, ownReceiver.Points.Count);
        Assert.Equal(child, childReceiver.Points.Count);
        // The box is 2 deep and centred at 10, so the ray meets its near face at 9.
        Assert.Equal(9, ownReceiver.Points[0].Z, 3);
        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_tap_shrink_squeezes_its_target_while_any_finger_is_down_and_can_stop_after_one_tap()
    {
        var button = game.Scene.Create("Button");
        button.Transform.LocalScale = new Vector3(2, 2, 2);
        var shrink = game.Scene.Create("Feedback").AddComponent<TapShrink>();
        shrink.target = button;
        shrink.deactivateOnTap = true;

        // The finger is far from the button: any press squeezes the target. Ten frames are enough
        // for the scale to settle.
        Hold(new Vector2(1000, 50), true, 10);
        // The squeezed scale is 0.9 itself, not nine tenths of the starting 2, while the release
        // brings back the 2.
        Assert.Equal(new Vector3(0.9f), button.Transform.LocalScale);
        Hold(new Vector2(1000, 50), false, 10);
        Assert.Equal(new Vector3(2), button.Transform.LocalScale);
        // The component switches itself off only after the scale has been restored, so the press
        // below changes nothing.
        Assert.False(shrink.Enabled);

        Hold(centre, true, 10);
        Assert.Equal(new Vector3(2), button.Transform.LocalScale);
    }
}
