/*
 * Follows one speech bubble through its life: hidden, shown at full strength, fading, interrupted
 * by a new line and hidden again. The unit is built from the soldier template, and time moves only
 * through rig.Frames, so each check falls at a known moment after ShowText.
 */
using Gorvant.Combat.Units;
using Gorvant.Content;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.Combat;

/// <summary>The speech bubble that the shipped unit template carries, on a scene with a camera rig.</summary>
public sealed class UnitSpeechBubbleTests : IDisposable
{
    const float Step = 0.02f;

    readonly CameraRig rig = new();

    public UnitSpeechBubbleTests()
    {
        rig.Game.Scene.MainCamera = rig.Lens;
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_unit_says_a_line_for_the_asked_time_then_the_bubble_fades_and_a_new_line_starts_afresh()
    {
        var unit = new Template(UnitTemplates.build(UnitTemplates.SOLDIER, EnemyVisuals.figure)).Instantiate(rig.Game.Scene);
        unit.Transform.Position = new System.Numerics.Vector3(0, 1.5f, 30);
        // The bubble is inactive until it speaks, so the search has to include inactive objects.
        var bubble = unit.GetComponentInChildren<UnitSpeechBubble>(includeInactive: true)!;
        var balloon = bubble.balloon!;
        var label = bubble.text!;
        rig.Frames(2, Step);
        Assert.False(bubble.SceneObject.ActiveInHierarchy);

        bubble.ShowText("Who's there?", 1);
        Assert.True(bubble.SceneObject.ActiveInHierarchy);
        Assert.Equal("Who's there?", label.Text);
        // Fifty steps of 0.02 make exactly the 1 second asked for, and the words are still opaque
        // at its end.
        rig.Frames(50, Step);
        Assert.Equal(1, label.Color.A);

        // Half way through the fade the words fade with the balloon.
        rig.Frames(13, Step);
        Assert.InRange(balloon.Color.A, 0.2f, 0.8f);
        Assert.Equal(balloon.Color.A, label.Color.A, 3);

        // The new line arrives in mid-fade and must restore full opacity. Its 24 steps reach 0.48
        // of the 0.5 seconds, so the bubble is still up; 30 more add 0.6 seconds, enough for the
        // rest and the fade.
        bubble.ShowText("Over there!", 0.5f);
        Assert.Equal(1, balloon.Color.A);
        Assert.Equal("Over there!", label.Text);
        rig.Frames(24, Step);
        Assert.True(bubble.SceneObject.ActiveInHierarchy);
        rig.Frames(30, Step);
        Assert.False(bubble.SceneObject.ActiveInHierarchy);
    }
}
