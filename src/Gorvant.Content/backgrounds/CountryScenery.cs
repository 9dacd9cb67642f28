/*
 * Fills a background's root with woods, rocks, hills and mountains. One Random with a fixed seed
 * is passed first to the woods and then to the rocks, so a change in the number or order of the
 * draws for the woods also moves the rocks. Hills and mountains are placed without it and can be
 * changed on their own.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The default countryside, drawn with the stage's own meshes: woods down both sides of the
/// corridor, rocks at its edges, rolling hills and snow-capped mountains far ahead.
/// </summary>
public static class CountryScenery
{
    /// <summary>The scatter is content, fixed for every run; it does not touch the game's random source.</summary>
    const int SCATTER_SEED = 4101;

    public static void build(SceneObject root)
    {
        var scatter = new Random(SCATTER_SEED);
        add_woods(Dormant.node(root, "Woods", default), scatter);
        add_rocks(Dormant.node(root, "Rocks", default), scatter);
        add_hills(Dormant.node(root, "Hills", default));
        add_mountains(Dormant.node(root, "Mountains", default));
    }

    static void add_woods(SceneObject parent, Random scatter)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int row = 0; row < 4; row++)
            {
                for (int i = 0; i < 15; i++)
                {
                    // The first row stands 48 to 55 from the centre line and each further row 13
                    // more; the scatter of at most 7 keeps the rows from mixing.
                    float x = side * (PlayArea.HALF_WIDTH + 12 + row * 13 + scatter.Next(8));
                    float z = -40 + i * 21 + scatter.Next(10);
                    // Every third tree is a pine, and adding the row shifts the pattern so that
                    // pines do not line up across the rows.
                    var mesh = (i + row) % 3 == 0 ? StageMeshes.PINE_TREE : StageMeshes.ROUND_TREE;
                    tree(parent, mesh, new Vector3(x, 0, z), scatter, 0.9f);
                }
            }
        }

        // A line of trees beyond the aim ray's reach closes the view behind the targets.
        for (int i = 0; i < 24; i++)
        {
            var at = new Vector3(-200 + i * 17 + scatter.Next(6), 0, PlayArea.FAR + 40 + scatter.Next(30));
            tree(parent, i % 2 == 0 ? StageMeshes.ROUND_TREE : StageMeshes.PINE_TREE, at, scatter, 1.3f);
        }

        // Trees behind the cameras' ground, at z from -70 to -94, close the view backwards.
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector3(-90 + i * 14 + scatter.Next(5), 0, PlayArea.NEAR - 10 - scatter.Next(25));
            tree(parent, StageMeshes.ROUND_TREE, at, scatter, 1.1f);
        }
    }

    static void tree(SceneObject parent, Mesh mesh, Vector3 at, Random scatter, float size)
    {
        // Adds up to 0.49 to the given size, so 0.9 gives trees of 0.9 to 1.39. The turn is drawn
        // before the size.
        Dormant.prop(parent, "Tree", mesh, Props.PAINTED, at, new Vector3(0, scatter.Next(360), 0), size + scatter.Next(50) / 100f);
    }

    static void add_rocks(SceneObject parent, Random scatter)
    {
        for (int i = 0; i < 16; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            // Rocks alternate between the sides, 40 to 51 from the centre line, so they come
            // nearer than the trees but stay out of the corridor.
            var at = new Vector3(side * (PlayArea.HALF_WIDTH + 4 + scatter.Next(12)), 0, -20 + i * 15 + scatter.Next(8));
            Dormant.prop(parent, "Rock", StageMeshes.ROCK, Props.PAINTED, at, new Vector3(0, scatter.Next(360), 0), 0.9f + scatter.Next(90) / 100f);
        }
    }

    static void add_hills(SceneObject parent)
    {
        // The negative heights sink each hill so that its foot is buried; a change in size may
        // need a new depth.
        var hills = new (Vector3 at, Vector3 size)[]
        {
            (new Vector3(-170, -28, 340), new Vector3(130, 72, 85)),
            (new Vector3(10, -42, 400), new Vector3(170, 84, 90)),
            (new Vector3(200, -30, 330), new Vector3(125, 70, 80)),
            (new Vector3(-250, -20, 140), new Vector3(90, 55, 150)),
            (new Vector3(250, -22, 120), new Vector3(90, 55, 150)),
        };
        foreach (var (at, size) in hills)
        {
            var hill = Dormant.prop(parent, "Hill", StageMeshes.HILL, Props.PAINTED, at);
            hill.Transform.LocalScale = size;
            hill.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    static void add_mountains(SceneObject parent)
    {
        for (int i = 0; i < 8; i++)
        {
            // The remainder runs 0, 2, 4, 1, 3 and repeats, giving heights of 140, 204, 268, 172
            // and 236, so neighbours always differ without a random draw.
            float height = 140 + (i * 37 % 5) * 32;
            // Eight peaks span x from -490 to 490, alternating between two depths, 620 and 690.
            var at = new Vector3(-490 + i * 140, -5, 620 + (i % 2) * 70);
            var mountain = Dormant.prop(parent, "Mountain", StageMeshes.MOUNTAIN, Props.PAINTED, at, new Vector3(0, i * 40, 0));
            mountain.Transform.LocalScale = new Vector3(height * 0.9f, height, height * 0.9f);
            mountain.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }
}
