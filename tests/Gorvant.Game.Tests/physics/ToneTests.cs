/*
 * Checks how a block's tone, a classic renderer's material slots and the material catalogue are
 * resolved. The tone tests clone a block with an outer and a hidden inner renderer, swap in static
 * game state, call BlockToneSystem and compare material references with the table they supplied.
 * That state is shared by the whole process, so tone calls run inside WithState, which puts the
 * old values back. The last two tests pass plain data objects and need no game or shared state.
 */
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Root;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Materials;
using static Gorvant.Game.Tests.Physics.BlockFixtures;

namespace Gorvant.Game.Tests.Physics;

public class ToneTests
{
    static Material[] Table(int count) => Enumerable.Range(0, count).Select(i => new Material($"tone {i}", Color.White)).ToArray();

    /// <summary>
    /// The second renderer sits on an inactive child, so a tone has to reach hidden parts of the
    /// block as well as the root. Its "old" material is in no tone table, which makes a skipped
    /// renderer show up.
    /// </summary>
    static SFragile2Authoring TonedBlock(HeadlessGame game)
    {
        var root = DormantBlock("block", MeshBuilder.Box("brick", System.Numerics.Vector3.One));
        var inner = new SceneObject("inner");
        inner.SetActive(false);
        inner.AddComponent(new MeshRenderer { Materials = [new Material("old", Color.White)] });
        inner.Transform.SetParent(root.Transform, false);
        return new Template(root).Instantiate(game.Scene).GetComponent<SFragile2Authoring>()!;
    }

    /// <summary>
    /// Sets the three static values that toning depends on for the length of one call. The finally
    /// block restores them even when an assertion inside the action throws, so a failing test does
    /// not leak its table into the next.
    /// </summary>
    static void WithState(bool gen, bool playing, Material[] tones, Action act)
    {
        var (oldGen, oldPlaying, oldPrefabs) = (S.gen, Tav.is_playing, S.game_prefabs);
        S.gen = gen;
        Tav.is_playing = playing;
        S.game_prefabs = new GamePrefabs { tone_materials = tones };
        try
        {
            act();
        }
        finally
        {
            (S.gen, Tav.is_playing, S.game_prefabs) = (oldGen, oldPlaying, oldPrefabs);
        }
    }

    /// <summary>
    /// The swap pairs 0 with 8 and 1 with 9, in both directions; tone 3 is outside the pairs and
    /// stays. It needs generation on, the game playing and the skip flag clear: each of the last
    /// three rows breaks one of these, and tone 1 then stays 1.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, false, 9)]
    [InlineData(9, true, true, false, 1)]
    [InlineData(0, true, true, false, 8)]
    [InlineData(8, true, true, false, 0)]
    [InlineData(3, true, true, false, 3)]
    [InlineData(1, true, true, true, 1)]
    [InlineData(1, true, false, false, 1)]
    [InlineData(1, false, true, false, 1)]
    public void Generated_levels_swap_the_first_two_tones_unless_the_block_skips_toning(int tone, bool gen, bool playing, bool skip, int worn)
    {
        using var game = new HeadlessGame();
        var tones = Table(10);
        var block = TonedBlock(game);
        if (skip)
        {
            // Bit 17 (131072) is the flag that exempts a block from the swap; the tone itself is
            // still applied.
            block.flags = 1 << 17;
        }

        WithState(gen, playing, tones, () => BlockToneSystem.set_tone2(block, tone));

        // Inactive objects must be included, or the hidden inner renderer would be missed and the
        // count would be one.
        var renderers = block.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(2, renderers.Count);
        Assert.All(renderers, r => Assert.Same(tones[worn], r.Material));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-1)]
    [InlineData(12)]
    public void A_tone_outside_the_table_changes_nothing(int tone)
    {
        using var game = new HeadlessGame();
        var block = TonedBlock(game);
        var before = block.GetComponent<MeshRenderer>()!.Material;

        // Generation is off, so no swap can move the index back into range. The table has entries
        // 0 to 7, which makes 8 the first index past its end.
        WithState(false, true, Table(8), () => BlockToneSystem.set_tone2(block, tone));

        Assert.Same(before, block.GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void A_random_tone_comes_from_the_list_and_an_empty_list_changes_nothing()
    {
        using var game = new HeadlessGame();
        var tones = Table(10);
        var block = TonedBlock(game);
        var before = block.GetComponent<MeshRenderer>()!.Material;
        WithState(false, true, tones, () =>
        {
            // Neither an empty list nor a null block may throw or alter a material; this is
            // checked before the real draw below replaces it.
            BlockToneSystem.set_random_tone2(block, []);
            BlockToneSystem.set_random_tone2(null, [2]);
            Assert.Same(before, block.GetComponent<MeshRenderer>()!.Material);

            BlockToneSystem.set_random_tone2(block, [5, 6]);
        });

        // The draw is random, so either listed tone is accepted.
        Assert.Contains(block.GetComponent<MeshRenderer>()!.Material, new[] { tones[5], tones[6] });
    }

    [Fact]
    public void A_classic_renderers_slots_take_the_inner_the_outer_or_nothing()
    {
        var outer = new Material("stone", Color.White);
        var inner = new Material("stone inside", Color.White);
        var info = new SBlockMaterialInfo { materials = [new Material("unused", Color.White), outer], interior_materials = [inner, inner], frag_materials = [outer, inner] };
        var renderer = new MeshRenderer { Materials = [new Material("Wall_Interior", Color.White), new Material("Wall", Color.White), null!] };

        // Index 1 selects "stone" and its interior partner. With the flag false, the slot whose
        // material is named as an interior takes the inner one, the other named slot the outer
        // one, and the empty slot stays empty.
        BlockToneSystem.set_materials(renderer, info, 1, false);
        Assert.Equal(new[] { inner, outer, null }, renderer.Materials);

        // With the flag true, every slot takes the inner material, the empty one included.
        BlockToneSystem.set_materials(renderer, info, 1, true);
        Assert.Equal(new[] { inner, inner, inner }, renderer.Materials);

        // Both lists hold two entries, so index 2 is out of range and the slots keep what they
        // had.
        BlockToneSystem.set_materials(renderer, info, 2, false);
        Assert.Equal(new[] { inner, inner, inner }, renderer.Materials);

        BlockToneSystem.set_frag_material(renderer, info, 1);
        Assert.Same(inner, renderer.Material);
    }

    /// <summary>
    /// Lookup goes by the enum's integer value. Stone gives null here because no stone info was
    /// set, so callers must be ready for a null result.
    /// </summary>
    [Fact]
    public void The_catalogue_files_each_info_under_its_material_and_leaf_has_none()
    {
        var wood = new SBlockMaterialInfo { block_material = BlockMaterial.Wood };
        var metal = new SBlockMaterialInfo { block_material = BlockMaterial.Metal };
        var catalogue = new SBlockMaterials { wood = wood, metal = metal };

        Assert.Same(wood, catalogue.get_by_hash((int)BlockMaterial.Wood));
        Assert.Same(metal, catalogue.get_by_hash((int)BlockMaterial.Metal));
        Assert.Null(catalogue.get_by_hash((int)BlockMaterial.Leaf));
        Assert.Null(catalogue.get_by_hash((int)BlockMaterial.Stone));
    }
}
