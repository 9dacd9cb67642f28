using Gorvant.Framework.Records;

namespace Gorvant.World.Levels;

/// <summary>A level's meta record, kept by the level progress widget.</summary>
public sealed class SLevelMeta : SMetaBase
{
    public bool in_build;
    public bool chest;
}
