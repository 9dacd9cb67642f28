using System.Numerics;

namespace Gorvant.Engine.Tests.Effects;

public sealed class MeshSurfaceEmissionTests : IDisposable
{
    readonly HeadlessGame game = new();
    static readonly Sprite dot = Sprite.Solid("dot", 2, 2, new Color32(255, 255, 255, 255));

    public void Dispose() => game.Dispose();

    /// <summary>Two triangles in the plane y = 0 facing up: one over x in [0, 3], one three times smaller over x in [-1, 0].</summary>
    static Mesh TwoTriangles() => new(
        "two",
        [new(0, 0, 0), new(0, 0, 2), new(3, 0, 0), new(-1, 0, 0), new(-1, 0, 2), new(0, 0, 0)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [0, 1, 2, 3, 4, 5]);

    ParticleSystem Emitter(Mesh mesh, Vector3 shapeScale, float normalOffset)
    {
        var obj = game.Scene.Create("Emitter");
        return obj.AddComponent(new ParticleSystem
        {
            Shape = ParticleShape.MeshSurface,
            ShapeMesh = mesh,
            ShapeScale = shapeScale,
            NormalOffset = normalOffset,
            StartSpeed = 2,
            StartLifetime = 100,
            MaxParticles = 4000,
            PlayOnEnable = false,
            Sprite = dot,
        });
    }

    [Fact]
    public void Particles_spread_over_the_triangles_by_area_start_on_the_surface_and_fly_out_along_its_normal()
    {
        var mesh = TwoTriangles();
        var system = Emitter(mesh, mesh.BoundsSize, 0.5f);
        game.Frames(1);

        system.Emit(4000);

        // Centred on the emitter: the mesh's bounds run from x -1 to 3, so its centre, x 1, sits at the origin.
        var particles = system.Particles.ToArray();
        Assert.All(particles, p =>
        {
            Assert.Equal(0.5f, p.Position.Y, 4);
            Assert.InRange(p.Position.X, -2.001f, 2.001f);
            Assert.Equal(new Vector3(0, 2, 0), p.Velocity);
        });
        float onBig = particles.Count(p => p.Position.X > -1) / (float)particles.Length;
        Assert.InRange(onBig, 0.72f, 0.78f);
    }

    [Fact]
    public void The_mesh_is_stretched_so_that_its_bounds_span_the_shape_scale()
    {
        var mesh = TwoTriangles();
        var system = Emitter(mesh, new Vector3(8, 1, 1), 0);
        game.Frames(1);

        system.Emit(2000);

        var xs = system.Particles.ToArray().Select(p => p.Position.X).ToArray();
        Assert.InRange(xs.Min(), -4.001f, -3.6f);
        Assert.InRange(xs.Max(), 3.6f, 4.001f);
        Assert.All(system.Particles.ToArray(), p => Assert.InRange(p.Position.Z, -0.501f, 0.501f));
    }

    [Fact]
    public void A_changed_mesh_is_sampled_afresh_and_emitting_from_it_allocates_nothing()
    {
        var mesh = TwoTriangles();
        var system = Emitter(mesh, mesh.BoundsSize, 0);
        game.Frames(1);
        system.Emit(10);
        system.Clear();

        // Emitting that allocates does so every time; while the runtime still settles the code on
        // a busy machine a stray allocation can land in one count, so the best of a few counts.
        long allocated = long.MaxValue;
        for (int attempt = 0; attempt < 5 && allocated > 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            system.Emit(500);
            system.Clear();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);

        // The small triangle now comes first: sums kept from before would put most particles on it.
        mesh.SetData(mesh.Vertices, mesh.Normals, [3, 4, 5, 0, 1, 2]);
        system.Emit(2000);
        float onBig = system.Particles.ToArray().Count(p => p.Position.X > -1) / 2000f;
        Assert.InRange(onBig, 0.72f, 0.78f);
    }

    [Fact]
    public void Without_a_mesh_the_shape_is_the_box()
    {
        var system = Emitter(null!, Vector3.One, 0);
        system.ShapeMesh = null;
        system.BoxSize = new Vector3(2, 2, 2);
        game.Frames(1);

        system.Emit(200);

        Assert.All(system.Particles.ToArray(), p => Assert.InRange(MathF.Abs(p.Position.X), 0, 1.001f));
    }
}
