namespace Gorvant.Engine;

/// <summary>The raw tone of a layer before its filter and envelope.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>White noise; shape it with the filter.</summary>
    Noise,

    /// <summary>Sparse clicks of random strength, <see cref="SoundLayer.Density"/> a second: grit, rubble, clatter.</summary>
    Crackle,
}

public enum FilterKind
{
    None,
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>
/// One layer of a synthesised sound: a tone or a noise with a pitch sweep, a filter whose cutoff
/// may sweep too, an envelope and optional drive, vibrato and tremolo. A sound is a few of these
/// laid over each other (a sharp transient, a body, a tail).
/// </summary>
public sealed record SoundLayer
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>Seconds of silence before the layer starts.</summary>
    public float Delay { get; init; }

    /// <summary>Seconds of the linear rise to full level.</summary>
    public float Attack { get; init; } = 0.002f;

    /// <summary>Seconds at full level after the rise.</summary>
    public float Hold { get; init; }

    /// <summary>Seconds for the level to fall by 60 dB after the hold; 0 or less holds to the end.</summary>
    public float Decay { get; init; } = 0.3f;

    /// <summary>Seconds the layer lasts from its start; its last milliseconds fade to nothing.</summary>
    public float Length { get; init; } = 0.5f;

    public float Gain { get; init; } = 1;

    /// <summary>Pitch at the start, in hertz; ignored by the noises.</summary>
    public float Frequency { get; init; } = 440;

    /// <summary>Pitch at the end of the sweep; 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds over which pitch and cutoff sweep (exponentially); 0 sweeps over the whole layer.</summary>
    public float Sweep { get; init; }

    /// <summary>The fraction of a square's period spent high.</summary>
    public float Duty { get; init; } = 0.5f;

    public float VibratoRate { get; init; }

    /// <summary>Vibrato as a fraction of the pitch.</summary>
    public float VibratoDepth { get; init; }

    public float TremoloRate { get; init; }

    /// <summary>0 leaves the level alone, 1 swings it fully to silence.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Clicks a second of a <see cref="Waveform.Crackle"/>.</summary>
    public float Density { get; init; } = 200;

    public FilterKind Filter { get; init; }

    public float Cutoff { get; init; } = 1000;

    /// <summary>Cutoff at the end of the sweep; 0 keeps <see cref="Cutoff"/>.</summary>
    public float EndCutoff { get; init; }

    /// <summary>The filter's Q; 0.707 is flat, higher rings.</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>Soft saturation after the filter; 0 is clean, 2 to 6 growls.</summary>
    public float Drive { get; init; }
}
