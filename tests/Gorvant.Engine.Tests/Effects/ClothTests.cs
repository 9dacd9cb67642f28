/*
 * Simulates cloth hung from a pole in a headless game and checks its points, its drawn mesh and
 * the reuse of meshes. Hang makes the flag, frames move it, and Point reads positions in world
 * space while mesh vertices are relative to the object. xUnit makes a new instance for each test,
 * so each has its own game, which Dispose ends.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Effects;

public sealed class ClothTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    Cloth Hang(Vector3 pole, Vector3 wind)
    {
        var obj = game.Scene.Create("Flag");
        obj.Transform.Position = pole;
        return obj.AddComponent(new Cloth { ExternalAcceleration = wind, Material = new Material("cloth", Color.White) });
    }

    [Fact]
    public void A_cloth_stays_on_its_pole_keeps_its_size_and_blows_downwind()
    {
        var cloth = Hang(new Vector3(0, 5, 0), new Vector3(16, 0, 0));
        game.Frames(180);

        float across = cloth.Size.X / (cloth.Columns - 1);
        float down = cloth.Size.Y / (cloth.Rows - 1);
        for (int row = 0; row < cloth.Rows; row++)
        {
            // Column 0 is fixed to the pole, so its points are compared exactly: row r sits r
            // spacings below the pole's top at 5.
            Assert.Equal(new Vector3(0, 5 - row * down, 0), cloth.Point(0, row));
            for (int column = 1; column < cloth.Columns; column++)
            {
                var p = cloth.Point(column, row);
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"{p}");
                // Distance to the neighbour as a share of the rest spacing, so 1 is unstretched;
                // folds may halve it, but it may grow by 8 percent at most.
                float stretch = Vector3.Distance(p, cloth.Point(column - 1, row)) / across;
                Assert.InRange(stretch, 0.5f, 1.08f);
            }
        }

        // Downwind of the pole, not hanging straight down it.
        var tip = cloth.Point(cloth.Columns - 1, 0);
        Assert.True(tip.X > cloth.Size.X * 0.5f, $"the free corner is at {tip}");

        // The drawn mesh follows the points, in the object's space.
        Assert.Equal(tip - new Vector3(0, 5, 0), cloth.Mesh!.Vertices[cloth.Columns - 1]);
    }

    [Fact]
    public void Without_wind_a_cloth_hangs_down_its_pole_and_moving_the_pole_carries_it()
    {
        var cloth = Hang(new Vector3(0, 5, 0), Vector3.Zero);
        // Gusts are set apart from the steady acceleration, so both must be zero for still air.
        cloth.Gust = 0;
        game.Frames(300);
        var tip = cloth.Point(cloth.Columns - 1, 0);
        Assert.True(tip.Y < 5 - cloth.Size.X * 0.7f, $"the free corner is at {tip}");

        cloth.Transform.Position = new Vector3(10, 5, 0);
        game.Frames(240);
        Assert.Equal(10, cloth.Point(0, 0).X, 1e-4f);
        Assert.True(cloth.Point(cloth.Columns - 1, 0).X > 9, $"{cloth.Point(cloth.Columns - 1, 0)}");
    }

    [Fact]
    public void A_new_cloth_takes_the_mesh_a_gone_one_left_and_only_of_its_own_grid()
    {
        var first = Hang(new Vector3(0, 5, 0), Vector3.Zero);
        var mesh = first.Mesh;
        first.SceneObject.Destroy();
        // Lets the destruction take effect, so that the mesh is free before the next cloth is
        // built.
        game.Frames(1);

        var narrow = Hang(new Vector3(0, 5, 0), Vector3.Zero);
        narrow.Columns = 7;
        narrow.Rows = 10;
        // The new grid size applies once the cloth is rebuilt, and a mesh of another grid cannot
        // serve it.
        narrow.Build();
        Assert.NotSame(mesh, narrow.Mesh);

        var again = Hang(new Vector3(3, 5, 0), Vector3.Zero);
        Assert.Same(mesh, again.Mesh);
        game.Frames(10);
        // The reused mesh must hold the new cloth's points, not those left by the first.
        Assert.Equal(again.Point(0, 0) - new Vector3(3, 5, 0), again.Mesh!.Vertices[0]);
    }
}
