/*
 * Makes one debris template for each entry of a size table. Each piece's mesh and collision box
 * take the same size, so the drawn lump matches what collides.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Debris;

namespace Gorvant.Content;

/// <summary>The flying debris pieces a blast throws: small chipped lumps the debris system recolours by tone.</summary>
public static class Debris
{
    const float MASS = 0.3f;

    /// <summary>
    /// The array's length sets how many templates are made, and an entry's index names its piece:
    /// three sizes give debris_0 to debris_2.
    /// </summary>
    static readonly Vector3[] sizes = { new(0.35f, 0.25f, 0.3f), new(0.25f, 0.2f, 0.4f), new(0.3f, 0.3f, 0.3f) };

    public static Template[] templates()
    {
        var made = new Template[sizes.Length];
        for (int i = 0; i < sizes.Length; i++)
        {
            made[i] = new Template(piece(i, sizes[i]));
        }

        return made;
    }

    static SceneObject piece(int index, Vector3 size)
    {
        var root = new SceneObject($"debris_{index}");
        var renderer = root.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().AddBevelledBox(Vector3.Zero, size, 0.05f, Quaternion.Identity, Color.White).ToMesh($"Debris{index}"),
            Material = new Material("debris", Color.White),
        });
        var body = root.AddComponent(new PhysicsBodyAuthoring { Mass = MASS });
        root.AddComponent(new PhysicsShapeAuthoring()).SetBox(Vector3.Zero, size);
        // Takes the renderer and body added above, so those two must be made first.
        root.AddComponent(new Particle3DDots { mesh_renderer = renderer, body = body });
        return root;
    }
}
