using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Debris;

/// <summary>One requested debris piece: where, and the tone of the block it flies from.</summary>
public struct FragmentEvent
{
    public Vector3 point;
    public int type;
}
