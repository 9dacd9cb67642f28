using Gorvant.Framework.Records;

namespace Gorvant.World.Document;

/// <summary>A level document: its template id, its info and its regions. One without info counts as missing.</summary>
public sealed class LevelData : SObject
{
    public LevelInfo? info;
    public List<GameLevelRegionJsonData> regions = new();
}

/// <summary>The level's gameplay kind, copied to the level component; nothing else reads it.</summary>
public sealed class LevelInfo
{
    public int gameplay_type;

    public LevelInfo clone() => new() { gameplay_type = gameplay_type };
}
