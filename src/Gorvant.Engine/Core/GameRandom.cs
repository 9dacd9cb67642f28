using System.Numerics;
namespace Gorvant.Engine;

/// <summary>
/// The one seedable random source of a game. Every draw of the game, run-time ids included,
/// comes from here, so the same seed and the same input replay the same game.
/// Main thread only.
/// </summary>
public sealed class GameRandom
{
    const int FloatSteps = 1 << 24;

    Random source;

    public GameRandom(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        source = new Random(seed);
    }

    /// <summary>A float in [0, 1] with both ends included.</summary>
    public float Value() => source.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A float in [min, max] with both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>An integer in [min, max), the upper end excluded; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public void NextBytes(Span<byte> buffer) => source.NextBytes(buffer);

    /// <summary>A point drawn evenly from inside the unit ball: trial points of the cube until one falls within.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }

    /// <summary>A turn drawn evenly from all turns.</summary>
    public Quaternion Rotation()
    {
        float u = Value();
        float a = Range(0f, MathF.Tau);
        float b = Range(0f, MathF.Tau);
        float s = MathF.Sqrt(1 - u);
        float t = MathF.Sqrt(u);
        return Quaternion.Normalize(new Quaternion(s * MathF.Sin(a), s * MathF.Cos(a), t * MathF.Sin(b), t * MathF.Cos(b)));
    }

    public uint NextUInt()
    {
        Span<byte> bytes = stackalloc byte[4];
        source.NextBytes(bytes);
        return BitConverter.ToUInt32(bytes);
    }

    /// <summary>A version-4 identifier drawn from this source, so that ids replay with the seed.</summary>
    public Guid NextGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        source.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
