using Gorvant.Content;
using Gorvant.Desktop;
using Gorvant.Engine;

namespace Gorvant.Playtest;

/// <summary>
/// Plays baked sounds through the speakers, one after another, the way the game does: through the
/// engine's mixer into the device's stream. Loops play for two seconds. Returns 1 without a device.
/// </summary>
internal static class SoundListen
{
    const float GapSeconds = 0.3f;
    const float LoopSeconds = 2;

    public static int Run(string[] names)
    {
        var clips = GameSounds.clips;
        var chosen = names.Length == 0 ? clips.Values.SelectMany(v => v).ToList() : names.SelectMany(name => Find(clips, name)).ToList();
        using var speakers = new Speakers();
        if (!speakers.IsReady)
        {
            Console.WriteLine("listen: no sound device");
            return 1;
        }

        var audio = new AudioOut();
        foreach (var clip in chosen)
        {
            Console.WriteLine($"{clip.Name} ({clip.Length:0.00} s)");
            bool loop = clip.Name.EndsWith("_loop", StringComparison.Ordinal);
            int voice = audio.NewVoice();
            if (loop)
            {
                audio.StartLoop(voice, clip);
            }
            else
            {
                audio.PlayOnce(clip);
            }

            PlayFor(speakers, audio, loop ? LoopSeconds : clip.Length);
            if (loop)
            {
                audio.StopLoop(voice);
            }

            PlayFor(speakers, audio, GapSeconds);
        }

        return 0;
    }

    static IEnumerable<SoundClip> Find(IReadOnlyDictionary<string, SoundClip[]> clips, string name) =>
        clips.TryGetValue(name, out var variants) ? variants : clips.Values.SelectMany(v => v).Where(c => c.Name == name);

    /// <summary>Hands the commands over, then keeps the stream fed for the time given, as the window's loop would.</summary>
    static void PlayFor(Speakers speakers, AudioOut audio, float seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        speakers.Play(audio);
        audio.Commands.Clear();
        while (DateTime.UtcNow < until)
        {
            Thread.Sleep(10);
            speakers.Play(audio);
        }
    }
}
