namespace Gorvant.Physics.Shatter;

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
