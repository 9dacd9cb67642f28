using Gorvant.Combat.Units;
using Gorvant.Framework.Objects;

namespace Gorvant.World.Document;

/// <summary>Where the player stands: a transform record with nothing of its own.</summary>
public sealed class PlayerJsonData : SSerializableTransformJsonData
{
}

/// <summary>
/// A unit record of the world's own list, which the levels leave empty: units are built from
/// block records with the character flag. Applied to a unit, it sets the unit's flags and lights
/// its torch.
/// </summary>
public sealed class UnitJsonData : SSerializableTransformJsonData
{
    public List<SerializableLightComJsonData> torch = new();
    public int unit_flags;

    public override void deserialize(SSerializable obj)
    {
        base.deserialize(obj);
        if (obj is SUnit unit)
        {
            unit.flags = unit_flags;
        }

        if (torch is { Count: > 0 } && torch[0] is { } light)
        {
            light.deserialize(obj);
        }
    }
}
