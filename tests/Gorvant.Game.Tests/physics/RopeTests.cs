/*
 * Runs a RopeJointActor in a headless game to see which bodies its two ends join, when its length
 * limit breaks it, and how its end markers follow. The tests place boxes or ground first, create
 * the rope between two points, and let init look up the bodies at those points; the joint and the
 * filled slots can be read after that. HangingWeight prepares the common case of a weight below a
 * fixed hook, and the last test calls the lookup directly without init.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Joints;
using static Gorvant.Game.Tests.Physics.JointFixtures;

namespace Gorvant.Game.Tests.Physics;

public class RopeTests
{
    /// <summary>A rope from a kinematic hook to a weight hanging below it; the hook is then carried off.</summary>
    static (RopeJointActor rope, BodyComponent hook, BodyComponent weight) HangingWeight(HeadlessGame game, float length)
    {
        // The rope's ends are put on the centres of the two boxes, so each end finds its own box.
        // With a length of 3 the weight hangs at y = 7, a height the snapping test relies on.
        var hook = Box(game, "hook", new Vector3(0, 10, 0), BodyMotion.Kinematic, size: 0.4f);
        var weight = Box(game, "weight", new Vector3(0, 10 - length, 0), size: 0.4f);
        var rope = Rope(game, hook.Transform.Position, weight.Transform.Position);
        rope.init();
        return (rope, hook, weight);
    }

    /// <summary>
    /// The limit is exclusive: with a maximum of 5, ends exactly 5 apart hold and 5.01 apart snap.
    /// With the limit off, even 25 apart holds.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0, true)]
    [InlineData(true, 5, 0.01f, false)]
    [InlineData(false, 5, 20, true)]
    public void A_length_limited_rope_snaps_once_its_ends_are_further_apart_than_its_length(bool limited, float max, float beyond, bool holds)
    {
        using var game = new HeadlessGame();
        var (rope, hook, weight) = HangingWeight(game, 3);
        rope.enableLengthLimit = limited;
        rope.maxLength = max;
        game.Frames(2);
        // The joint has to hold first, or the snapping row would pass for a rope that had never
        // joined anything.
        Assert.True(rope._joint!.Holds);

        // The ends are carried apart by hand: the hook up, the weight pinned where it hangs.
        weight.Body!.Gravity = false;
        weight.Body.Velocity = Vector3.Zero;
        // The weight stays at y = 7, so the distance comes to 10 + (max - 3) + beyond - 7 = max +
        // beyond. For 5 and 0.01 the hook goes to 12.01, which is 5.01 from the weight.
        hook.MoveTo(new Vector3(0, 10 + (max - 3) + beyond, 0), Quaternion.Identity);
        weight.MoveTo(new Vector3(0, 7, 0), Quaternion.Identity);
        // The check is called directly and not through another frame, so no physics step can pull
        // the ends together before the distance is measured.
        rope.LateFrame();

        // A snapped rope shows in two places: its scene object is switched off and its joint lets
        // go.
        Assert.Equal(holds, rope.SceneObject.ActiveSelf);
        Assert.Equal(holds, rope._joint.Holds);
    }

    [Fact]
    public void The_markers_ride_on_the_anchors_and_are_hidden_and_the_rope_holds_the_weight_to_its_length()
    {
        using var game = new HeadlessGame();
        var (rope, _, weight) = HangingWeight(game, 3);
        Assert.False(rope.End1Transform!.SceneObject.GetComponent<MeshRenderer>()!.Enabled);
        // The connection component belongs on the joined body, not on the marker that rides on it,
        // and the rope keeps a reference to that same component.
        Assert.Null(rope.End2Transform!.SceneObject.GetComponent<SJointConnection>());
        Assert.NotNull(weight.GetComponent<SJointConnection>());
        Assert.Same(weight.GetComponent<SJointConnection>(), rope.jointConnection);
        Assert.Null(rope.jointConnection!.other_connection);

        // A sideways push makes the weight swing and load the joint instead of just hanging. After
        // 60 frames 0.05 of stretch beyond the length of 3 is tolerated, and the marker must have
        // followed its body to within 0.01.
        weight.Body!.Velocity = new Vector3(8, 0, 0);
        game.Frames(60);
        Assert.True(Vector3.Distance(weight.Transform.Position, new Vector3(0, 10, 0)) < 3.05f);
        Assert.True(Vector3.Distance(weight.Transform.Position, rope.End2Transform.Position) < 0.01f);
    }

    [Fact]
    public void An_end_on_bare_ground_gives_the_ground_a_kinematic_body_of_mass_100()
    {
        using var game = new HeadlessGame();
        var ground = GroundSlab(game, new Vector3(0, 1, 0));
        var weight = Box(game, "weight", new Vector3(0, -2, 0), size: 0.4f);
        var rope = Rope(game, new Vector3(0, 1, 0), weight.Transform.Position);
        game.Frames(1);
        rope.init();

        // The slots follow the order of the rope's ends: the start at y = 1 fills first, the
        // weight fills second. A kinematic ground without gravity cannot be dragged down by what
        // hangs on it.
        Assert.Same(ground, rope.slots.first);
        Assert.Same(weight, rope.slots.second);
        Assert.Equal(BodyMotion.Kinematic, ground.Body!.Motion);
        Assert.Equal(JointActor.NEW_BODY_MASS, ground.Body.Mass);
        Assert.False(ground.Body.Gravity);
        Assert.True(rope._joint!.Holds);
    }

    [Fact]
    public void An_end_that_finds_nothing_takes_its_own_marker_body_and_the_rope_stops_moving_that_marker()
    {
        using var game = new HeadlessGame();
        var weight = Box(game, "weight", new Vector3(0, 5, 0), size: 0.4f);
        var rope = Rope(game, new Vector3(0, 8, 0), weight.Transform.Position);
        // Before init the marker may not be assigned to End1Transform yet, so it is looked up by
        // its child name as a fallback.
        var marker = rope.End1Transform ?? rope.Transform.Find(RopeJointActor.END1)!;
        // The weight is three units below this end, so the marker's own body is what remains for
        // the rope to take. It has to be added before init, which fills the slots.
        var own = marker.SceneObject.AddComponent(new BodyComponent
        {
            Description = new BodyDescription { Shapes = [BodyShape.Sphere(0.1f)], Motion = BodyMotion.Kinematic, Category = 0 },
        });
        game.Frames(1);
        rope.init();

        Assert.Same(own, rope.slots.first);
        // The first marker now belongs to the body the joint holds, so that body moves it and the
        // rope must not write its position as well. The second marker still rides on the weight
        // and needs the update.
        Assert.False(rope._need_update_transform1);
        Assert.True(rope._need_update_transform2);
    }

    [Fact]
    public void A_query_hit_on_the_other_ends_body_is_passed_over_for_the_next()
    {
        using var game = new HeadlessGame();
        // With an edge of 3 the big box reaches z = 1.5, so the queried point at z = 1.2 lies
        // inside both boxes.
        var big = Box(game, "big", new Vector3(0, 5, 0), BodyMotion.Kinematic, size: 3);
        var small = Box(game, "small", new Vector3(0, 5, 1.2f), BodyMotion.Kinematic, size: 0.4f);
        var rope = Rope(game, new Vector3(0, 5, 1.2f), new Vector3(0, 5, 1.2f));
        // The slots and the mask are set by hand because CastPosition is called here without a
        // preceding init.
        rope.slots.init();
        rope.mask = JointActor.default_mask;
        game.Frames(1);

        var first = rope.CastPosition(new Vector3(0, 5, 1.2f), null);
        // The second argument is the body to pass over. Which box comes first is left open, so the
        // two results are compared as a set: had the first one been returned again, the set would
        // hold one body.
        var other = rope.CastPosition(new Vector3(0, 5, 1.2f), first);
        Assert.Equal(new HashSet<BodyComponent> { big, small }, new HashSet<BodyComponent> { first!, other! });
    }
}
