using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The one stage every mission shares: the ground at y = 0 with the player's spot at the origin
/// looking along +z (each level brings the platform), and calm scenery kept out of the play area and out of the cameras' sight
/// lines, so any mission's structures can stand in front of it.
/// </summary>
public static class Stage
{
    /// <summary>Structures stand here; no scenery enters it.</summary>
    public const float PLAY_HALF_WIDTH = 48;
    public const float PLAY_NEAR = 20;
    public const float PLAY_FAR = 185;

    /// <summary>The scatter is content, fixed for every run; it does not touch the game's random source.</summary>
    const int SCATTER_SEED = 20261229;

    public static SceneObject build(Scene scene)
    {
        var stage = Props.group(scene, null, "Stage");
        Props.prop(scene, stage.Transform, "Ground", StageMeshes.GROUND, Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
        Props.prop(scene, stage.Transform, "Path", StageMeshes.PATH, new Vector3(0, 0, 16));
        add_grass_patches(scene, stage.Transform);
        add_woods(scene, stage.Transform);
        add_rocks_and_fences(scene, stage.Transform);
        add_hills(scene, stage.Transform);
        add_mountains(scene, stage.Transform);
        return stage;
    }

    static void add_grass_patches(Scene scene, Transform parent)
    {
        var scatter = new Random(SCATTER_SEED);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(scatter.Next(-220, 220), 0, scatter.Next(-60, 360));
            var patch = Props.prop(scene, parent, "GrassPatch", StageMeshes.GRASS_PATCH, at, scatter.Next(360));
            patch.Transform.LocalScale = new Vector3(6 + scatter.Next(16), 1, 5 + scatter.Next(12));
            patch.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    static void add_woods(Scene scene, Transform parent)
    {
        var scatter = new Random(SCATTER_SEED + 1);
        var woods = Props.group(scene, parent, "Woods");
        for (int side = -1; side <= 1; side += 2)
        {
            for (int row = 0; row < 4; row++)
            {
                for (int i = 0; i < 16; i++)
                {
                    float x = side * (PLAY_HALF_WIDTH + 22 + row * 14 + scatter.Next(8));
                    float z = -50 + i * 22 + scatter.Next(12);
                    var mesh = (i + row) % 3 == 0 ? StageMeshes.PINE_TREE : StageMeshes.ROUND_TREE;
                    float scale = 0.9f + scatter.Next(60) / 100f;
                    Props.prop(scene, woods.Transform, "Tree", mesh, new Vector3(x, 0, z), scatter.Next(360), scale);
                }
            }
        }

        // A line of trees far beyond the play area closes the view without hiding any target.
        for (int i = 0; i < 22; i++)
        {
            float x = -180 + i * 17 + scatter.Next(6);
            float z = PLAY_FAR + 60 + scatter.Next(30);
            var mesh = i % 2 == 0 ? StageMeshes.ROUND_TREE : StageMeshes.PINE_TREE;
            Props.prop(scene, woods.Transform, "Tree", mesh, new Vector3(x, 0, z), scatter.Next(360), 1.2f + scatter.Next(50) / 100f);
        }

        // Behind the player, for the views that orbit round.
        for (int i = 0; i < 12; i++)
        {
            float x = -70 + i * 12 + scatter.Next(5);
            float z = -45 - scatter.Next(25);
            Props.prop(scene, woods.Transform, "Tree", StageMeshes.ROUND_TREE, new Vector3(x, 0, z), scatter.Next(360), 1.1f);
        }
    }

    static void add_rocks_and_fences(Scene scene, Transform parent)
    {
        var scatter = new Random(SCATTER_SEED + 2);
        for (int i = 0; i < 14; i++)
        {
            int side = i % 2 == 0 ? -1 : 1;
            float x = side * (PLAY_HALF_WIDTH + 6 + scatter.Next(14));
            float z = -10 + i * 14 + scatter.Next(8);
            Props.prop(scene, parent, "Rock", StageMeshes.ROCK, new Vector3(x, 0, z), scatter.Next(360), 0.8f + scatter.Next(80) / 100f);
        }

        for (int i = 0; i < 3; i++)
        {
            Props.prop(scene, parent, "Fence", StageMeshes.FENCE, new Vector3(-PLAY_HALF_WIDTH - 4, 0, 10 + i * 10.4f), -90);
            Props.prop(scene, parent, "Fence", StageMeshes.FENCE, new Vector3(PLAY_HALF_WIDTH + 4, 0, 20.4f + i * 10.4f), 90);
        }
    }

    static void add_hills(Scene scene, Transform parent)
    {
        var hills = new (Vector3 at, Vector3 size)[]
        {
            (new Vector3(-150, -28, 330), new Vector3(120, 70, 80)),
            (new Vector3(20, -40, 380), new Vector3(160, 80, 90)),
            (new Vector3(190, -30, 320), new Vector3(120, 70, 80)),
            (new Vector3(-260, -20, 150), new Vector3(90, 55, 140)),
            (new Vector3(260, -22, 120), new Vector3(90, 55, 150)),
        };
        foreach (var (at, size) in hills)
        {
            var hill = Props.prop(scene, parent, "Hill", StageMeshes.HILL, at);
            hill.Transform.LocalScale = size;
            hill.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    static void add_mountains(Scene scene, Transform parent)
    {
        for (int i = 0; i < 7; i++)
        {
            float x = -420 + i * 140;
            float height = 150 + (i * 37 % 5) * 30;
            var mountain = Props.prop(scene, parent, "Mountain", StageMeshes.MOUNTAIN, new Vector3(x, -5, 600 + (i % 2) * 60), i * 40);
            mountain.Transform.LocalScale = new Vector3(height * 0.9f, height, height * 0.9f);
            mountain.GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }
}
