namespace Gorvant.Engine;

/// <summary>
/// A sound as mono samples in [-1, 1] at <see cref="SampleRate"/>. Clips are made from
/// parameters by the game's content and shared by every source that plays them.
/// </summary>
public sealed class SoundClip
{
    public const int DefaultRate = 44100;

    static int nextId;

    public SoundClip(string name, float[] samples, int sampleRate = DefaultRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Id = Interlocked.Increment(ref nextId);
    }

    public int Id { get; }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}

public enum SoundCommandKind
{
    /// <summary>Plays a clip once; plays of one clip overlap each other.</summary>
    PlayOnce,

    /// <summary>Starts (or restarts) the loop of a voice.</summary>
    StartLoop,

    StopLoop,
    SetLoopVolume,
    StopAll,
}

/// <summary>One instruction for the speakers, as plain data.</summary>
public struct SoundCommand
{
    public SoundCommandKind Kind;
    public SoundClip? Clip;

    /// <summary>The looping voice a loop command is about.</summary>
    public int Voice;

    public float Volume;
    public float Pitch;
}
