namespace Gorvant.Engine;

/// <summary>A share of gravity other than the whole of it: the body's own gravity is off and this force pulls it instead.</summary>
public struct GravityFactor
{
    public float Factor;
}
