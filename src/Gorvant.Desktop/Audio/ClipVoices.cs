/*
 * Uploads one mono clip and plays it through several voices sharing its samples, so that a new
 * sound can overlap one still ringing. Play takes its voice from pick, which searches round the
 * array from next; after Dispose no voice may be used.
 */
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>One clip on the sound device: the uploaded samples and a few aliases of them that play side by side.</summary>
public sealed unsafe class ClipVoices : IDisposable
{
    readonly Sound source;
    readonly Sound[] voices;
    int next;

    public ClipVoices(SoundClip clip, int count)
    {
        var pcm = WaveEncoding.ToPcm16(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }

        voices = new Sound[count];
        voices[0] = source;
        // Voice 0 is the source itself, so count must be at least 1 and aliases start at 1.
        for (int i = 1; i < count; i++)
        {
            voices[i] = Raylib.LoadSoundAlias(source);
        }
    }

    public void Play(float volume, float pitch)
    {
        var voice = pick();
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0, 1));
        Raylib.SetSoundPitch(voice, pitch > 0 ? pitch : 1);
        Raylib.PlaySound(voice);
    }

    public void Stop()
    {
        foreach (var voice in voices)
        {
            Raylib.StopSound(voice);
        }
    }

    public void Dispose()
    {
        // Aliases borrow the source's samples, so they go before it.
        for (int i = 1; i < voices.Length; i++)
        {
            Raylib.UnloadSoundAlias(voices[i]);
        }

        Raylib.UnloadSound(source);
    }

    Sound pick()
    {
        for (int i = 0; i < voices.Length; i++)
        {
            int index = (next + i) % voices.Length;
            if (!Raylib.IsSoundPlaying(voices[index]))
            {
                next = (index + 1) % voices.Length;
                return voices[index];
            }
        }

        // With every voice busy, the one at next is cut short: of four voices with next at 3,
        // voice 3 restarts and next wraps to 0.
        var oldest = voices[next];
        next = (next + 1) % voices.Length;
        return oldest;
    }
}
