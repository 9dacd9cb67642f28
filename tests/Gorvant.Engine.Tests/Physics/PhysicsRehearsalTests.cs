/*
 * Checks the physics rehearsal, a throwaway simulation advanced by Step, first on its own and then
 * as a host runs it over its frames.
 */
namespace Gorvant.Engine.Tests.Physics;

public class PhysicsRehearsalTests
{
    [Fact]
    public void The_rehearsal_collapses_enough_bodies_for_every_solver_thread_and_frees_its_world()
    {
        var rehearsal = new PhysicsRehearsal(new PhysicsSettings());
        for (int i = 0; i < PhysicsRehearsal.Steps; i++)
        {
            // Done must stay false until the last of the steps has run.
            Assert.False(rehearsal.Done);
            rehearsal.Step();
        }

        Assert.True(rehearsal.Done);
        Assert.True(rehearsal.WorldDisposed);
        Assert.True(rehearsal.PeakAwake >= 400, $"only {rehearsal.PeakAwake} bodies were awake at once");
        // A step after the end must do nothing, although the world is already disposed.
        rehearsal.Step();
    }

    [Fact]
    public void A_host_rehearses_once_after_its_first_frame_and_leaves_its_own_worlds_alone()
    {
        using var game = new HeadlessGame(rehearsesPhysics: true);
        game.Frames(1);
        // The first frame passes without a rehearsal; it is under way after the second.
        Assert.False(game.Host.Rehearsing);
        game.Frames(1);
        Assert.True(game.Host.Rehearsing);

        game.Frames(PhysicsRehearsal.Steps + 1);

        Assert.False(game.Host.Rehearsing);
        Assert.Equal(0, game.Host.Physics.Entities.BodyCount);
        Assert.Equal(0, game.Host.Physics.Scene.BodyCount);
    }
}
