namespace Gorvant.Engine;

/// <summary>
/// The sound commands of one frame. Game code asks for sounds here; the host plays them on its
/// speakers (or mixes them, headless) after the frame. Commands sent between two frames (by a
/// test, say) join the next frame's. A master volume of 0 is silence.
/// </summary>
public sealed class AudioOut
{
    int nextVoice;
    int handedOut;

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
    public int NewVoice() => ++nextVoice;

    public void StartLoop(int voice, SoundClip clip, float volume = 1, float pitch = 1) =>
        Commands.Add(new SoundCommand { Kind = SoundCommandKind.StartLoop, Voice = voice, Clip = clip, Volume = volume * MasterVolume, Pitch = pitch });

    public void StopLoop(int voice) => Commands.Add(new SoundCommand { Kind = SoundCommandKind.StopLoop, Voice = voice });

    public void SetLoopVolume(int voice, float volume) =>
        Commands.Add(new SoundCommand { Kind = SoundCommandKind.SetLoopVolume, Voice = voice, Volume = volume * MasterVolume });

    public void StopAll() => Commands.Add(new SoundCommand { Kind = SoundCommandKind.StopAll });

    /// <summary>At the start of a frame: drops what the last frame handed to the host, keeping anything sent since.</summary>
    public void BeginFrame()
    {
        if (handedOut >= Commands.Count)
        {
            Commands.Clear();
            handedOut = 0;
            return;
        }

        var since = Commands.AsSpan()[handedOut..].ToArray();
        Commands.Clear();
        foreach (var command in since)
        {
            Commands.Add(command);
        }

        handedOut = 0;
    }

    /// <summary>At the end of a frame: everything sent so far goes to the host.</summary>
    public void EndFrame() => handedOut = Commands.Count;
}
