using Gorvant.Engine;

namespace Gorvant.Physics.Conversion;

/// <summary>Prepares scene objects for conversion into entity bodies.</summary>
public static class DotsSystem
{
    public const float CONVERTED_FRICTION = 1.0f;

    static readonly List<Collider> colliders = new();

    /// <summary>Marks the object for the next conversion, with its authoring components.</summary>
    public static void convert_simple(SceneObject go)
    {
        if (go.GetComponent<ConvertToEntity>() is null)
        {
            go.AddComponent<ConvertToEntity>();
        }
    }

    /// <summary>Destroys at once every collider of the object itself, not of its children.</summary>
    public static void remove_colliders(SceneObject go)
    {
        colliders.Clear();
        go.GetComponents(colliders);
        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].DestroyImmediate();
        }

        colliders.Clear();
    }

    /// <summary>
    /// Gives an object without shape authoring one made from its colliders, a sphere before a box
    /// before a mesh, gripping by the larger friction of a pair; the colliders go in every case.
    /// </summary>
    public static void convert_colliders(SceneObject go)
    {
        if (go.GetComponent<PhysicsShapeAuthoring>() is null)
        {
            var shape = new PhysicsShapeAuthoring { Friction = CONVERTED_FRICTION, Combine = FrictionCombine.Maximum };
            if (go.GetComponent<SphereCollider>() is { } sphere)
            {
                shape.SetSphere(sphere.Center, sphere.Radius);
            }
            else if (go.GetComponent<BoxCollider>() is { } box)
            {
                shape.SetBox(box.Center, box.Size);
            }
            else if (go.GetComponent<MeshCollider>() is { Mesh: { } mesh })
            {
                shape.SetMesh(mesh);
            }

            go.AddComponent(shape);
        }

        remove_colliders(go);
    }

}
