using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The floor every mission shares: the ground at y = 0 with the player's spot at the origin looking
/// along +z (each level brings the platform), the path ahead and patches of grass. Scenery comes
/// with the level's background, kept out of the play area and the cameras' sight lines.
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




}
