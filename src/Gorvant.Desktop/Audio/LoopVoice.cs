using System.Runtime.InteropServices;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// A looping source: the clip as an in-memory WAV streamed round and round. The stream reads its
/// file while it plays, so the bytes live in unmanaged memory until the voice is disposed.
/// </summary>
public sealed unsafe class LoopVoice : IDisposable
{
    readonly IntPtr file;
    readonly Music music;

    public LoopVoice(SoundClip clip, float volume, float pitch)
    {
        var bytes = WaveEncoding.ToWavFile(clip);
        file = Marshal.AllocHGlobal(bytes.Length);
        Marshal.Copy(bytes, 0, file, bytes.Length);
        fixed (byte* type = ".wav\0"u8)
        {
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)file, bytes.Length);
        }

        var looping = music;
        looping.Looping = true;
        music = looping;
        SetVolume(volume);
        Raylib.SetMusicPitch(music, pitch > 0 ? pitch : 1);
        Raylib.PlayMusicStream(music);
    }

    public void SetVolume(float volume) => Raylib.SetMusicVolume(music, Math.Clamp(volume, 0, 1));

    public void Update() => Raylib.UpdateMusicStream(music);

    public void Dispose()
    {
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        Marshal.FreeHGlobal(file);
    }
}
