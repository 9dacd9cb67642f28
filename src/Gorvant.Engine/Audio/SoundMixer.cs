namespace Gorvant.Engine;

/// <summary>
/// Mixes a game's sound commands into mono samples: one-shots overlap, loops wrap round their
/// clip, at most <see cref="MaxVoices"/> voices sound at once (a further one-shot takes the place
/// of the one with least left to give), and a look-ahead limiter holds the sum under
/// <see cref="Ceiling"/>, so a whole building coming down never clips. Loops fade in and out over a few milliseconds,
/// so switching one never clicks. The window's speakers play what it mixes; the headless host
/// mixes the same way and reads the meters. Main thread only.
/// </summary>
public sealed class SoundMixer
{
    public const int MaxVoices = 32;

    /// <summary>The loudest sample the limiter lets through, about 1 dB below full scale.</summary>
    public const float Ceiling = 0.89f;

    const float LimiterReleaseSeconds = 0.25f;
    const float LoopFadeSeconds = 0.02f;
    const float StealFadeSeconds = 0.004f;

    readonly List<Voice> voices = new(MaxVoices * 2);
    readonly Stack<Voice> spare = new();
    readonly float[] scratch = new float[2048];
    readonly PeakLimiter limiter;
    double carry;

    public SoundMixer(int sampleRate = SoundClip.DefaultRate)
    {
        SampleRate = sampleRate;
        limiter = new PeakLimiter(Ceiling, LimiterReleaseSeconds, sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>The loudest sample sent out since the meters were reset.</summary>
    public float Peak { get; private set; }

    /// <summary>The loudest sum of the voices before the limiter, since the meters were reset.</summary>
    public float PeakBeforeLimiter { get; private set; }

    /// <summary>Samples mixed since the meters were reset.</summary>
    public long SamplesMixed { get; private set; }

    /// <summary>One-shots cut short to make room since the meters were reset.</summary>
    public int VoicesStolen { get; private set; }

    /// <summary>One-shots not played because every voice held a loop.</summary>
    public int VoicesDropped { get; private set; }

    /// <summary>Voices sounding now, fading ones included.</summary>
    public int ActiveVoices => voices.Count;

    /// <summary>Loops sounding now, fading ones excluded.</summary>
    public int ActiveLoops => voices.Count(v => v.Loop && !v.Ending);

    /// <summary>When set, every mixed sample is appended here.</summary>
    public List<float>? Recording { get; set; }

    public void ResetMeters()
    {
        Peak = 0;
        PeakBeforeLimiter = 0;
        SamplesMixed = 0;
        VoicesStolen = 0;
        VoicesDropped = 0;
    }

    public void Apply(AudioOut audio) => Apply(audio.Commands.AsSpan());

    public void Apply(ReadOnlySpan<SoundCommand> commands)
    {
        foreach (ref readonly var command in commands)
        {
            Apply(command);
        }
    }

    public void Apply(in SoundCommand command)
    {
        switch (command.Kind)
        {
            case SoundCommandKind.PlayOnce when command.Clip is { Samples.Length: > 0 }:
                PlayOnce(command);
                break;
            case SoundCommandKind.StartLoop when command.Clip is { Samples.Length: > 0 }:
                FadeLoop(command.Voice);
                voices.Add(TakeVoice().Start(command.Clip, command.Volume, StepOf(command), command.Voice, level: 0, LoopFadeSeconds * SampleRate));
                break;
            case SoundCommandKind.StopLoop:
                FadeLoop(command.Voice);
                break;
            case SoundCommandKind.SetLoopVolume:
                SetLoopVolume(command.Voice, command.Volume);
                break;
            case SoundCommandKind.StopAll:
                for (int i = 0; i < voices.Count; i++)
                {
                    voices[i].FadeOut(LoopFadeSeconds * SampleRate);
                }

                break;
        }
    }

    /// <summary>Mixes the next <paramref name="seconds"/> of sound, carrying the fraction of a sample to the next call.</summary>
    public void Advance(float seconds)
    {
        carry += seconds * SampleRate;
        int count = (int)carry;
        carry -= count;
        while (count > 0)
        {
            int block = Math.Min(count, scratch.Length);
            Render(scratch.AsSpan(0, block));
            count -= block;
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of the mix.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            if (!voices[i].MixInto(output))
            {
                spare.Push(voices[i]);
                voices.RemoveAt(i);
            }
        }

        Limit(output);
        SamplesMixed += output.Length;
        if (Recording is { } recording)
        {
            foreach (float sample in output)
            {
                recording.Add(sample);
            }
        }
    }

    void Limit(Span<float> output)
    {
        for (int i = 0; i < output.Length; i++)
        {
            PeakBeforeLimiter = Math.Max(PeakBeforeLimiter, MathF.Abs(output[i]));
            output[i] = limiter.Process(output[i]);
            Peak = Math.Max(Peak, MathF.Abs(output[i]));
        }
    }

    void PlayOnce(in SoundCommand command)
    {
        int sounding = 0;
        int weakest = -1;
        float weakestLeft = float.MaxValue;
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.Ending)
            {
                continue;
            }

            sounding++;
            if (!voice.Loop && voice.Left < weakestLeft)
            {
                weakestLeft = voice.Left;
                weakest = i;
            }
        }

        if (sounding >= MaxVoices)
        {
            if (weakest < 0)
            {
                VoicesDropped++;
                return;
            }

            voices[weakest].FadeOut(StealFadeSeconds * SampleRate);
            VoicesStolen++;
        }

        voices.Add(TakeVoice().Start(command.Clip!, command.Volume, StepOf(command), loopVoice: 0, level: 1, fadeSamples: 0));
    }

    void FadeLoop(int id)
    {
        foreach (var voice in voices)
        {
            if (voice.Loop && voice.LoopVoice == id)
            {
                voice.FadeOut(LoopFadeSeconds * SampleRate);
            }
        }
    }

    void SetLoopVolume(int id, float volume)
    {
        foreach (var voice in voices)
        {
            if (voice.Loop && voice.LoopVoice == id && !voice.Ending)
            {
                voice.Volume = volume;
            }
        }
    }

    Voice TakeVoice() => spare.Count > 0 ? spare.Pop() : new Voice();

    float StepOf(in SoundCommand command) => (command.Pitch > 0 ? command.Pitch : 1) * command.Clip!.SampleRate / SampleRate;

    /// <summary>One sounding clip: where it has got to, how loud, and its fade.</summary>
    sealed class Voice
    {
        float[] samples = Array.Empty<float>();
        float step;
        double position;
        float level;
        float levelStep;

        public Voice Start(SoundClip clip, float volume, float step, int loopVoice, float level, float fadeSamples)
        {
            samples = clip.Samples;
            Volume = volume;
            this.step = step;
            position = 0;
            LoopVoice = loopVoice;
            Loop = loopVoice != 0;
            Ending = false;
            this.level = level;
            levelStep = fadeSamples > 0 ? 1 / fadeSamples : 0;
            return this;
        }

        public float Volume;

        public int LoopVoice { get; private set; }

        public bool Loop { get; private set; }

        public bool Ending { get; private set; }

        /// <summary>What the voice still has to give: its volume times the part of the clip left.</summary>
        public float Left => Volume * level * (float)(1 - position / samples.Length);

        public void FadeOut(float fadeSamples)
        {
            if (!Ending)
            {
                Ending = true;
                levelStep = -1 / Math.Max(1, fadeSamples);
            }
        }

        /// <summary>Adds the voice into the mix; false once it has ended.</summary>
        public bool MixInto(Span<float> output)
        {
            int length = samples.Length;
            for (int i = 0; i < output.Length; i++)
            {
                if (position >= length)
                {
                    if (!Loop)
                    {
                        return false;
                    }

                    position -= length;
                }

                int index = (int)position;
                float fraction = (float)(position - index);
                float next = index + 1 < length ? samples[index + 1] : Loop ? samples[0] : 0;
                float sample = samples[index] + (next - samples[index]) * fraction;
                output[i] += sample * Volume * level;
                position += step;
                if (levelStep != 0)
                {
                    level = Math.Clamp(level + levelStep, 0, 1);
                    if (level <= 0 && Ending)
                    {
                        return false;
                    }

                    if (level >= 1 && !Ending)
                    {
                        levelStep = 0;
                    }
                }
            }

            return true;
        }
    }
}
