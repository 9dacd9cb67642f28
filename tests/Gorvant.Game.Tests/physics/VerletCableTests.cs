/*
 * Drives a VerletParticleSystem cable through a headless game and checks its layout, sub-stepping,
 * distance constraint and pinned ends. Each test builds a cable between two scene objects, then
 * runs a frame so that the particles exist before it reads or moves them. A frame of zero seconds
 * gives the layout without motion; later frames simulate it. Some tests then change solver
 * settings or particle positions directly to isolate one part of the solver.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Cable;

namespace Gorvant.Game.Tests.Physics;

public class VerletCableTests
{
    /// <summary>
    /// Fills in the cable's settings before any frame runs, since the particles are laid out from
    /// them on the first one. The prefab stays outside the scene and serves only as the particle to
    /// copy.
    /// </summary>
    static VerletParticleSystem Cable(HeadlessGame game, Vector3 start, Vector3 end, int length = 10, int segments = 10)
    {
        var prefab = new SceneObject("particle");
        prefab.AddComponent<FParticle>();
        var a = game.Scene.Create("start");
        a.Transform.Position = start;
        var b = game.Scene.Create("end");
        b.Transform.Position = end;
        var cable = game.Scene.Create("cable").AddComponent<VerletParticleSystem>();
        cable.PrefabParticle = prefab.Transform;
        cable.CableStart = a.Transform;
        cable.CableEnd = b.Transform;
        cable.CableLength = length;
        cable.NumSegments = segments;
        return cable;
    }

    [Fact]
    public void A_default_cable_lays_out_eleven_particles_of_which_nine_move_and_sags_to_its_rest_length()
    {
        using var game = new HeadlessGame();
        var cable = Cable(game, new Vector3(0, 10, 0), new Vector3(8, 10, 0));
        game.Frames(1, 0);

        Assert.Equal(11, cable.Particles.Count);
        // The two end particles are pinned to the cable's ends, which leaves nine of eleven free.
        Assert.Equal(9, cable.Particles.Count(p => p.bFree));
        // The index is appended to a fixed "Particle_0" without padding, hence "Particle_010" for
        // the eleventh.
        Assert.Equal(["Particle_00", "Particle_01", "Particle_010"], new[] { 0, 1, 10 }.Select(i => cable.Particles[i].SceneObject.Name));
        // The layout divides the span by the particle count, 11, and not by the 10 segments, so
        // particle 5 starts at x = 40 / 11, about 3.64.
        Assert.Equal(new Vector3(8f * 5 / 11, 10, 0), cable.Particles[5].position);
        Assert.Equal(11, cable.GetComponent<LineRenderer>()!.PositionCount);

        // More iterations pull the segments closer to their rest length of 1 each. The ends are 8
        // apart and the cable is 10 long, so the slack has to show as sag.
        cable.SolverIterations = 20;
        game.Frames(300);
        float length = 0;
        for (int i = 0; i < 10; i++)
        {
            length += Vector3.Distance(cable.Particles[i].position, cable.Particles[i + 1].position);
        }

        Assert.InRange(length, 9.9f, 10.3f);
        Assert.True(cable.Particles[5].position.Y < 8.5f, $"{cable.Particles[5].position}");
        Assert.Equal(new Vector3(8, 10, 0), cable.Particles[10].position);
        Assert.Equal(cable.Particles[5].position, cable.GetComponent<LineRenderer>()!.GetPosition(5));
    }

    /// <summary>
    /// A sub-step runs only while the stored time exceeds it. In row one 0.05 holds two steps of
    /// 0.02 and leaves 0.01; in row two the time equals the step, so none runs and all 0.02 is
    /// kept; in row three 0.001 is raised to 0.005, giving two steps and 0.002 left.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.05f, 2, 0.01f)]
    [InlineData(0.02f, 0.02f, 0, 0.02f)]
    [InlineData(0.001f, 0.012f, 2, 0.002f)]
    public void Sub_steps_are_whole_and_never_shorter_than_five_milliseconds(float substep, float frame, int steps, float left)
    {
        using var game = new HeadlessGame();
        var cable = Cable(game, new Vector3(0, 10, 0), new Vector3(8, 10, 0));
        game.Frames(1, 0);
        cable.SubstepTime = substep;
        // No iterations means no constraint pulls on the particle, so its fall comes from gravity
        // alone.
        cable.SolverIterations = 0;
        var before = cable.Particles[5].position;
        game.Frames(1, frame);

        Assert.Equal(left, cable.TimeRemainder, 4);
        float fell = before.Y - cable.Particles[5].position.Y;
        // The expected fall must use the raised step. For h = 0.02 and two steps the drops are
        // 0.004 and 0.008, together 0.012.
        float h = MathF.Max(substep, VerletParticleSystem.MIN_SUBSTEP);

        // Without constraints each sub-step from rest falls one more g h² than the last.
        Assert.Equal(10 * h * h * steps * (steps + 1) / 2, fell, 4);
    }

    [Fact]
    public void Neighbours_at_one_point_are_left_alone_and_a_pinned_end_gives_the_whole_pull_to_its_partner()
    {
        using var game = new HeadlessGame();
        // Length 7 over 2 segments gives the rest distance of 3.5 used below; particle 0 is
        // pinned, particle 1 free and particle 2 the other pinned end.
        var cable = Cable(game, Vector3.Zero, Vector3.UnitX, length: 7, segments: 2);
        game.Frames(1, 0);
        var (a, b) = (cable.Particles[0], cable.Particles[1]);
        // Coinciding particles have no direction to be pushed along, and normalising the zero
        // offset would give NaN.
        b.position = a.position;
        cable.SolveDistanceConstraint(a, b, 3.5f);
        Assert.Equal(a.position, b.position);
        Assert.True(float.IsFinite(b.position.X));

        // The pair is 5 apart, 1.5 too far. The pinned particle cannot move, so its partner takes
        // the full 1.5 and ends at 3.5.
        b.position = a.position + new Vector3(5, 0, 0);
        cable.SolveDistanceConstraint(a, b, 3.5f);
        Assert.Equal(Vector3.Zero, a.position);
        Assert.Equal(new Vector3(3.5f, 0, 0), b.position);

        // Both free, each takes half.
        var c = cable.Particles[1];
        var d = cable.Particles[2];
        // The end particle is released so that both can move. They are 1.5 apart, 2 too close, so
        // each moves 1 outwards, to -1 and 2.5.
        d.bFree = true;
        c.position = Vector3.Zero;
        d.position = new Vector3(1.5f, 0, 0);
        cable.SolveDistanceConstraint(c, d, 3.5f);
        Assert.Equal(new Vector3(-1, 0, 0), c.position);
        Assert.Equal(new Vector3(2.5f, 0, 0), d.position);
    }

    [Fact]
    public void Moving_the_end_moves_the_last_particle_at_once_and_the_free_ones_follow()
    {
        using var game = new HeadlessGame();
        var cable = Cable(game, new Vector3(0, 10, 0), new Vector3(8, 10, 0));
        game.Frames(60);
        var middle = cable.Particles[5].position;
        cable.CableEnd!.Position = new Vector3(8, 10, 20);
        game.Frames(1);
        // The pinned particle takes the end's position within a single frame; the free ones are
        // drawn along by the constraints over the following frames.
        Assert.Equal(new Vector3(8, 10, 20), cable.Particles[10].position);
        game.Frames(30);
        Assert.True(cable.Particles[5].position.Z > middle.Z + 2, $"{cable.Particles[5].position}");
    }
}
