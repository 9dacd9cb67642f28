namespace Gorvant.Engine;

/// <summary>How a body takes part in the simulation.</summary>
public enum BodyMotion
{
    /// <summary>Moved by gravity, contacts, forces and impulses.</summary>
    Dynamic,

    /// <summary>Moves only at the velocity it is given, and pushes dynamic bodies aside.</summary>
    Kinematic,

    /// <summary>Never moves by itself; floors and walls.</summary>
    Static,
}
