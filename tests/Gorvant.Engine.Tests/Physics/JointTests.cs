/*
 * Covers joints made from a JointDescription, listed in the world's Joints, and the world's list
 * of awake bodies. CreateJoint answers with a bool here, so tests reach the joint through the
 * list.
 */
using System.Numerics;
using static Gorvant.Engine.Tests.Physics.Bodies;

namespace Gorvant.Engine.Tests.Physics;

public class JointTests
{
    static readonly JointDescription ball = new(JointKind.Ball, new Vector3(0.5f, 3, 0), Vector3.UnitX, 30, 10, 0, 0);

    [Fact]
    public void A_joint_is_listed_where_its_first_body_carries_it_and_leaves_with_either_body()
    {
        using var world = World();
        Ground(world);
        var upper = Box(world, new Vector3(0, 3, 0));
        var lower = Box(world, new Vector3(1, 3, 0));
        Assert.True(world.CreateJoint(upper, lower, ball));

        // No step runs before the check, so the solver can't pull the bodies together and the
        // anchor moves by exactly 5 in z.
        upper.Position += new Vector3(0, 0, 5);
        var placed = Assert.Single(world.Joints).PlacedNow;
        Assert.True(Vector3.Distance(new Vector3(0.5f, 3, 5), placed.Anchor) < 1e-4f, $"{placed.Anchor}");

        lower.Enabled = false;
        Assert.Empty(world.Joints);
    }

    [Fact]
    public void The_awake_list_holds_the_moving_bodies_and_none_asleep_or_static()
    {
        using var world = World();
        var ground = Ground(world);
        var falling = Box(world, new Vector3(0, 5, 0));
        var resting = Box(world, new Vector3(4, 0.5f, 0));
        Steps(world, 150);
        // The box has had 150 steps to land, so it is lifted and woken; the step then refreshes
        // the awake list.
        falling.Position = new Vector3(0, 5, 0);
        falling.Wake();
        Steps(world, 1);

        var awake = new List<PhysicsBody>();
        foreach (var body in world.AwakeBodies)
        {
            awake.Add(body);
        }

        Assert.Contains(falling, awake);
        Assert.DoesNotContain(resting, awake);
        Assert.DoesNotContain(ground, awake);
    }
}
