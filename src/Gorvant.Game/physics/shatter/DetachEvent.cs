using System.Numerics;

namespace Gorvant.Physics.Shatter;

/// <summary>A chunk or simple block that a blast removed, to be replaced by debris and a crush sound.</summary>
public struct DetachEvent
{
    public Vector3 point;
    public int fragment_type;
}
