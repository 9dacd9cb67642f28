using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Special;

/// <summary>The level record of a boat: its pose only.</summary>
public class BoatJsonData : SSerializableTransformJsonData
{
}
