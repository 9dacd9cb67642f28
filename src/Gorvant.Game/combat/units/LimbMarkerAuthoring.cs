using Gorvant.Engine;
using Gorvant.Physics.Shatter;

namespace Gorvant.Combat.Units;

/// <summary>On a ragdoll limb: which unit and which limb it is; converted into a <see cref="CharacterMarker"/>.</summary>
public sealed class LimbMarkerAuthoring : Component, IConvertToEntity
{
    public uint unit_id { get; set; }

    public CharacterMarker.CharacterMarkerType marker_type;

    public void Convert(Entity entity, EntityConversion conversion) =>
        Host.Entities.Add(entity, new CharacterMarker { character_id = unit_id, marker_type = marker_type });
}
