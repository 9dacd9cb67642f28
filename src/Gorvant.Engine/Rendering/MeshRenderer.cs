namespace Gorvant.Engine;

/// <summary>Draws one mesh with one material per slot at its object's pose.</summary>
public sealed class MeshRenderer : Component, IDrawable
{
    public Mesh? Mesh;

    /// <summary>Materials by slot; shared unless <see cref="OwnMaterial"/> made a copy.</summary>
    public Material[] Materials = Array.Empty<Material>();

    public bool CastShadows = true;

    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
            {
                Materials = Array.Empty<Material>();
            }
            else if (Materials.Length == 0)
            {
                Materials = new[] { value };
            }
            else
            {
                Materials[0] = value;
            }
        }
    }

    /// <summary>The renderer's own instance of its first material, made on first use.</summary>
    public Material OwnMaterial()
    {
        var shared = Material ?? throw new InvalidOperationException($"{this} has no material.");
        if (ownsFirst)
        {
            return shared;
        }

        Materials = (Material[])Materials.Clone();
        Materials[0] = shared.CloneInstance();
        ownsFirst = true;
        return Materials[0];
    }

    bool ownsFirst;

    public void Draw(DrawList list)
    {
        if (Mesh is null || Materials.Length == 0)
        {
            return;
        }

        var world = Transform.LocalToWorld;
        list.Add(Mesh, Materials[0], world, CastShadows);
    }
}
