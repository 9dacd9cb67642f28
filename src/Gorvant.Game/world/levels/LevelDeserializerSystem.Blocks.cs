using Gorvant.Combat.Bridge;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Logging;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Root;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Conversion;
using Gorvant.State.Runtime;
using Gorvant.World.Document;

namespace Gorvant.World.Levels;

public static partial class LevelDeserializerSystem
{
    // Generated levels rotate the three enemy kinds, so a familiar layout meets other enemies.
    static readonly Dictionary<string, string> next_enemy = new(StringComparer.Ordinal)
    {
        ["Enemy2F2"] = "Enemy3F2",
        ["Enemy3F2"] = "Enemy4F2",
        ["Enemy4F2"] = "Enemy2F2",
    };

    /// <summary>Blocks waiting for their group, in the order met; finished once every object is built.</summary>
    static readonly List<SFragile2Authoring> deferred_group_blocks = new();

    /// <summary>The variant a record belongs to: 0 to 3 by its generation bits, or none.</summary>
    public static int? variant_of(int flags)
    {
        for (int v = 0; v <= 3; v++)
        {
            if (SBitSystem.is_set(flags, SCollision.GENERATION0_ONLY + v))
            {
                return v;
            }
        }

        return null;
    }

    /// <summary>Whether a block record is built for this generation.</summary>
    public static bool builds(int flags, bool gen, int generation)
    {
        if (gen && generation == 2 && SBitSystem.is_set(flags, SCollision.GENERATION2_EXCLUDE))
        {
            return false;
        }

        int? variant = variant_of(flags);
        if (gen)
        {
            return variant is null || variant == generation;
        }

        return !Tav.is_playing || variant is null or 0;
    }

    static void build_blocks(Transform region_transform, GameLevelRegionJsonData region_data, bool gen, int generation, RuntimeData? r)
    {
        deferred_group_blocks.Clear();
        foreach (var record in region_data.blocks2)
        {
            if (!builds(record.flags, gen, generation))
            {
                continue;
            }

            string name_override = "";
            if (gen && SBitSystem.is_set(record.flags, SCollision.CHARACTER) && next_enemy.TryGetValue(record.prefabName, out var next))
            {
                name_override = next;
            }

            if (create_block(region_transform, record, false, name_override) is not SFragile2Authoring block)
            {
                continue;
            }

            if (!Tav.is_playing)
            {
                if (block.character)
                {
                    show_skull_outside_play(block, record.flags);
                }
                else
                {
                    BlockToneSystem.set_tone2(block, block.tone_type);
                }

                fit_and_convert(block);
                continue;
            }

            if (block.helicopter && r is not null)
            {
                SFX.start_helicopter_loop();
                r.helicopter_level = true;
            }

            if (block.use_transform_map && block.GetComponentInChildren<TransformMapObject>() is { } follower)
            {
                follower.Transform.SetParent(region_transform, keepWorldPose: true);
                SHybridEventManager.i?.add_transform_map_object(block.id, follower.Transform);
            }

            if (block.character)
            {
                place_unit(block, r);
            }
            else if (block.in_group)
            {
                deferred_group_blocks.Add(block);
                continue;
            }
            else
            {
                release_chunks(block, keep_local_pose: false);
            }

            fit_and_convert(block);
        }

        foreach (var record in region_data.groups)
        {
            if (create_block(region_transform, record) is { } group)
            {
                DotsSystem.convert_simple(group.SceneObject);
            }
        }
    }

    const float BOSS_SKULL_SCALE = 1.5f;
    const string BOSS_SKULL_COLOUR = "FF2B2B";

    /// <summary>
    /// The unit's visual leaves its block for the block's parent, takes the block's id and name,
    /// and counts towards the level's enemies; a boss shows a skull instead of the arrow.
    /// </summary>
    static void place_unit(SFragile2Authoring block, RuntimeData? r)
    {
        if (block.GetComponent<SCharacter2Authoring>()?.character_visual is { IsDestroyed: false } visual)
        {
            visual.Transform.SetParent(block.Transform.Parent, keepWorldPose: true);
            visual.id = block.id;
            visual.SceneObject.Name = block.Name;
            if (block.walk)
            {
                visual.start_walking_animation();
            }

            SHybridEventManager.i?.units.Add(visual);
            if (block.boss || block.mini_boss)
            {
                mark_boss(visual, block, big: block.boss);
                if (r is not null)
                {
                    r.boss_level = true;
                }
            }
        }

        if (r is not null)
        {
            r.max_unit_count++;
            r.unit_count_in_level++;
        }
    }

    static void mark_boss(SUnit visual, SFragile2Authoring block, bool big)
    {
        show_skull(visual, big);

        visual.boss = true;
        visual.full_hp = block.hp;
        if (visual.target_emplacement is { IsDestroyed: false } emplacement)
        {
            emplacement.DestroyImmediate();
        }
    }

    /// <summary>A boss wears the skull instead of the arrow; the big one's is larger and red.</summary>
    static void show_skull(SUnit visual, bool big)
    {
        visual.arrow_icon?.SetActive(false);
        if (visual.skull_icon is { } skull)
        {
            skull.SetActive(true);
            if (big)
            {
                skull.Transform.LocalScale *= BOSS_SKULL_SCALE;
                foreach (var renderer in skull.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                {
                    renderer.OwnMaterial().Color = Color.FromHex(BOSS_SKULL_COLOUR);
                }
            }
        }
    }

    /// <summary>The editable preview marks bosses (bit 29) and mini bosses (bit 30) with their skull.</summary>
    static void show_skull_outside_play(SFragile2Authoring block, int flags)
    {
        bool boss = SBitSystem.is_set(flags, SCollision.BOSS);
        if (!boss && !SBitSystem.is_set(flags, SCollision.MINI_BOSS))
        {
            return;
        }

        if (block.GetComponent<SCharacter2Authoring>()?.character_visual is not { } visual)
        {
            return;
        }

        show_skull(visual, boss);
    }

    /// <summary>A composite lays its tiles at its own scale; then the block is marked for conversion.</summary>
    static void fit_and_convert(SFragile2Authoring block)
    {
        fit_composite(block);
        DotsSystem.convert_simple(block.SceneObject);
    }

    /// <summary>A composite lays its tiles; the block keeps the scale its record gave it.</summary>
    static void fit_composite(SFragile2Authoring block)
    {
        if (block.composite && block.GetComponent<SCompositeAuthoring2>() is { } composite)
        {
            var scale = block.Transform.LocalScale;
            SCompositeSystem2.fit(composite, null);
            block.Transform.LocalScale = scale;
        }
    }

    /// <summary>The block's hidden chunks leave it for the scene root, keep its id and tone, and wait to be revealed.</summary>
    static void release_chunks(SFragile2Authoring block, bool keep_local_pose)
    {
        foreach (var chunk in block.hidden_chunks.ToList())
        {
            if (chunk.IsDestroyed)
            {
                continue;
            }

            chunk.parent_id = block.id;
            if (keep_local_pose)
            {
                chunk.local_position = chunk.Transform.LocalPosition;
                chunk.local_rotation = chunk.Transform.LocalRotation;
            }

            chunk.fragment_type = block.tone_type;
            chunk.dont_destroy_chunks = block.dont_destroy_chunks;
            chunk.Transform.SetParent(null, keepWorldPose: true);
            DotsSystem.convert_simple(chunk.SceneObject);
            chunk.SceneObject.SetActive(true);
        }
    }

    /// <summary>Each group takes its members, keeping their world pose and local scale; a missing member is logged.</summary>
    internal static void gather_groups(GameLevelRegionJsonData region_data)
    {
        foreach (var record in region_data.groups)
        {
            if (IdSystem.get_by_id(record.id) is not SGroup group)
            {
                continue;
            }

            if (group.fragile2 is { } own_block)
            {
                own_block.id = group.id;
            }

            foreach (uint member_id in record.ids)
            {
                var member = IdSystem.get_by_id(member_id);
                if (member is null)
                {
                    sdebug.error("No object found with id", member_id);
                    continue;
                }

                var position = member.Transform.Position;
                var rotation = member.Transform.Rotation;
                var scale = member.Transform.LocalScale;
                member.Transform.SetParent(group.Transform, keepWorldPose: false);
                member.Transform.SetPositionAndRotation(position, rotation);
                member.Transform.LocalScale = scale;
            }
        }
    }

    /// <summary>Grouped blocks hand their pieces to their group and stop being bodies of their own.</summary>
    static void finish_grouped_blocks()
    {
        foreach (var block in deferred_group_blocks)
        {
            if (IdSystem.get_by_id(block.parent_id) is not SGroup group)
            {
                sdebug.error("Group not found!", block.Name);
                continue;
            }

            block.group = group;
            block.id = group.id;
            fit_composite(block);

            foreach (var child in block.Transform.Children.ToList())
            {
                child.SetParent(group.Transform, keepWorldPose: true);
            }

            release_chunks(block, keep_local_pose: true);
            block.body_authoring?.DestroyImmediate();
            block.Enabled = false;
        }

        deferred_group_blocks.Clear();
    }
}
