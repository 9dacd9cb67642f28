using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// Plays the engine's sound commands. A clip is uploaded the first time it plays; one-shots go
/// to the first idle copy of it (aliases share the samples), so a clip overlaps itself; loops are
/// streams of the clip that wrap without a gap. Without a device every command is dropped.
/// Main thread only.
/// </summary>
public sealed unsafe class Speakers : IDisposable
{
    /// <summary>How many plays of one clip may sound at once; a further play cuts the oldest.</summary>
    public const int VOICES_PER_CLIP = 8;

    readonly Dictionary<SoundClip, ClipVoices> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, LoopVoice> loops = new();

    public Speakers()
    {
        if (!AudioDeviceProbe.DeviceSeemsPresent())
        {
            Log.Info("No sound device found; playing in silence.");
            return;
        }

        IsReady = AudioDeviceProbe.WithErrorOutputHushed(() =>
        {
            Raylib.InitAudioDevice();
            return (bool)Raylib.IsAudioDeviceReady();
        });
        if (!IsReady)
        {
            Log.Info("The sound device did not open; playing in silence.");
        }
    }

    public bool IsReady { get; }

    public void Play(AudioOut audio)
    {
        if (IsReady)
        {
            foreach (ref var command in audio.Commands.AsSpan())
            {
                apply(command);
            }

            foreach (var loop in loops.Values)
            {
                loop.Update();
            }
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        foreach (var loop in loops.Values)
        {
            loop.Dispose();
        }

        foreach (var voices in clips.Values)
        {
            voices.Dispose();
        }

        loops.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    void apply(in SoundCommand command)
    {
        switch (command.Kind)
        {
            case SoundCommandKind.PlayOnce when command.Clip is not null:
                voices_of(command.Clip).Play(command.Volume, command.Pitch);
                break;
            case SoundCommandKind.StartLoop when command.Clip is not null:
                stop_loop(command.Voice);
                loops[command.Voice] = new LoopVoice(command.Clip, command.Volume, command.Pitch);
                break;
            case SoundCommandKind.StopLoop:
                stop_loop(command.Voice);
                break;
            case SoundCommandKind.SetLoopVolume when loops.TryGetValue(command.Voice, out var loop):
                loop.SetVolume(command.Volume);
                break;
            case SoundCommandKind.StopAll:
                stop_everything();
                break;
        }
    }

    ClipVoices voices_of(SoundClip clip)
    {
        if (!clips.TryGetValue(clip, out var voices))
        {
            voices = new ClipVoices(clip, VOICES_PER_CLIP);
            clips.Add(clip, voices);
        }

        return voices;
    }

    void stop_loop(int voice)
    {
        if (loops.Remove(voice, out var loop))
        {
            loop.Dispose();
        }
    }

    void stop_everything()
    {
        foreach (var voice in loops.Keys.ToArray())
        {
            stop_loop(voice);
        }

        foreach (var voices in clips.Values)
        {
            voices.Stop();
        }
    }
}
