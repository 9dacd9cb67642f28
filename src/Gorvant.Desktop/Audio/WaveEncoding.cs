/*
 * Scales float samples to 16-bit integers, then writes them behind a 44-byte header into an array
 * sized beforehand.
 */
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>Turns a clip's float samples into 16-bit PCM, bare or as a whole WAV file.</summary>
public static class WaveEncoding
{
    const int HeaderBytes = 44;

    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // Full scale is 32767, so 1.0 gives 32767 and -1.0 gives -32767; clamping before the
            // cast makes 2.0 give 32767 rather than wrap round.
            pcm[i] = (short)Math.Clamp((int)MathF.Round(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
        }

        return pcm;
    }

    /// <summary>A mono 16-bit WAV file of the clip.</summary>
    public static byte[] ToWavFile(SoundClip clip)
    {
        var pcm = ToPcm16(clip.Samples);
        int dataBytes = pcm.Length * sizeof(short);
        var file = new byte[HeaderBytes + dataBytes];
        // The stream cannot grow past the array, so the header fields below must add up to
        // HeaderBytes.
        using var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own eight leading bytes: 36 plus the data.
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in pcm)
        {
            writer.Write(sample);
        }

        return file;
    }
}
