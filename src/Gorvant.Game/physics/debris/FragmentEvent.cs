using System.Numerics;

namespace Gorvant.Physics.Debris;

/// <summary>One requested debris piece: where, and the tone of the block it flies from.</summary>
public struct FragmentEvent
{
    public Vector3 point;
    public int type;
}
