namespace Gorvant;

/// <summary>Where the player stands: a transform record with nothing of its own.</summary>
public sealed class PlayerJsonData : SSerializableTransformJsonData
{
}

/// <summary>A unit record of the world's own list; units are built from block records with the character flag.</summary>
public sealed class UnitJsonData : SSerializableTransformJsonData
{
}
