/*
 * Tests the world's queries: ray casts, line of sight, overlaps and sphere sweeps. They put bodies
 * at round coordinates, so the expected points, distances and times follow from the shapes' sizes.
 * Most of them never step the world, so queries must see bodies as soon as they are created.
 * Overlaps write into the caller's buffer and return how many entries they filled, and only those
 * entries may be read.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Physics;

public class QueryTests
{
    const uint All = uint.MaxValue;

    [Fact]
    public void A_ray_hits_the_nearest_body_with_its_point_normal_and_distance()
    {
        using var world = Bodies.World();
        var near = Bodies.Floating(world, new Vector3(5, 0, 0), BodyShape.Box(Vector3.One));
        var far = Bodies.Floating(world, new Vector3(10, 0, 0), BodyShape.Sphere(1));

        // The direction has length 2, yet the distance is expected in world units: the near box's
        // face is at 5 - 0.5 = 4.5.
        Assert.True(world.RayCast(Vector3.Zero, new Vector3(2, 0, 0), 100, All, out var hit));
        Assert.Same(near, hit.Body);
        Bodies.AssertNear(new Vector3(4.5f, 0, 0), hit.Point, 1e-3f);
        Bodies.AssertNear(-Vector3.UnitX, hit.Normal, 1e-3f);
        Assert.Equal(4.5f, hit.Distance, 1e-3f);

        // With the near box ignored, the ray goes on to the sphere, whose surface is at 10 - 1 =
        // 9.
        Assert.True(world.RayCast(Vector3.Zero, Vector3.UnitX, 100, All, out hit, ignore: near));
        Assert.Same(far, hit.Body);
        Bodies.AssertNear(new Vector3(9, 0, 0), hit.Point, 1e-3f);

        // A reach of 4 ends short of the face at 4.5, and the second ray points away from both
        // bodies.
        Assert.False(world.RayCast(Vector3.Zero, Vector3.UnitX, 4, All, out _));
        Assert.False(world.RayCast(Vector3.Zero, -Vector3.UnitX, 100, All, out _));
    }

    /// <summary>
    /// There is no entry face to report from inside, so the distance is 0 and the normal is the
    /// ray's direction reversed.
    /// </summary>
    [Fact]
    public void A_ray_from_inside_a_body_hits_it_at_once_facing_back_along_the_ray()
    {
        using var world = Bodies.World();
        var box = Bodies.Floating(world, Vector3.Zero, BodyShape.Box(new Vector3(2)));

        Assert.True(world.RayCast(new Vector3(0.2f, 0, 0), Vector3.UnitZ, 10, All, out var hit));

        Assert.Same(box, hit.Body);
        Assert.Equal(0, hit.Distance);
        Bodies.AssertNear(-Vector3.UnitZ, hit.Normal, 1e-3f);
    }

    /// <summary>
    /// A body is seen when its layers and the mask share a bit. In the last row the near body has
    /// layers 3, that is 1 and 2, so a mask of 2 finds it first.
    /// </summary>
    [Theory]
    // The ray's mask, the layers of the near and far bodies, and which one it finds (0 for none).
    [InlineData(All, 1u, 4u, 1)]
    [InlineData(4u, 1u, 4u, 2)]
    [InlineData(8u, 1u, 4u, 0)]
    [InlineData(8192u | 4u, 8192u, 4u, 1)]
    [InlineData(2u, 3u, 2u, 1)]
    public void Rays_see_only_bodies_on_their_layers(uint mask, uint nearLayers, uint farLayers, int found)
    {
        using var world = Bodies.World();
        var near = Bodies.Floating(world, new Vector3(5, 0, 0), BodyShape.Box(Vector3.One), category: nearLayers);
        var far = Bodies.Floating(world, new Vector3(10, 0, 0), BodyShape.Box(Vector3.One), category: farLayers);

        // AnyRayHit takes an end point and RayCast a direction and a length. Both cover the same
        // 20 units here, so they must agree.
        bool any = world.AnyRayHit(Vector3.Zero, new Vector3(20, 0, 0), mask);
        bool closest = world.RayCast(Vector3.Zero, Vector3.UnitX, 20, mask, out var hit);

        Assert.Equal(found != 0, any);
        Assert.Equal(found != 0, closest);
        if (found != 0)
        {
            Assert.Same(found == 1 ? near : far, hit.Body);
        }
    }

    [Fact]
    public void The_line_of_sight_ends_at_its_target_point()
    {
        using var world = Bodies.World();
        Bodies.Floating(world, new Vector3(5, 0, 0), BodyShape.Box(Vector3.One));

        // The box's face is at 4.5: a target at 4.4 is in plain view, one at 4.6 lies inside the
        // box. The last line passes 1.5 above its top.
        Assert.False(world.AnyRayHit(Vector3.Zero, new Vector3(4.4f, 0, 0), All));
        Assert.True(world.AnyRayHit(Vector3.Zero, new Vector3(4.6f, 0, 0), All));
        Assert.False(world.AnyRayHit(new Vector3(0, 2, 0), new Vector3(10, 2, 0), All));
    }

    [Fact]
    public void Queries_find_a_moved_body_where_it_is_now_without_a_step()
    {
        using var world = Bodies.World();
        var box = Bodies.Floating(world, new Vector3(5, 0, 0), BodyShape.Box(Vector3.One));
        world.Step();

        // No step follows the move, so setting Position has to update what the queries search;
        // otherwise the old place would still answer.
        box.Position = new Vector3(0, 0, 5);
        var found = new OverlapHit[4];

        Assert.False(world.AnyRayHit(Vector3.Zero, new Vector3(10, 0, 0), All));
        Assert.True(world.RayCast(Vector3.Zero, Vector3.UnitZ, 10, All, out var hit));
        Assert.Equal(4.5f, hit.Distance, 1e-3f);
        Assert.Equal(1, world.Overlap(new Vector3(0, 0, 5), 0.1f, All, found));
    }

    [Fact]
    public void An_overlap_gives_each_body_in_reach_with_its_nearest_point_and_distance()
    {
        using var world = Bodies.World();
        var box = Bodies.Floating(world, Vector3.Zero, BodyShape.Box(Vector3.One));
        var ball = Bodies.Floating(world, new Vector3(4, 0, 0), BodyShape.Sphere(0.5f));
        Bodies.Floating(world, new Vector3(-20, 0, 0), BodyShape.Box(Vector3.One));
        var found = new OverlapHit[8];

        // The box's face is at 0.5 and the ball's surface at 3.5, both 1.5 from the centre at 2.
        // The box at -20 is out of reach.
        int count = world.Overlap(new Vector3(2, 0, 0), 2, All, found);

        Assert.Equal(2, count);
        // Entries are looked up by body because the test does not rely on their order.
        var atBox = found[..count].Single(h => h.Body == box);
        var atBall = found[..count].Single(h => h.Body == ball);
        Assert.Equal(1.5f, atBox.Distance, 1e-3f);
        Bodies.AssertNear(new Vector3(0.5f, 0, 0), atBox.NearestPoint, 1e-3f);
        Assert.Equal(1.5f, atBall.Distance, 1e-3f);
        Bodies.AssertNear(new Vector3(3.5f, 0, 0), atBall.NearestPoint, 1e-3f);

        // A radius of 1.4 just misses both surfaces at 1.5.
        Assert.Equal(0, world.Overlap(new Vector3(2, 0, 0), 1.4f, All, found));
        // Both bodies are in reach but the buffer has room for one, so the count stops at the
        // buffer's length.
        Assert.Equal(1, world.Overlap(new Vector3(2, 0, 0), 2, 1, found.AsSpan(0, 1)));
    }

    [Fact]
    public void A_point_inside_a_body_is_at_distance_zero_from_it()
    {
        using var world = Bodies.World();
        var box = Bodies.Floating(world, Vector3.Zero, BodyShape.Box(new Vector3(2)));
        var found = new OverlapHit[2];

        // Even a radius of 0 finds a body that contains the point.
        int count = world.Overlap(new Vector3(0.3f, 0.2f, 0), 0, All, found);

        Assert.Equal(1, count);
        Assert.Same(box, found[0].Body);
        Assert.Equal(0, found[0].Distance);
    }

    [Fact]
    public void Overlaps_skip_bodies_off_their_layers_and_the_ignored_one_and_list_a_compound_body_once()
    {
        using var world = Bodies.World();
        // Two half-unit cubes with a gap between them from x = -0.25 to 0.25. Both are in reach of
        // the query, so a search that counted shapes would list this body twice.
        var compound = world.CreateBody(
            new BodyDescription
            {
                Shapes = [BodyShape.Box(new Vector3(0.5f), new Vector3(-0.5f, 0, 0), Quaternion.Identity), BodyShape.Box(new Vector3(0.5f), new Vector3(0.5f, 0, 0), Quaternion.Identity)],
                Gravity = false,
            },
            Vector3.Zero);
        var otherLayer = Bodies.Floating(world, new Vector3(0, 1, 0), BodyShape.Sphere(0.3f), category: 4);
        var ignored = Bodies.Floating(world, new Vector3(0, -1, 0), BodyShape.Sphere(0.3f));
        var found = new OverlapHit[8];

        int count = world.Overlap(new Vector3(0, 0, 1), 2, 1, found, ignore: ignored);

        Assert.Equal(1, count);
        Assert.Same(compound, found[0].Body);
        // Either half is nearest at its inner top corner, a quarter across and three quarters out.
        Assert.Equal(MathF.Sqrt(0.625f), found[0].Distance, 1e-3f);
        // With every layer and nothing ignored, the two spheres are found too, each at about 1.41
        // - 0.3 = 1.11.
        Assert.Equal(3, world.Overlap(new Vector3(0, 0, 1), 2, All, found));
        Assert.NotNull(otherLayer);
    }

    [Fact]
    public void A_fast_sphere_swept_before_the_step_finds_a_thin_wall_it_would_pass()
    {
        using var world = Bodies.World();
        // Half a unit thick, so its near face is at 4.75, and a sphere of radius 0.1 touches it
        // with its centre at 4.65.
        var wall = world.CreateBody(new BodyDescription { Shapes = [BodyShape.Box(new Vector3(0.5f, 4, 4))], Motion = BodyMotion.Static }, new Vector3(5, 0, 0));
        var velocity = new Vector3(250, 0, 0);

        // At speed 250, a step of 0.02 covers 5 units, enough to reach 4.65. The hit comes after
        // 4.65 / 250 = 0.0186 seconds.
        Assert.True(world.SweepSphere(Vector3.Zero, 0.1f, velocity, 0.02f, All, out var hit));

        Assert.Same(wall, hit.Body);
        Assert.False(hit.StartedInside);
        Bodies.AssertNear(new Vector3(4.65f, 0, 0), hit.Centre, 1e-3f);
        Bodies.AssertNear(new Vector3(4.75f, 0, 0), hit.Point, 1e-3f);
        Bodies.AssertNear(-Vector3.UnitX, hit.Normal, 1e-3f);
        Assert.Equal(4.65f / 250, hit.Time, 1e-5f);
        // In 0.01 seconds the sphere covers only 2.5 units and stops short of the wall.
        Assert.False(world.SweepSphere(Vector3.Zero, 0.1f, velocity, 0.01f, All, out _));

        // Starting at 5.1, inside the wall, the nearest face is the far one at 5.25. The normal
        // points out through it, along the movement, unlike a ray from inside, whose normal faces
        // back.
        Assert.True(world.SweepSphere(new Vector3(5.1f, 0, 0), 0.1f, velocity, 0.02f, All, out var inside));
        Assert.True(inside.StartedInside);
        Assert.Equal(0, inside.Time);
        Bodies.AssertNear(Vector3.UnitX, inside.Normal, 1e-3f);
    }
}
