using System.Collections;
using System.Reflection;
using System.Text.Json;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Physics.Blocks;
using Gorvant.World.Document;

namespace Gorvant.World.Levels;

/// <summary>
/// Reads a level document and tells whether the region build can take it: the text must read as
/// the records, and the region that is built must stay within the bounds below, so that no
/// document can throw out of the build or hold the start for good. A document that fails names
/// the first fault found.
/// </summary>
public static class LevelDocumentCheck
{
    /// <summary>Object records of one region; the shipped levels use a few hundred.</summary>
    public const int MAX_RECORDS = 1000;

    /// <summary>Values in one document, list items and fields counted alike.</summary>
    public const int MAX_VALUES = 400_000;

    /// <summary>Tiles one composite may lay, and all composites of a level together.</summary>
    public const int MAX_COMPOSITE_TILES = 4096;
    public const int MAX_LEVEL_TILES = 20_000;

    /// <summary>Links from an object up to the region; deeper chains are taken for a fault.</summary>
    public const int MAX_PARENT_DEPTH = 32;

    /// <summary>The largest size of any position, scale, speed or other number with a fraction.</summary>
    public const float MAX_MAGNITUDE = 1e6f;

    const int MAX_RECORD_DEPTH = 64;

    /// <summary>The document of the row, or none with the reason it cannot be built.</summary>
    public static LevelData? read(string json, bool first_enabled_region, out string? fault)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            fault = "there is no document";
            return null;
        }

        var level = new LevelData();
        try
        {
            SAux.from_json_overwrite(json, level);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            fault = "the text does not read as a level: " + failure.Message;
            return null;
        }

        fault = fault_of(level, first_enabled_region);
        return fault is null ? level : null;
    }

    /// <summary>The first reason the region build cannot take <paramref name="level"/>, or none.</summary>
    public static string? fault_of(LevelData level, bool first_enabled_region)
    {
        if (level.info is null)
        {
            return "the document has no info";
        }

        if (level.regions is null || level.regions.Count == 0)
        {
            return "the document has no region";
        }

        var region = first_enabled_region ? level.regions.Find(r => r is { disabled: false }) : level.regions[0];
        if (region is null)
        {
            return first_enabled_region ? "the document has no region that is not disabled" : "its first region is null";
        }

        return region_fault(region);
    }

    /// <summary>The region's settings alone, for a background borrowed from another level.</summary>
    public static string? settings_fault(GameLevelRegionJsonData region, out LevelRegionData settings)
    {
        settings = new LevelRegionData();
        try
        {
            region.deserialize(settings);
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            return "its region settings do not read: " + failure.Message;
        }

        int values = 0;
        return value_fault(settings, "regionJson", 0, ref values);
    }

    static string? region_fault(GameLevelRegionJsonData region)
    {
        var settings_problem = settings_fault(region, out _);
        if (settings_problem is not null)
        {
            return settings_problem;
        }

        int values = 0;
        if (value_fault(region, "region", 0, ref values) is { } fault)
        {
            return fault;
        }

        var records = records_of(region).ToList();
        if (records.Count > MAX_RECORDS)
        {
            return $"the region holds {records.Count} object records, more than {MAX_RECORDS}";
        }

        return name_fault(records) ?? parent_fault(records) ?? composite_fault(region);
    }

    static IEnumerable<SSerializableJsonData> records_of(GameLevelRegionJsonData region) =>
        region.blocks2.Cast<SSerializableJsonData>()
            .Concat(region.other)
            .Concat(region.groups)
            .Concat(region.lightSources)
            .Concat(region.cameraViews)
            .Concat(region.timelines);

    /// <summary>Template names are plain names inside the block templates' folder.</summary>
    static string? name_fault(List<SSerializableJsonData> records)
    {
        foreach (var record in records)
        {
            if (record.prefabName is not { } name)
            {
                return $"record {record.id} names no template";
            }

            if (name.Contains('/') || name.Contains('\\') || name.Contains("..", StringComparison.Ordinal) || name.Contains('\0'))
            {
                return $"record {record.id} names the template '{name}', which is not a plain name";
            }
        }

        return null;
    }

    /// <summary>Parent ids may not loop, nor hang an object deeper than <see cref="MAX_PARENT_DEPTH"/>.</summary>
    static string? parent_fault(List<SSerializableJsonData> records)
    {
        var parent_of = new Dictionary<uint, uint>();
        foreach (var record in records)
        {
            parent_of[record.id] = record.parent_id;
        }

        foreach (var record in records)
        {
            uint at = record.id;
            for (int depth = 0; parent_of.TryGetValue(at, out uint parent) && parent != 0; depth++)
            {
                if (parent == record.id)
                {
                    return $"the parent ids of record {record.id} form a cycle";
                }

                if (depth >= MAX_PARENT_DEPTH)
                {
                    return $"record {record.id} hangs more than {MAX_PARENT_DEPTH} parents deep, or in a cycle";
                }

                at = parent;
            }
        }

        return null;
    }

    /// <summary>A composite whose layout reads must lay a bounded number of tiles.</summary>
    static string? composite_fault(GameLevelRegionJsonData region)
    {
        long level_tiles = 0;
        foreach (var block in region.blocks2)
        {
            if (string.IsNullOrEmpty(block.composite_data))
            {
                continue;
            }

            var layout = new FragileBlock2JsonData.CompositeData();
            try
            {
                SAux.from_json_overwrite(block.composite_data, layout);
            }
            catch (Exception failure) when (failure is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
            {
                // The block's own reader logs it and keeps the template's layout.
                continue;
            }

            if (layout.data is not { } data)
            {
                continue;
            }

            int values = 0;
            if (value_fault(data, $"record {block.id} composite_data", 0, ref values) is { } fault)
            {
                return fault;
            }

            double tiles = whole(data.size.X + 1) * whole(data.size.Y + 1) * whole(data.size.Z + 1);
            if (tiles > MAX_COMPOSITE_TILES)
            {
                return $"record {block.id} lays a composite of {data.size.X} x {data.size.Y} x {data.size.Z} tiles, more than {MAX_COMPOSITE_TILES}";
            }

            level_tiles += (long)tiles;
            if (level_tiles > MAX_LEVEL_TILES)
            {
                return $"the composites lay more than {MAX_LEVEL_TILES} tiles";
            }
        }

        return null;
    }

    static double whole(float value) => Math.Max(0, Math.Floor((double)value));

    /// <summary>
    /// Walks a record's fields: no list item is null, every number with a fraction is finite and
    /// within <see cref="MAX_MAGNITUDE"/>, and the whole holds at most <see cref="MAX_VALUES"/> values.
    /// </summary>
    static string? value_fault(object? value, string where, int depth, ref int values)
    {
        if (++values > MAX_VALUES)
        {
            return $"the document holds more than {MAX_VALUES} values";
        }

        switch (value)
        {
            case null:
            case string:
            case bool:
            case Enum:
                return null;
            case float number:
                return number_fault(number, where);
            case double number:
                return number_fault(number, where);
            case IConvertible:
                return null;
        }

        if (depth > MAX_RECORD_DEPTH)
        {
            return $"{where} nests deeper than {MAX_RECORD_DEPTH}";
        }

        if (value is IEnumerable items)
        {
            int index = 0;
            foreach (var item in items)
            {
                if (item is null)
                {
                    return $"{where} holds a null at {index}";
                }

                if (value_fault(item, $"{where}[{index}]", depth + 1, ref values) is { } fault)
                {
                    return fault;
                }

                index++;
            }

            return null;
        }

        foreach (var field in value.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (value_fault(field.GetValue(value), where + "." + field.Name, depth + 1, ref values) is { } fault)
            {
                return fault;
            }
        }

        return null;
    }

    static string? number_fault(double number, string where) =>
        double.IsFinite(number) && Math.Abs(number) <= MAX_MAGNITUDE ? null : $"{where} holds the number {number}, outside ±{MAX_MAGNITUDE}";
}
