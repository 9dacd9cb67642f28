/*
 * Checks how particle systems are born, move, die, collide and get drawn, along with the line
 * renderer that writes to the same draw list. Add puts a system on an object in a headless game;
 * running frames then simulates it, and the tests read its particles or the host's draw list. Many
 * expected values rest on a frame of a sixtieth of a second, so another step would change the
 * counts. The allocation test instead calls Simulate and Draw itself, to leave the rest of the
 * game out of its measurement.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Effects;

public sealed class ParticleSystemTests : IDisposable
{
    const float Frame = HeadlessGame.FrameSeconds;

    readonly HeadlessGame game = new();
    static readonly Sprite dot = Sprite.Solid("dot", 2, 2, new Color32(255, 255, 255, 255));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Places the object before adding the system, so that it starts from that point and has no
    /// jump from the origin to spread particles along. A sprite the caller has set is kept.
    /// </summary>
    ParticleSystem Add(ParticleSystem system, Vector3 at = default)
    {
        var obj = game.Scene.Create("Emitter");
        obj.Transform.Position = at;
        system.Sprite ??= dot;
        return obj.AddComponent(system);
    }

    [Fact]
    public void A_burst_emits_its_count_once_and_each_particle_dies_at_its_lifetime()
    {
        var system = Add(new ParticleSystem { StartLifetime = 0.5f, Bursts = [new ParticleBurst(0, 12, 12)], Duration = 2 });

        game.Frames(1);
        Assert.Equal(12, system.ParticleCount);

        // Now 26 frames, about 0.43 s, have run: still under the lifetime of 0.5 s.
        game.Frames(25);
        Assert.Equal(12, system.ParticleCount);
        Assert.All(system.Particles.ToArray(), p => Assert.True(p.Age < p.Lifetime));

        // At 32 frames, about 0.53 s, the particles are gone, but the system still plays because
        // its cycle lasts 2 s.
        game.Frames(6);
        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);

        // The cycle is not over, so the burst does not come again, and at its end emission stops.
        game.Frames(100);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsAlive);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void A_rate_emits_its_particles_per_second_over_the_cycle(bool looping, int expected)
    {
        int born = 0;
        // A lifetime of 10 s outlasts the two seconds run here, and the pool holds more than are
        // born, so the living count equals the number of births.
        var system = Add(new ParticleSystem { RateOverTime = 30, Duration = 1, Looping = looping, StartLifetime = 10, MaxParticles = 500 });

        for (int frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            born = system.ParticleCount;
        }

        // Two seconds hold one cycle of 30 particles, or two when looping. One fewer is allowed
        // because rounding of the summed frame times can hold back the last birth.
        Assert.InRange(born, expected - 1, expected);
    }

    [Fact]
    public void The_pool_of_particles_is_fixed_emission_can_be_switched_off_and_an_emit_still_works()
    {
        // Asks for far more than the pool holds, 50 at once and 100 a second, so the count must
        // stop at 20.
        var system = Add(new ParticleSystem { MaxParticles = 20, StartLifetime = 5, Bursts = [new ParticleBurst(0, 50, 50)], RateOverTime = 100, Looping = true });

        game.Frames(10);
        Assert.Equal(20, system.ParticleCount);

        system.Clear();
        system.EmissionEnabled = false;
        // At 100 a second these frames would have given over a hundred births, so zero shows that
        // the switch holds.
        game.Frames(70);
        Assert.Equal(0, system.ParticleCount);

        // A direct emit ignores the switch and takes effect at once, without a frame.
        system.Emit(3);
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void World_particles_stay_where_they_were_born_while_local_ones_ride_with_the_object()
    {
        // No speed and no radius put the single particle exactly on the emitter, so any later
        // offset comes from the simulation space alone.
        var world = Add(new ParticleSystem { StartSpeed = 0, Radius = 0, StartLifetime = 5, Bursts = [new ParticleBurst(0, 1, 1)] });
        var local = Add(new ParticleSystem { StartSpeed = 0, Radius = 0, StartLifetime = 5, Bursts = [new ParticleBurst(0, 1, 1)], Space = SimulationSpace.Local });
        game.Frames(1);

        world.Transform.Position = new Vector3(10, 0, 0);
        local.Transform.Position = new Vector3(10, 0, 0);
        game.Frames(1);

        Assert.Equal(Vector3.Zero, world.Particles[0].Position);
        var list = game.Host.DrawList;
        // The local particle's move shows in the draw list, where positions are in world space:
        // one centre stays at the origin and the other went along to x = 10.
        var centres = list.Particles.AsSpan().ToArray().Select(item => item.Center).ToList();
        Assert.Contains(Vector3.Zero, centres);
        Assert.Contains(new Vector3(10, 0, 0), centres);
    }

    [Fact]
    public void A_fast_world_trail_spreads_a_frame_of_particles_along_the_way_it_came()
    {
        var trail = Add(new ParticleSystem { StartSpeed = 0, Radius = 0, StartLifetime = 5, RateOverTime = 600, Looping = true, MaxParticles = 100 });
        game.Frames(1);
        // Drops the births of the first frame, which only served to settle the emitter's last
        // position at the origin.
        trail.Clear();

        trail.Transform.Position = new Vector3(0, 0, 5);
        game.Frames(1);

        var zs = trail.Particles.ToArray().Select(p => p.Position.Z).OrderBy(z => z).ToArray();
        // At 600 a second one frame gives 10 births, spread evenly over the 5 units moved: 0.5,
        // 1.0 and so on up to 5, where the emitter now is.
        Assert.Equal(10, zs.Length);
        Assert.InRange(zs[0], 0.4f, 0.6f);
        Assert.Equal(5, zs[^1], 3);
    }

    [Fact]
    public void Enabling_again_replays_from_the_start_as_a_pooled_effect_taken_again()
    {
        var system = Add(new ParticleSystem { StartLifetime = 3, Bursts = [new ParticleBurst(0, 5, 5)] });
        game.Frames(3);
        // The two extra particles make the count differ from the burst's 5, so that a replay can
        // be told from particles left over.
        system.Emit(2);
        Assert.Equal(7, system.ParticleCount);

        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        // Switching off and on empties the system at once; the burst waits for the next frame.
        Assert.Equal(0, system.ParticleCount);
        game.Frames(1);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_life_and_gravity_pulls_down()
    {
        var system = Add(new ParticleSystem
        {
            StartSpeed = 0,
            Radius = 0,
            StartSize = 2,
            StartLifetime = 1,
            SizeOverLife = ParticleCurve.Line(1, 0),
            ColorOverLife = new ParticleGradient((0, Color.White), (1, new Color(1, 0, 0, 0))),
            GravityModifier = 1,
            Bursts = [new ParticleBurst(0, 1, 1)],
        });
        game.Frames(1);
        // Thirty frames after birth, half of the one-second life is over, so both curves are read
        // at their middle.
        game.Frames(30);

        var particle = system.Particles[0];
        Assert.Equal(0.5f, particle.Life, 0.02f);
        // Half a second under gravity gives about -4.9.
        Assert.True(particle.Velocity.Y < -4.5f && particle.Velocity.Y > -5.5f, $"fell at {particle.Velocity.Y}");
        var item = game.Host.DrawList.Particles[0];
        // The size is 2 × 0.5 = 1 by now, and Right reaches from the centre to the edge, so it is
        // half of that.
        Assert.Equal(0.5f, item.Right.Length(), 0.03f);
        // Halfway from white to a clear red, alpha and green have both fallen from 1 to 0.5.
        Assert.Equal(0.5f, item.Color.A, 0.03f);
        Assert.Equal(0.5f, item.Color.G, 0.03f);
    }

    [Fact]
    public void A_running_system_and_its_draw_allocate_nothing_per_frame()
    {
        var systems = new[]
        {
            Add(new ParticleSystem { MaxParticles = 300, RateOverTime = 400, Looping = true, StartLifetime = new(0.3f, 0.6f), StartRotation = new(0, 360), VelocityStretch = 0.1f }),
            Add(new ParticleSystem { MaxParticles = 300, RateOverTime = 400, Looping = true, Space = SimulationSpace.Local, Shape = ParticleShape.Cone, ColorOverLife = ParticleGradient.FadeOut(Color.White) }),
        };
        var line = game.Scene.Create("Line").AddComponent(new LineRenderer { Sprite = dot });
        line.SetPositions([Vector3.Zero, Vector3.UnitX, new Vector3(2, 1, 0)]);
        var list = new DrawList();
        // Runs the same work beforehand, so that lists reach their size and the code is compiled
        // before counting begins.
        for (int i = 0; i < 60; i++)
        {
            Step(systems, line, list, i);
        }

        // Counts this thread's allocations only, so Step must stay on the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            Step(systems, line, list, i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Makes sure that particles were really drawn; an idle system would allocate nothing
        // either.
        Assert.True(list.Particles.Count > 200);
    }

    /// <summary>
    /// One frame of work done by hand: empties the reused list, moves each system so that emission
    /// along a path is covered too, then simulates and draws. It must not allocate itself, or the
    /// test would blame the systems.
    /// </summary>
    static void Step(ParticleSystem[] systems, LineRenderer line, DrawList list, int i)
    {
        list.Clear();
        foreach (var system in systems)
        {
            system.Transform.Position = new Vector3(MathF.Sin(i * 0.1f), 0, 0);
            system.Simulate(Frame);
            system.Draw(list);
        }

        line.Draw(list);
    }

    [Fact]
    public void A_line_draws_a_quad_a_segment_with_its_texture_running_along_its_length()
    {
        var line = game.Scene.Create("Beam").AddComponent(new LineRenderer { Sprite = dot, Width = 0.5f, TextureScale = new Vector2(4, 1), TextureOffset = new Vector2(0.25f, 0) });
        line.SetPositions([new Vector3(0, 0, 10), new Vector3(3, 0, 10), new Vector3(3, 0, 11)]);
        var camera = game.Scene.Create("Eye").AddComponent<Camera>();
        game.Scene.MainCamera = camera;
        game.Frames(1);

        var items = game.Host.DrawList.Particles;
        Assert.Equal(2, items.Count);
        Assert.Equal(new Vector3(1.5f, 0, 10), items[0].Center);
        Assert.Equal(new Vector3(1.5f, 0, 0), items[0].Right);
        // Up, like Right, reaches from the centre to the edge, so a width of 0.5 gives 0.25.
        Assert.Equal(0.25f, items[0].Up.Length(), 3);
        Assert.Equal(0.25f, items[0].UvOffset.X, 3);
        // The texture repeats 4 times over the whole length of 3 + 1 = 4, so the first segment
        // takes 3 repeats and the second 1, starting where the first ended.
        Assert.Equal(3, items[0].UvScale.X, 3);
        Assert.Equal(0.25f + 3, items[1].UvOffset.X, 3);
        Assert.Equal(1, items[1].UvScale.X, 3);
    }

    sealed class Listener : Component, IParticleCollisionReceiver
    {
        public readonly List<int> Heard = new();

        /// <summary>
        /// Adds one entry per call, holding the number of collisions reported for this object. The
        /// sum of the entries is thus the number of hits, and their count the number of steps that
        /// had any.
        /// </summary>
        public void OnParticleCollision(ParticleSystem source) => Heard.Add(source.GetCollisionEvents(SceneObject, new List<ParticleCollisionEvent>()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Particles_of_a_colliding_system_bounce_off_a_body_and_its_object_hears_of_each_step_that_hit_it(bool colliding)
    {
        // The box is 1 high and centred at 3, so its underside lies at 2.5 and its top at 3.5.
        var ceiling = game.Scene.Create("Ceiling");
        ceiling.Transform.Position = new Vector3(0, 3, 0);
        ceiling.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(4, 1, 4))], Motion = BodyMotion.Static } });
        var listener = ceiling.AddComponent<Listener>();
        var system = Add(new ParticleSystem
        {
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(0.1f),
            StartSpeed = 10,
            StartLifetime = 2,
            Bursts = [new ParticleBurst(0, 8, 8)],
            CollisionWorld = colliding ? game.Host.Physics.Scene : null,
        });

        // At a speed of 10 the particles reach the underside after about a quarter of a second,
        // which leaves the other half of the run for the way back or on through.
        game.Frames(30);

        // A collision does not use a particle up, and the lifetime of 2 s is not over, so all
        // eight remain in both cases.
        Assert.Equal(8, system.ParticleCount);
        if (colliding)
        {
            // The eight left together from points a few centimetres apart: they met the ceiling's underside in two steps.
            Assert.Equal(8, listener.Heard.Sum());
            Assert.InRange(listener.Heard.Count, 1, 2);
            Assert.All(system.Particles.ToArray(), p => Assert.True(p.Velocity.Y < -4 && p.Position.Y < 2.5f));
        }
        else
        {
            Assert.Empty(listener.Heard);
            // Past the ceiling's top, so they went straight through it.
            Assert.All(system.Particles.ToArray(), p => Assert.True(p.Position.Y > 3.5f));
        }
    }
}
