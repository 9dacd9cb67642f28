using Gorvant.Framework.Objects;

namespace Gorvant.Combat.Actors;

/// <summary>A named place in a level.</summary>
public sealed class SpawnPoint : SSerializable
{
}
