using System.Numerics;
using Gorvant.Combat.Shots;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Shatter;
using Gorvant.Physics.Wrecking;

namespace Gorvant.Game.Tests.physics;

/// <summary>
/// Bodies that end on a clock: a projectile's countdown after its first touch, the delayed
/// destroy, and the top of a wrecking ball that drives off after its delay.
/// </summary>
public sealed class ProjectileTests : IDisposable
{
    const float STEP = DestructionStage.STEP;

    readonly DestructionStage stage = new(with_bridge: false);

    public void Dispose() => stage.Dispose();

    EntityWorld entities => stage.entities;

    Entity shell(Vector3 at, Vector3 velocity, float activation_time)
    {
        var shell = stage.game.Scene.Create("shell");
        shell.Transform.Position = at;
        shell.AddComponent(new WreckingBallAuthoring { id = 3, activation_time = activation_time });
        shell.AddComponent(new PhysicsBodyAuthoring { Mass = 1, GravityFactor = 0, InitialLinearVelocity = velocity });
        shell.AddComponent(new PhysicsShapeAuthoring()).SetSphere(Vector3.Zero, 0.2f);
        return stage.convert(shell);
    }

    [Fact]
    public void A_projectile_with_a_countdown_explodes_in_the_step_its_time_runs_out_after_its_first_touch()
    {
        S.shot_made = true;
        stage.block(new Vector3(0, 1, 10), id: 7, mass: 30, dress: obj => obj.GetComponent<SFragile2Authoring>()!.min_crush_speed = 1000);
        var fired = shell(new Vector3(0, 1, 6), new Vector3(0, 0, 10), 0.5f);

        int step = 0;
        int touched = -1;
        while (touched < 0 && step < 100)
        {
            stage.steps(1);
            step++;
            Assert.Equal(entities.Get<EntityPose>(fired).Position, SShatterSystem.active_bullet_map[3].position);
            if (entities.Get<SCollision>(fired).activated)
            {
                touched = step;
            }
        }

        Assert.InRange(touched, 10, 40);
        Assert.Empty(SShatterSystem.explosion_events);

        // The step of the touch counts down too: 0.5 s is 25 steps, the last of them the blast's.
        stage.steps(23);
        Assert.True(entities.IsAlive(fired), "the projectile went off early");
        Assert.Empty(SShatterSystem.explosion_events);

        stage.steps(1);
        Assert.False(entities.IsAlive(fired));
        var blast = Assert.Single(SShatterSystem.explosion_events);
        Assert.Equal((6f, 20f, true), (blast.radius, blast.force, blast.from_bullet));
        stage.steps(1);
        Assert.Empty(SShatterSystem.active_bullet_map);
    }

    [Fact]
    public void A_body_with_a_delay_is_removed_once_that_much_step_time_has_passed()
    {
        var doomed = stage.loose_block(new Vector3(0, 1, 10), dress: obj => obj.AddComponent(new SDelayedDestroyAuthoring { delay = 1 }));
        var other = stage.loose_block(new Vector3(3, 1, 10));

        stage.steps((int)(0.98f / STEP));
        Assert.True(entities.IsAlive(doomed), "gone before its delay");

        stage.steps(2);
        Assert.False(entities.IsAlive(doomed));
        Assert.True(entities.IsAlive(other));
    }

    [Fact]
    public void A_wrecking_ball_top_stays_put_for_its_delay_and_then_drives_off_at_its_velocity()
    {
        var start = new Vector3(0, 1, 10);
        var top = stage.convert(top_part(start, delay: 1, velocity: new Vector3(0, 2, -1)));
        var body = stage.body(top);

        stage.steps((int)(0.98f / STEP));
        Assert.Equal(start, body.Position);

        stage.steps(2);
        var leaving = body.Position;
        Assert.True(Vector3.Distance(start, leaving) < 0.1f, $"it had left by {leaving}");
        stage.steps(50);
        Assert.True(Vector3.Distance(leaving + new Vector3(0, 2, -1), body.Position) < 0.001f, $"a second later it was at {body.Position}");
    }

    SceneObject top_part(Vector3 at, float delay, Vector3 velocity)
    {
        var top = stage.game.Scene.Create("top");
        top.Transform.Position = at;
        top.AddComponent(new WreckingBallTopAuthoring { remove_delay = delay, remove_velocity = velocity });
        top.AddComponent(new PhysicsBodyAuthoring { Mass = 5, GravityFactor = 0 });
        top.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, Vector3.One);
        return top;
    }
}
