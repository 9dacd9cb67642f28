using Gorvant.Framework.Objects;

namespace Gorvant.World.Levels;

/// <summary>Marks a level object; no data of its own.</summary>
public sealed class LevelMarker : SSerializable
{
}
