using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Root;
using Gorvant.Physics.Materials;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// The one way blocks and debris get their tone materials. A tone is an index into the game-wide
/// tone table for entity blocks, or into a material info's per-tone lists for classic ones.
/// Out-of-range and negative tones change nothing, silently.
/// </summary>
public static class BlockToneSystem
{
    const string INTERIOR = "Interior";

    static readonly List<MeshRenderer> renderers = new();

    /// <summary>The catalogue's info for the material, or none when the catalogue has no entry for it.</summary>
    public static SBlockMaterialInfo? get_material_info(BlockMaterial m) => SBlockMaterials.i.get_by_hash((int)m);

    /// <summary>
    /// Gives an entity block the tone material of <paramref name="tone"/>: every mesh renderer of
    /// its tree, inactive ones too. In a generated level while playing the tone pairs 0/8 and 1/9
    /// swap, unless the block skips toning.
    /// </summary>
    public static void set_tone2(SFragile2Authoring block, int tone)
    {
        if (Tav.is_playing && S.gen && !block.skip_toning)
        {
            tone = tone switch
            {
                0 => 8,
                1 => 9,
                8 => 0,
                9 => 1,
                _ => tone,
            };
        }

        var table = tone_materials();
        if (tone < 0 || tone >= table.Length)
        {
            return;
        }

        renderers.Clear();
        block.SceneObject.GetComponentsInChildren(renderers, includeInactive: true);
        for (int i = 0; i < renderers.Count; i++)
        {
            renderers[i].Material = table[tone];
        }

        renderers.Clear();
    }

    /// <summary>A tone picked uniformly from <paramref name="tones"/>; nothing when the block is gone or the list is empty.</summary>
    public static void set_random_tone2(SFragile2Authoring? block, int[]? tones)
    {
        if (block is null || block.IsDestroyed || tones is null || tones.Length == 0)
        {
            return;
        }

        set_tone2(block, tones[GameHost.Current.Random.Range(0, tones.Length)]);
    }

    /// <summary>
    /// Dresses the slots of a classic block's renderer for a tone: with <paramref name="set_all_to_interior"/>
    /// every slot wears the inner material; otherwise an empty slot stays empty, a slot whose
    /// material is named "Interior" wears the inner material and every other the outer one.
    /// </summary>
    public static void set_materials(MeshRenderer? r, SBlockMaterialInfo? info, int tone, bool set_all_to_interior)
    {
        if (r is null || info is null || !info.is_valid_tone(tone))
        {
            return;
        }

        var outer = info.materials[tone];
        var inner = tone < info.interior_materials.Length ? info.interior_materials[tone] : outer;
        var slots = (Material?[])r.Materials.Clone();
        for (int i = 0; i < slots.Length; i++)
        {
            if (set_all_to_interior)
            {
                slots[i] = inner;
            }
            else if (slots[i] is { } current)
            {
                slots[i] = current.Name.Contains(INTERIOR, StringComparison.Ordinal) ? inner : outer;
            }
        }

        r.Materials = slots!;
    }

    /// <summary>The renderer wears the info's debris material of that tone.</summary>
    public static void set_frag_material(MeshRenderer? r, SBlockMaterialInfo? info, int tone)
    {
        if (r is not null && info is not null && info.is_valid_tone(tone) && tone < info.frag_materials.Length)
        {
            r.Material = info.frag_materials[tone];
        }
    }

    /// <summary>The renderer wears the info's inner material of that tone as its one material.</summary>
    public static void set_interior_material(MeshRenderer? r, SBlockMaterialInfo? info, int tone)
    {
        if (r is not null && info is not null && info.is_valid_tone(tone) && tone < info.interior_materials.Length)
        {
            r.Materials = [info.interior_materials[tone]];
        }
    }

    /// <summary>Gives the block, and every tile below it, the catalogue's info for the material; nothing when the catalogue has none.</summary>
    public static void set_material_info(SFragile block, BlockMaterial m)
    {
        if (get_material_info(m) is { } info)
        {
            set_material_info(block, info);
        }
    }

    public static void set_material_info(SFragile block, SBlockMaterialInfo info)
    {
        block.info = info;
        if (block.children is not { } children)
        {
            return;
        }

        foreach (var child in children)
        {
            if (child is not null)
            {
                set_material_info(child, info);
            }
        }
    }

    /// <summary>
    /// A classic block's tone: its render and every tile's wear the material info's materials of
    /// that tone. A block without info, with a negative tone or that denies material swaps keeps
    /// its look, and its tiles are not visited.
    /// </summary>
    public static void set_tone(SFragile? block, int tone, bool set_all_to_interior)
    {
        if (tone < 0 || block is null || block.IsDestroyed || block.info is null || block.deny_material_swap)
        {
            return;
        }

        block.tone = tone;
        if (block.render is { } render)
        {
            set_materials(render.mesh_renderer, block, set_all_to_interior);
        }

        if (block.children is not { } children)
        {
            return;
        }

        foreach (var child in children)
        {
            set_tone(child, tone, false);
        }
    }

    public static void set_materials(MeshRenderer? r, SFragile block, bool set_all_to_interior) =>
        set_materials(r, block.info, block.tone, set_all_to_interior);

    public static void set_interior_material(MeshRenderer? r, SFragile block) => set_interior_material(r, block.info, block.tone);

    public static void set_frag_material(MeshRenderer? r, SFragile block) => set_frag_material(r, block.info, block.tone);

    /// <summary>Classic blocks keep the tone they have.</summary>
    public static void set_random_tone(SFragile? block, int[]? tones)
    {
    }

    static Material[] tone_materials() =>
        S.game_prefabs?.tone_materials ?? GamePrefabs.i.tone_materials;
}
