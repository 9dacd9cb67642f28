/*
 * Checks which pairs of bodies collide, as decided by layer masks and by pairs set to ignore each
 * other. Most checks let a box meet the ground and read the outcome from its height: near 0.5 when
 * it rests on top, below -1 when it fell through. Filters are set at creation, on live bodies and
 * on a sleeping body.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class CollisionFilterTests
{
    const uint Any = uint.MaxValue;

    /// <summary>
    /// Both masks must share a bit with the other body's layers. In the fifth row the box is on 8
    /// and 1 and the ground accepts 8, while the box accepts the ground's 2, so it lands. In the
    /// third, 4 &amp; 2 is 0, so it falls; a body on layer 0 matches no mask at all.
    /// </summary>
    [Theory]
    // The box's layers and the layers it collides with, the ground's, and whether the box lands.
    [InlineData(1u, Any, 2u, Any, true)]
    [InlineData(1u, 2u, 2u, 1u, true)]
    [InlineData(1u, 4u, 2u, Any, false)]
    [InlineData(1u, Any, 2u, 4u, false)]
    [InlineData(8u | 1u, 2u, 2u, 8u, true)]
    [InlineData(0u, Any, 2u, Any, false)]
    public void A_pair_collides_only_when_each_is_on_a_layer_the_other_collides_with(uint boxLayers, uint boxCollides, uint groundLayers, uint groundCollides, bool lands)
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        ground.Category = groundLayers;
        ground.CollidesWith = groundCollides;
        var box = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Category = boxLayers, CollidesWith = boxCollides }, new Vector3(0, 1, 0));

        Bodies.Steps(world, 60);

        Assert.Equal(lands, box.CanCollideWith(ground));
        Assert.Equal(lands, ground.CanCollideWith(box));
        if (lands)
        {
            Assert.InRange(box.Position.Y, 0.47f, 0.51f);
        }
        else
        {
            // 60 steps are 1.2 s, about 7 units of free fall, so a box that passes through is far
            // below -1.
            Assert.True(box.Position.Y < -1, $"the box should have fallen through, it is at {box.Position}");
        }
    }

    [Fact]
    public void An_ignored_pair_passes_through_each_other_and_collides_again_when_no_longer_ignored()
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        var first = Bodies.Box(world, new Vector3(-3, 1, 0));
        var second = Bodies.Box(world, new Vector3(3, 1, 0));

        first.IgnoreCollisionsWith(ground);
        // Set on one body and asked of the other: ignoring belongs to the pair, whichever side
        // starts it.
        Assert.True(ground.Ignores(first));
        Assert.False(first.CanCollideWith(ground));
        Bodies.Steps(world, 60);

        Assert.True(first.Position.Y < -1, $"the ignoring box should have fallen through, it is at {first.Position}");
        Assert.InRange(second.Position.Y, 0.47f, 0.51f);

        first.StopIgnoring(ground);
        Assert.False(ground.Ignores(first));
        // The box is far below the ground by now, so it is put back above it with its fall speed
        // cleared.
        first.Position = new Vector3(-3, 1, 0);
        first.Velocity = Vector3.Zero;
        Bodies.Steps(world, 60);

        Assert.InRange(first.Position.Y, 0.47f, 0.51f);
    }

    public static TheoryData<string> Changes => new() { "ignore", "layers", "collides with" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_filter_change_takes_effect_on_a_body_that_has_fallen_asleep_on_the_ground(string change)
    {
        using var world = Bodies.World();
        var ground = Bodies.Ground(world);
        var box = Bodies.Box(world, new Vector3(0, 0.5f, 0));
        Bodies.Steps(world, 150);
        // The change has to reach a sleeping body: if the box slept on, it would stay at 0.5 with
        // nothing beneath holding it.
        Assert.True(box.IsSleeping);

        switch (change)
        {
            case "ignore":
                box.IgnoreCollisionsWith(ground);
                break;
            case "layers":
                box.Category = 4;
                ground.CollidesWith = 2;
                break;
            default:
                // This parts the pair only while the ground's layers leave out bit 1.
                box.CollidesWith = 1;
                break;
        }

        Bodies.Steps(world, 60);

        Assert.True(box.Position.Y < -1, $"the box should have fallen through, it is at {box.Position}");
    }
}
