/*
 * Builds the island as a single object that carries a level marker and one merged mesh, with no
 * physics body or shape added.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.World.Levels;

namespace Gorvant.Content;

/// <summary>"Island1": a low grassy island with a sandy shore, a few rocks and bushes; scenery only.</summary>
public static class Island
{
    /// <summary>
    /// Colours are given per shape in the mesh, so one white material serves them all.
    /// </summary>
    static readonly Material look = new("Island", Color.White);

    public static SceneObject build()
    {
        var root = new SceneObject(BlockTemplates.ISLAND);
        root.AddComponent(new LevelMarker { prefab_name = BlockTemplates.ISLAND });
        // Cylinders are centred on their position: sand tops out at 0.2 + 0.4 = 0.6 and grass at
        // 0.55 + 0.3 = 0.85, leaving a shore 16 - 13.5 = 2.5 wide.
        var mesh = new MeshBuilder()
            .AddCylinder(new Vector3(0, 0.2f, 0), 16, 0.8f, Quaternion.Identity, Color.FromHex("E6D29A"), 28)
            .AddCylinder(new Vector3(0, 0.55f, 0), 13.5f, 0.6f, Quaternion.Identity, Color.FromHex("7DB356"), 28)
            .AddSphere(new Vector3(4, 1.2f, -3), 1.6f, Color.FromHex("8E9196"), 10)
            .AddSphere(new Vector3(-6, 1.6f, 2), 2.2f, Color.FromHex("5E9E48"), 10)
            .AddSphere(new Vector3(-3, 1.3f, 6), 1.5f, Color.FromHex("6BAA50"), 10)
            .ToMesh(BlockTemplates.ISLAND);
        root.AddComponent(new MeshRenderer { Mesh = mesh, Material = look });
        return root;
    }
}
