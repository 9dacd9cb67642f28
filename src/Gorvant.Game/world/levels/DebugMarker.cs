using Gorvant.Framework.Objects;

namespace Gorvant.World.Levels;

/// <summary>Marks a level object shown only to developers; no data of its own.</summary>
public sealed class DebugMarker : SSerializable
{
}
