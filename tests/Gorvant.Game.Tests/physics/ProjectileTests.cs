/*
 * Tests bodies whose end, or departure, depends on step time. Each test converts authored scene
 * objects into entities through the shared DestructionStage, advances it a counted number of steps
 * and then looks at the entity and at the static lists of SShatterSystem. A step lasts 0.02 s, so
 * the counts sit just before and just after the moment under test. The stage is built without its
 * bridge, so explosion events stay in the list to be counted.
 */
using System.Numerics;
using Gorvant.Combat.Shots;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Wrecking;

namespace Gorvant.Game.Tests.Physics;

/// <summary>
/// Bodies that end on a clock: a projectile's countdown after its first touch, the delayed
/// destroy, and the top of a wrecking ball that drives off after its delay.
/// </summary>
public sealed class ProjectileTests : IDisposable
{
    const float Step = DestructionStage.Step;

    readonly DestructionStage stage = new(withBridge: false);

    public void Dispose() => stage.Dispose();

    EntityWorld Entities => stage.Entities;

    /// <summary>
    /// Makes a shell that flies in a straight line, as its gravity factor is 0. Its id of 3 is the
    /// key under which active_bullet_map lists it.
    /// </summary>
    Entity Shell(Vector3 at, Vector3 velocity, float activationTime)
    {
        var shell = stage.Game.Scene.Create("shell");
        shell.Transform.Position = at;
        shell.AddComponent(new WreckingBallAuthoring { id = 3, activation_time = activationTime });
        shell.AddComponent(new PhysicsBodyAuthoring { Mass = 1, GravityFactor = 0, InitialLinearVelocity = velocity });
        shell.AddComponent(new PhysicsShapeAuthoring()).SetSphere(Vector3.Zero, 0.2f);
        return stage.Convert(shell);
    }

    [Fact]
    public void A_projectile_with_a_countdown_explodes_in_the_step_its_time_runs_out_after_its_first_touch()
    {
        S.shot_made = true;
        // The crush speed of 1000 is far above the shell's 10, so the block is not crushed and the
        // touch does nothing but start the countdown.
        stage.Block(new Vector3(0, 1, 10), id: 7, mass: 30, dress: obj => obj.GetComponent<SFragile2Authoring>()!.min_crush_speed = 1000);
        var fired = Shell(new Vector3(0, 1, 6), new Vector3(0, 0, 10), 0.5f);

        int step = 0;
        int touched = -1;
        while (touched < 0 && step < 100)
        {
            stage.Steps(1);
            step++;
            // The map entry has to follow the shell in every step, including the one in which it
            // touches.
            Assert.Equal(Entities.Get<EntityPose>(fired).Position, SShatterSystem.active_bullet_map[3].position);
            if (Entities.Get<SCollision>(fired).activated)
            {
                touched = step;
            }
        }

        Assert.InRange(touched, 10, 40);
        Assert.Empty(SShatterSystem.explosion_events);

        // The step of the touch counts down too: 0.5 s is 25 steps, the last of them the blast's.
        stage.Steps(23);
        Assert.True(Entities.IsAlive(fired), "the projectile went off early");
        Assert.Empty(SShatterSystem.explosion_events);

        // The touching step and the 23 after it make 24, so this is the 25th: the shell is removed
        // and its blast raised in the same step. The map entry goes one step later.
        stage.Steps(1);
        Assert.False(Entities.IsAlive(fired));
        var blast = Assert.Single(SShatterSystem.explosion_events);
        Assert.Equal((6f, 20f, true), (blast.radius, blast.force, blast.from_bullet));
        stage.Steps(1);
        Assert.Empty(SShatterSystem.active_bullet_map);
    }

    [Fact]
    public void A_body_with_a_delay_is_removed_once_that_much_step_time_has_passed()
    {
        var doomed = stage.LooseBlock(new Vector3(0, 1, 10), dress: obj => obj.AddComponent(new SDelayedDestroyAuthoring { delay = 1 }));
        var other = stage.LooseBlock(new Vector3(3, 1, 10));

        // About 49 steps, just short of the 1 s delay. The two that follow pass it with a step to
        // spare, and the block without a delay must survive them.
        stage.Steps((int)(0.98f / Step));
        Assert.True(Entities.IsAlive(doomed), "gone before its delay");

        stage.Steps(2);
        Assert.False(Entities.IsAlive(doomed));
        Assert.True(Entities.IsAlive(other));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_projectile_that_meets_nothing_bursts_in_the_air_when_its_time_is_up_or_only_goes(bool burst)
    {
        S.shot_made = true;
        // The activation time is 0 and nothing stands in the way at height 20, so the end comes
        // from the DelayedDestroyData added below.
        var fired = Shell(new Vector3(0, 20, 0), new Vector3(0, 0, 100), 0);
        Entities.Add(fired, new DelayedDestroyData { delay = 0.5f, burst = burst });

        // Without the bridge nothing takes the blasts away: the list holds every one raised.
        stage.Steps(40);
        var blasts = SShatterSystem.explosion_events;
        Assert.False(Entities.IsAlive(fired));
        if (!burst)
        {
            Assert.Empty(blasts);
            return;
        }

        // Half a second at 100 a second: it bursts 50 down its line, the step after its time ran out.
        var blast = Assert.Single(blasts);
        Assert.True(blast.from_bullet);
        // The shell covers 2 units a step, so the step after the 50 unit mark puts it at 52. The
        // tolerance of 2.5 allows roughly one step either way.
        Assert.True(Vector3.Distance(new Vector3(0, 20, 52), blast.point) < 2.5f, $"it burst at {blast.point}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rocket_that_met_nothing_bursts_as_it_leaves_the_picture_once_seen_in_it(bool bursting)
    {
        S.shot_made = true;
        var lens = stage.Game.Scene.Create("Lens").AddComponent<Camera>();
        lens.FieldOfView = 55;
        var fired = Shell(new Vector3(0, 0, 20), new Vector3(0, 40, 20), 0);
        Entities.Add(fired, new DelayedDestroyData { delay = 10, burst = bursting });

        // The 60 steps last 1.2 s, well within the delay of 10, so a burst in this loop cannot
        // come from the countdown. MissBurst.update is called by hand after each step to look at
        // the new position.
        for (int step = 0; step < 60 && SShatterSystem.explosion_events.Count == 0; step++)
        {
            stage.Steps(1);
            MissBurst.update(Entities, lens, 1280, 720);
        }

        if (!bursting)
        {
            Assert.Empty(SShatterSystem.explosion_events);
            Assert.True(Entities.IsAlive(fired));
            return;
        }

        // It climbs out through the top of the picture and bursts just past the edge band.
        var blast = Assert.Single(SShatterSystem.explosion_events);
        var seen = lens.WorldToScreenPoint(blast.point, 1280, 720);
        Assert.InRange(seen.Y / 720, 1 - MissBurst.EDGE - 0.01f, 1.05f);
    }

    [Fact]
    public void A_wrecking_ball_top_stays_put_for_its_delay_and_then_drives_off_at_its_velocity()
    {
        var start = new Vector3(0, 1, 10);
        var top = stage.Convert(TopPart(start, delay: 1, velocity: new Vector3(0, 2, -1)));
        var body = stage.Body(top);

        stage.Steps((int)(0.98f / Step));
        // The equality is exact on purpose: during the delay the top must not move at all.
        Assert.Equal(start, body.Position);

        stage.Steps(2);
        var leaving = body.Position;
        // The velocity (0, 2, -1) has a length of about 2.24, or 0.045 a step, so even two steps
        // of driving stay below 0.1.
        Assert.True(Vector3.Distance(start, leaving) < 0.1f, $"it had left by {leaving}");
        stage.Steps(50);
        // Fifty steps are one second, so the top has moved by exactly its velocity, measured from
        // where it was after leaving. Its gravity factor of 0 keeps a fall out of the sum.
        Assert.True(Vector3.Distance(leaving + new Vector3(0, 2, -1), body.Position) < 0.001f, $"a second later it was at {body.Position}");
    }

    SceneObject TopPart(Vector3 at, float delay, Vector3 velocity)
    {
        var top = stage.Game.Scene.Create("top");
        top.Transform.Position = at;
        top.AddComponent(new WreckingBallTopAuthoring { remove_delay = delay, remove_velocity = velocity });
        top.AddComponent(new PhysicsBodyAuthoring { Mass = 5, GravityFactor = 0 });
        top.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, Vector3.One);
        return top;
    }
}
