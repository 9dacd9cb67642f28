using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// Plays the engine's sound commands: the engine's mixer (the same one the headless host uses,
/// with its voice limit and limiter) is poured into one float stream on the device, a block at a
/// time whenever the device has used one up. Without a device every command is dropped.
/// Main thread only.
/// </summary>
public sealed unsafe class Speakers : IDisposable
{
    /// <summary>Samples in each of the stream's two blocks: about 46 ms, enough to ride over a slow frame.</summary>
    public const int BlockSamples = 2048;

    readonly SoundMixer mixer = new();
    readonly float[] block = new float[BlockSamples];
    readonly AudioStream stream;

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
            return;
        }

        Raylib.SetAudioStreamBufferSizeDefault(BlockSamples);
        stream = Raylib.LoadAudioStream((uint)mixer.SampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
    }

    public bool IsReady { get; }

    public void Play(AudioOut audio)
    {
        if (!IsReady)
        {
            return;
        }

        mixer.Apply(audio);
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            mixer.Render(block);
            fixed (float* samples = block)
            {
                Raylib.UpdateAudioStream(stream, samples, BlockSamples);
            }
        }
    }

    public void Dispose()
    {
        if (!IsReady)
        {
            return;
        }

        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
