/*
 * Puts each level through a JSON round trip and adds a message to one shared fault list for every
 * rule it breaks, so a single run shows all the problems together. The public entry walks the
 * levels, then the level list. For each level, a fresh copy is read back from its text, and its
 * first region goes to the separate checks for settings, ids, templates, blocks and camera views.
 * These checks only append to the list, so none depends on another's outcome; a level without info
 * or regions is reported and skips them.
 */
using System.Numerics;
using System.Text.Json;
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.World.Document;
using Gorvant.World.Levels;

namespace Gorvant.Content;

/// <summary>
/// Checks the shipped levels as the game will read them: each document goes through the game's
/// JSON reader, and every record must name a registered template, carry a unique non-zero id and
/// the block fields the rules depend on; every level needs its camera views and the stage's
/// limits. Reports every fault at once, each naming its level and record.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// The smallest allowed gap between a unit's id and another record's: with a unit at 100, id
    /// 114 is a fault and 115 passes.
    /// </summary>
    const int UNIT_ID_SPACING = 15;
    const float ENEMY_SPACING = 18;
    /// <summary>
    /// Exclusive, unlike the two depth limits below: x of 48 or -48 is already a fault, while z of
    /// exactly 50 or 150 passes.
    /// </summary>
    const float PLAY_HALF_WIDTH = 48;
    const float NEAREST_TARGET = 50;
    const float FARTHEST_TARGET = 150;
    /// <summary>
    /// Counts by position in the levels passed in, not by level id: indexes 0 to 4 need the view.
    /// </summary>
    const int LEVELS_WITH_VICTORY_VIEW = 5;

    /// <summary>
    /// Looked up in the raw JSON, because a block that has been read back can't show whether a key
    /// was absent or merely held its default.
    /// </summary>
    static readonly string[] block_keys = { "mass", "min_crush_speed", "character_data" };

    /// <summary>The faults of the levels and their list against the templates the store holds; empty when all is well.</summary>
    public static List<string> check(IReadOnlyList<LevelData> levels, SLevelGenList list, ResourceStore store)
    {
        var faults = new List<string>();
        var templates = BlockTemplates.names(store);
        for (int i = 0; i < levels.Count; i++)
        {
            check_level(levels[i], i, templates, faults);
        }

        foreach (var entry in list.items)
        {
            // Both numbers are indexes into the levels: with eleven levels, 10 is the last valid
            // one and 11 is a fault.
            if (entry.gameplay < 0 || entry.gameplay >= levels.Count || entry.bg < 0 || entry.bg >= levels.Count)
            {
                faults.Add($"level list entry {entry.number}: gameplay {entry.gameplay} or background {entry.bg} names no level");
            }
        }

        return faults;
    }

    static void check_level(LevelData source, int index, HashSet<string> templates, List<string> faults)
    {
        string text = SAux.to_json(source, false);
        var level = new LevelData();
        // Reading into a new object means that anything the JSON fails to carry shows up as a
        // default here, which checking the source directly would hide.
        SAux.from_json_overwrite(text, level);
        string where = $"level {level.id} (entry {index})";
        if (level.id == 0)
        {
            faults.Add($"{where}: template id is 0");
        }

        // Must return here, since the code below takes the first region without testing for it.
        if (level.info is null || level.regions.Count == 0)
        {
            faults.Add($"{where}: no info or no region");
            return;
        }

        var region = level.regions[0];
        // The elements taken from this document are views into its memory, so they may be used
        // only until this method returns.
        using var raw = JsonDocument.Parse(text);
        var raw_blocks = raw.RootElement.GetProperty("regions")[0].GetProperty("blocks2");
        check_settings(region, where, faults);
        check_ids(region, where, faults);
        check_templates(region, templates, where, faults);
        check_blocks(region, raw_blocks, where, faults);
        check_views(region, index, where, faults);
    }

    static void check_settings(GameLevelRegionJsonData region, string where, List<string> faults)
    {
        var settings = new LevelRegionData();
        region.deserialize(settings);
        // Covers a missing background as well as a missing placement, so the next branch can read
        // the background without a null test.
        if (settings.bg?.transform_data is null)
        {
            faults.Add($"{where}: region settings lack a background placement");
        }
        else if (!settings.bg.enable_fog || !settings.bg.set_sky_color)
        {
            faults.Add($"{where}: fog and sky colours must both be set");
        }

        if (settings.position != Vector3.Zero)
        {
            faults.Add($"{where}: region position is {settings.position}, not zero");
        }

        if (settings.h_euler_limits.X == 0 || settings.h_euler_limits.Y == 0 || settings.v_euler_limits.X == 0 || settings.v_euler_limits.Y == 0)
        {
            faults.Add($"{where}: an orbit limit is zero");
        }

        if (settings.gen_player_positions.Count == 0)
        {
            faults.Add($"{where}: no generated player position");
        }
    }

    static void check_ids(GameLevelRegionJsonData region, string where, List<string> faults)
    {
        // The five lists share one id space: a light with the same id as a block is a duplicate.
        var records = new List<SSerializableJsonData>();
        records.AddRange(region.blocks2);
        records.AddRange(region.other);
        records.AddRange(region.cameraViews);
        records.AddRange(region.groups);
        records.AddRange(region.lightSources);
        var seen = new HashSet<uint>();
        foreach (var record in records)
        {
            // Zero ids stay out of the set, so several of them are each reported as zero and not
            // as duplicates.
            if (record.id == 0)
            {
                faults.Add($"{where}: '{record.name}' ({record.prefabName}) has id 0");
            }
            else if (!seen.Add(record.id))
            {
                faults.Add($"{where}: id {record.id} is used twice");
            }
        }

        foreach (var unit in region.blocks2.Where(b => SBitSystem.is_set(b.flags, SCollision.CHARACTER)))
        {
            // Widening to long keeps the difference signed; in uint, 5 - 10 would wrap to
            // 4294967291 and look far apart. Two units too close to each other are reported twice,
            // once from each side.
            foreach (var other in records.Where(r => r != unit && r.id != 0 && Math.Abs((long)r.id - unit.id) < UNIT_ID_SPACING))
            {
                faults.Add($"{where}: unit id {unit.id} is within {UNIT_ID_SPACING} of id {other.id}");
            }
        }
    }

    static void check_templates(GameLevelRegionJsonData region, HashSet<string> templates, string where, List<string> faults)
    {
        foreach (var record in region.blocks2.Cast<SSerializableTransformJsonData>().Concat(region.other).Concat(region.lightSources))
        {
            if (!templates.Contains(record.prefabName))
            {
                faults.Add($"{where}: record {record.id} names no template '{record.prefabName}'");
            }
        }

        // A target id of 0 means the light is unattached and passes; any other must belong to a
        // block, not to a record in another list.
        foreach (var lamp in region.lightSources.Where(lamp => lamp.attachment_target_id != 0 && region.blocks2.All(block => block.id != lamp.attachment_target_id)))
        {
            faults.Add($"{where}: light {lamp.id} hangs on no block {lamp.attachment_target_id}");
        }

        foreach (var block in region.blocks2.Where(b => !string.IsNullOrEmpty(b.composite_data)))
        {
            var composite = new FragileBlock2JsonData.CompositeData();
            // The composite data is JSON held in a string inside the block, so it needs a second
            // parse of its own.
            SAux.from_json_overwrite(block.composite_data, composite);
            var data = composite.data;
            // Reported separately because the loop below finds nothing wrong with an empty list.
            if (data.tile_types.Count == 0)
            {
                faults.Add($"{where}: composite {block.id} names no tiles");
            }

            foreach (var tile in data.tile_types.Where(tile => !templates.Contains(tile)))
            {
                faults.Add($"{where}: composite {block.id} names no tile template '{tile}'");
            }

            if (data.tiling is not (SComposite.Tiling.Uniform or SComposite.Tiling.Brick) || data.size.X < 1 || data.size.Y < 1 || data.size.Z < 1 || data.oriented_collider_size == Vector3.Zero)
            {
                faults.Add($"{where}: composite {block.id} needs a Uniform or Brick tiling, a tile on each axis and a tile box");
            }
        }
    }

    static void check_blocks(GameLevelRegionJsonData region, JsonElement raw_blocks, string where, List<string> faults)
    {
        int i = 0;
        foreach (var raw in raw_blocks.EnumerateArray())
        {
            // Pairs raw and parsed blocks by position, which relies on both coming from the same
            // text in the same order.
            var block = region.blocks2[i++];
            foreach (var key in block_keys.Where(key => !raw.TryGetProperty(key, out var value) || value.ValueKind == JsonValueKind.Null))
            {
                faults.Add($"{where}: block {block.id} ({block.prefabName}) does not write '{key}'");
            }

            // Written as a negated comparison so that a NaN mass fails too; a test for mass <= 0
            // would let it through.
            if (!(block.mass > 0) || string.IsNullOrEmpty(block.character_data))
            {
                faults.Add($"{where}: block {block.id} ({block.prefabName}) has no mass or no character data");
            }

            if (block.transform.localScale != Vector3.One)
            {
                faults.Add($"{where}: block {block.id} ({block.prefabName}) is scaled {block.transform.localScale}");
            }

            var position = block.transform.position;
            if (MathF.Abs(position.X) >= PLAY_HALF_WIDTH || position.Z < NEAREST_TARGET || position.Z > FARTHEST_TARGET)
            {
                faults.Add($"{where}: block {block.id} ({block.prefabName}) at {position} is outside the play area");
            }
        }

        var units = region.blocks2.Where(b => SBitSystem.is_set(b.flags, SCollision.CHARACTER)).ToList();
        for (int a = 0; a < units.Count; a++)
        {
            // Starting after the first unit compares each pair once and never a unit with itself.
            for (int b = a + 1; b < units.Count; b++)
            {
                float apart = Vector3.Distance(units[a].transform.position, units[b].transform.position);
                // The distance includes height: 18 apart sideways is a fault, but 18 sideways and
                // 5 up gives about 18.7 and passes.
                if (apart <= ENEMY_SPACING)
                {
                    faults.Add($"{where}: units {units[a].id} and {units[b].id} are only {apart:F1} apart");
                }
            }
        }
    }

    static void check_views(GameLevelRegionJsonData region, int index, string where, List<string> faults)
    {
        var required = new List<string>
        {
            LevelDeserializerSystem.DEFAULT_VIEW,
            LevelDeserializerSystem.AIMING_VIEW,
            LevelDeserializerSystem.MINIGUN_AIMING_VIEW,
            LevelSource.GEN_0_VIEW,
        };
        if (index < LEVELS_WITH_VICTORY_VIEW)
        {
            required.Add(LevelSource.VICTORY_VIEW);
        }

        // Names must match exactly, including case; one matching view is enough, and extra views
        // are ignored.
        foreach (var name in required.Where(name => region.cameraViews.All(view => view.name != name)))
        {
            faults.Add($"{where}: no camera view '{name}'");
        }
    }
}
