namespace Gorvant.Physics.Debris;

/// <summary>Seconds an awake debris piece has left before it goes back to sleep.</summary>
public struct Particle3DData
{
    public float lifetime;
}
