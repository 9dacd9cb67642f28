namespace Gorvant.Engine;

/// <summary>
/// A dormant object tree that instances are copied from. Copying duplicates every object and
/// component; a field of a copied component that points into the source tree (an object, a
/// transform, a component, or a list or array of them) is remapped to the copy, while meshes,
/// materials, sounds and any other shared data keep pointing at the same instances.
/// </summary>
public sealed class Template
{
    public Template(SceneObject root)
    {
        if (root.Scene is not null)
        {
            throw new ArgumentException("A template's tree must be dormant (made without a scene).", nameof(root));
        }

        Root = root;
    }

    public SceneObject Root { get; }

    public string Name => Root.Name;

    /// <summary>Copies the tree into <paramref name="scene"/>, under <paramref name="parent"/> or at its root, with the template's local pose.</summary>
    public SceneObject Instantiate(Scene scene, Transform? parent = null) => ObjectCopier.Copy(Root, scene, parent);
}
