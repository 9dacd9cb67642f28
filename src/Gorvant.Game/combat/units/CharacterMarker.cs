using Gorvant.Engine;

namespace Gorvant;

/// <summary>The entity record on each limb of a dead unit's ragdoll.</summary>
public struct CharacterMarker
{
    public enum CharacterMarkerType
    {
        Head = 0,
        Torso = 1,
        RightUpperArm = 2,
        RightForeArm = 3,
        RightHand = 4,
        RightThigh = 5,
        RightCalf = 6,
        RightFoot = 7,
        LeftUpperArm = 8,
        LeftForeArm = 9,
        LeftHand = 10,
        LeftThigh = 11,
        LeftCalf = 12,
        LeftFoot = 13,
        Pelvis = 14,
    }

    /// <summary>The dead unit's id.</summary>
    public uint character_id;

    public CharacterMarkerType marker_type;
}

/// <summary>On a ragdoll limb: which unit and which limb it is; converted into a <see cref="CharacterMarker"/>.</summary>
public sealed class LimbMarkerAuthoring : Component, IConvertToEntity
{
    public uint unit_id { get; set; }

    public CharacterMarker.CharacterMarkerType marker_type;

    public void Convert(Entity entity, EntityConversion conversion) =>
        Host.Entities.Add(entity, new CharacterMarker { character_id = unit_id, marker_type = marker_type });
}

/// <summary>The root of the ragdoll template that replaces a dead unit.</summary>
public sealed class Buddy2Authoring : Component
{
    public PhysicsBodyAuthoring? body;
    public LimbMarkerAuthoring[] limb_markers = Array.Empty<LimbMarkerAuthoring>();

    public void set_unit_id(uint unit_id)
    {
        foreach (var marker in limb_markers)
        {
            marker.unit_id = unit_id;
        }
    }
}

/// <summary>The limit at which the player is near death.</summary>
public static class UnitSystem
{
    public const float MIN_HEALTH = 0.01f;
}
