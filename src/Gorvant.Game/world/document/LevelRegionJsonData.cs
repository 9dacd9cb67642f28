using Gorvant.Combat.Cameras;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Physics.Blocks;
using Gorvant.World.Backgrounds;
using Gorvant.World.Timelines;

namespace Gorvant.World.Document;

/// <summary>A platform piece's record; the region build does not read these.</summary>
public sealed class PlatformBlockJsonData : SSerializableTransformJsonData
{
    public bool important;
}

/// <summary>
/// A region of a level document: its settings as a nested text, and one list of object records
/// per kind of object.
/// </summary>
public class LevelRegionJsonData
{
    /// <summary>The region settings, a nested JSON text of <see cref="LevelRegionData"/>.</summary>
    public string regionJson = "";

    /// <summary>A load by template id skips disabled regions.</summary>
    public bool disabled;

    public List<BGDecorJsonData> decors = new();

    /// <summary>Blocks and units (units carry the character flag).</summary>
    public List<FragileBlock2JsonData> blocks2 = new();

    /// <summary>Scenery and platform objects.</summary>
    public List<SSerializableTransformJsonData> other = new();

    public List<PlatformBlockJsonData> platform_blocks = new();

    /// <summary>Overwrites <paramref name="region_data"/> from the nested settings text.</summary>
    public void deserialize(LevelRegionData region_data) => SAux.from_json_overwrite(regionJson, region_data);
}

/// <summary>A region of a playable level: the base lists and the scripted, framed and grouped parts.</summary>
public sealed class GameLevelRegionJsonData : LevelRegionJsonData
{
    public List<ObjectTweenEventJsonData> tweenEvents = new();

    /// <summary>Lamps hung on blocks.</summary>
    public List<LightSourceJsonData> lightSources = new();
    public List<CameraViewJsonData> cameraViews = new();
    public List<GroupJsonData> groups = new();
    public List<TimelineJsonData> timelines = new();

    /// <summary>Not built: units are block records with the character flag.</summary>
    public List<UnitJsonData> units = new();

    public SSerializableTransformJsonData? player_position;

    /// <summary>Not read.</summary>
    public SSerializableTransformJsonData[]? gen_player_positions;

    /// <summary>Not read.</summary>
    public SSerializableTransformJsonData? muzzle;
}
