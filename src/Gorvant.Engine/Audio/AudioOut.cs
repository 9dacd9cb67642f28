namespace Gorvant.Engine;

/// <summary>
/// The sound commands of one frame. Game code asks for sounds here; the host plays them on its
/// speakers (or mixes them, headless) after the frame. A master volume of 0 is silence.
/// </summary>
public sealed class AudioOut
{
    int next_voice;

    public readonly GrowList<SoundCommand> Commands = new(64);

    public float MasterVolume { get; set; } = 1;

    public void PlayOnce(SoundClip clip, float volume = 1, float pitch = 1)
    {
        if (MasterVolume <= 0 || volume <= 0)
        {
            return;
        }

        Commands.Add(new SoundCommand { Kind = SoundCommandKind.PlayOnce, Clip = clip, Volume = volume * MasterVolume, Pitch = pitch });
    }

    /// <summary>A fresh voice number for a looping source.</summary>
    public int NewVoice() => ++next_voice;

    public void StartLoop(int voice, SoundClip clip, float volume = 1, float pitch = 1) =>
        Commands.Add(new SoundCommand { Kind = SoundCommandKind.StartLoop, Voice = voice, Clip = clip, Volume = volume * MasterVolume, Pitch = pitch });

    public void StopLoop(int voice) => Commands.Add(new SoundCommand { Kind = SoundCommandKind.StopLoop, Voice = voice });

    public void SetLoopVolume(int voice, float volume) =>
        Commands.Add(new SoundCommand { Kind = SoundCommandKind.SetLoopVolume, Voice = voice, Volume = volume * MasterVolume });

    public void StopAll() => Commands.Add(new SoundCommand { Kind = SoundCommandKind.StopAll });
}
