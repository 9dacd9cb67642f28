using Gorvant.Framework.Records;

namespace Gorvant.World.Levels;

/// <summary>The template ids of the level documents, the row ids of the "levels" table.</summary>
public sealed class SLevelIdList1 : SIdList
{
    public const uint ID = 0x92E3D626;
}
