using Gorvant.Framework.Objects;

namespace Gorvant.World.Levels;

/// <summary>Marks a static platform piece of a level; no data of its own.</summary>
public sealed class PlatformAuthoring : SSerializable
{
}
