using Gorvant.Framework.Singletons;

namespace Gorvant.Physics.Materials;

/// <summary>The catalogue of block materials: one info per material, found by its material value.</summary>
public sealed class SBlockMaterials : SSingletonScriptableObject<SBlockMaterials>
{
    public SBlockMaterialInfo? wood;
    public SBlockMaterialInfo? stone;
    public SBlockMaterialInfo? metal;
    public SBlockMaterialInfo? ice;
    public SBlockMaterialInfo? bomb;
    public SBlockMaterialInfo? flesh;
    public SBlockMaterialInfo? tank;

    Dictionary<int, SBlockMaterialInfo>? map;

    /// <summary>Files each info under its own material value; an empty slot files nothing.</summary>
    public void init_hash_map()
    {
        map = new Dictionary<int, SBlockMaterialInfo>();
        foreach (var info in new[] { wood, stone, metal, ice, bomb, flesh, tank })
        {
            if (info is not null)
            {
                map[(int)info.block_material] = info;
            }
        }
    }

    /// <summary>The info of that material value; none for a material without an entry (Leaf).</summary>
    public SBlockMaterialInfo? get_by_hash(int hash)
    {
        if (map is null)
        {
            init_hash_map();
        }

        return map!.GetValueOrDefault(hash);
    }
}
