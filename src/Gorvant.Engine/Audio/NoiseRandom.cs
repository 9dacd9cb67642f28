namespace Gorvant.Engine;

/// <summary>
/// A small fixed random sequence for the synthesiser (xorshift), independent of the runtime's
/// generators so that a seed bakes the same noise everywhere and forever.
/// </summary>
public struct NoiseRandom
{
    uint state;

    public NoiseRandom(int seed, int stream)
    {
        state = unchecked((uint)seed * 0x9E3779B1u ^ (uint)(stream + 1) * 0x85EBCA77u);
        if (state == 0)
        {
            state = 0x6D2B79F5u;
        }

        for (int i = 0; i < 4; i++)
        {
            Next();
        }
    }

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Unit() => (Next() >> 8) / 16777216f;

    /// <summary>A float in [-1, 1).</summary>
    public float Signed() => Unit() * 2 - 1;

    public int NextSeed() => unchecked((int)Next());
}
