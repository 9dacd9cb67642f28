/*
 * Drives the mixer and its limiter with baked sounds and checks the levels, voice counts and
 * samples that result. Two tests go through a headless game, where audio sources send their sounds
 * to the game's mixer as frames run. The other two call the mixer or the limiter directly, so that
 * single samples can be followed. The baked clips are static and shared between the tests, which
 * only read them.
 */
namespace Gorvant.Engine.Tests;

public class SoundMixerTests
{
    static readonly SoundClip[] explosions = SoundBaker.Bake(new SoundRecipe("boom", 3,
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 1200, EndCutoff = 150, Decay = 1.2f, Length = 1.8f, Drive = 3 },
        new SoundLayer { Wave = Waveform.Sine, Frequency = 70, EndFrequency = 35, Decay = 0.6f, Length = 0.8f })
    {
        Variants = 4,
        Peak = 0.8f,
    });

    static readonly SoundClip[] crushes = SoundBaker.Bake(new SoundRecipe("crush", 4,
        new SoundLayer { Wave = Waveform.Crackle, Density = 700, Filter = FilterKind.BandPass, Cutoff = 1300, Decay = 0.3f, Length = 0.4f },
        new SoundLayer { Wave = Waveform.Noise, Filter = FilterKind.LowPass, Cutoff = 900, Decay = 0.12f, Length = 0.2f })
    {
        Variants = 6,
    });

    static readonly SoundClip hum = SoundBaker.Bake(new SoundRecipe("hum", 5,
        new SoundLayer { Wave = Waveform.Sine, Frequency = 110, Decay = 0 })
    {
        Loop = true,
        LoopLength = 0.2f,
    })[0];

    [Fact]
    public void A_building_coming_down_never_clips_though_its_sounds_add_up_far_past_full_scale()
    {
        using var game = new HeadlessGame();
        var source = game.Scene.Create("sounds").AddComponent<AudioSource>();
        var random = new Random(11);
        int frames = 120;
        // Groups the 200 crushes by the frame they fall in. A lookup gives an empty sequence for a
        // frame without any, so the loop below can index each frame unchecked.
        var crushFrames = Enumerable.Range(0, 200).Select(_ => random.Next(frames)).ToLookup(f => f);
        // Explosions fall in the first half only, crowding them together to push the sum higher.
        var explosionFrames = Enumerable.Range(0, 20).Select(_ => random.Next(frames / 2)).ToLookup(f => f);
        int mostVoices = 0;

        for (int frame = 0; frame < frames; frame++)
        {
            var atOnce = new List<SoundClip>();
            atOnce.AddRange(crushFrames[frame].Select(_ => crushes[random.Next(crushes.Length)]));
            atOnce.AddRange(explosionFrames[frame].Select(_ => explosions[random.Next(explosions.Length)]));
            // A component made for this frame plays the sounds from inside the game's update,
            // several sources of load at once, rather than from the test between frames.
            var sounding = new Sounding(source, atOnce);
            game.Scene.Create("frame").AddComponent(sounding);
            game.Frames(1);
            mostVoices = Math.Max(mostVoices, game.Mixer.ActiveVoices);
        }

        // Two seconds without new sounds outlast the longest layer, 1.8 s, so the voice count can
        // be expected to reach zero.
        game.Frames(120);

        // Guards the test itself: if the sum stayed low, the ceiling check below would pass
        // without the limiter doing anything.
        Assert.True(game.Mixer.PeakBeforeLimiter > 1.5f, $"the fixture is not loud enough to test anything: {game.Mixer.PeakBeforeLimiter}");
        Assert.True(game.Mixer.Peak <= SoundMixer.Ceiling + 1e-5f, $"the mix reached {game.Mixer.Peak}");
        Assert.True(game.Mixer.VoicesStolen > 0);
        // The count may pass MaxVoices while voices are being stolen, but must stay within twice
        // that number.
        Assert.True(mostVoices <= SoundMixer.MaxVoices * 2, $"{mostVoices} voices at once");
        Assert.Equal(0, game.Mixer.ActiveVoices);
    }

    [Fact]
    public void A_sound_well_under_the_ceiling_passes_the_limiter_untouched()
    {
        var mixer = new SoundMixer();
        mixer.Apply(new SoundCommand { Kind = SoundCommandKind.PlayOnce, Clip = crushes[0], Volume = 0.5f, Pitch = 1 });
        // The limiter delays its input by Lookahead samples, so the buffer needs that much more
        // room for the end of the clip to come out.
        var output = new float[crushes[0].Samples.Length + PeakLimiter.Lookahead];

        mixer.Render(output);

        // Checks every 97th sample, enough to catch a changed gain without comparing the whole
        // clip.
        for (int i = 0; i < crushes[0].Samples.Length; i += 97)
        {
            Assert.Equal(crushes[0].Samples[i] * 0.5f, output[i + PeakLimiter.Lookahead], 5);
        }
    }

    [Fact]
    public void The_limiter_glides_its_gain_down_before_a_sudden_blast_instead_of_jumping()
    {
        // Works on the limiter alone, one sample at a time, because the gain has to be read after
        // each sample.
        var limiter = new PeakLimiter(SoundMixer.Ceiling, 0.25f, SoundClip.DefaultRate);
        float loudest = 0;
        float largestGainStep = 0;
        float lastGain = 1;
        for (int i = 0; i < 20000; i++)
        {
            // Quiet, then at once eight times louder than the ceiling.
            float size = i < 5000 ? 0.3f : 7;
            loudest = Math.Max(loudest, MathF.Abs(limiter.Process(size * MathF.Sin(i * 0.05f))));
            largestGainStep = Math.Max(largestGainStep, MathF.Abs(limiter.Gain - lastGain));
            lastGain = limiter.Gain;
        }

        Assert.True(loudest <= SoundMixer.Ceiling + 1e-5f, $"{loudest} passed the limiter");
        // At this rate a fall from full gain to nothing would take at least Lookahead samples, so
        // the drop is spread over the delay.
        Assert.True(largestGainStep <= 1f / PeakLimiter.Lookahead, $"the gain jumped by {largestGainStep} in one sample");
        // Even a ceiling of 1 would need a gain of 1/7, about 0.143, to hold a peak of 7.
        Assert.True(lastGain < 0.15f);
    }

    [Fact]
    public void A_loop_sounds_while_its_object_is_active_fading_in_and_out_without_a_click()
    {
        using var game = new HeadlessGame();
        var owner = game.Scene.Create("rotor");
        // Switched off before the source is added, so that PlayOnEnable has nothing to start until
        // the object is activated below.
        owner.SetActive(false);
        var source = owner.AddComponent<AudioSource>();
        source.Clip = hum;
        source.Loop = true;
        source.PlayOnEnable = true;
        game.Mixer.Recording = new List<float>();
        game.Frames(5);
        Assert.Equal(0, game.Mixer.ActiveLoops);

        owner.SetActive(true);
        // The recording's length marks where the silence ends; the checks below cut the samples at
        // this index.
        int startedAt = game.Mixer.Recording.Count;
        game.Frames(60);
        Assert.Equal(1, game.Mixer.ActiveLoops);
        Assert.True(source.IsPlaying);

        owner.SetActive(false);
        game.Frames(1);
        // Taken one frame after the switch-off. The fade may run on past it, which is why the last
        // check skips another 1500 samples.
        int stoppedAt = game.Mixer.Recording.Count;
        game.Frames(10);
        Assert.Equal(0, game.Mixer.ActiveVoices);
        Assert.False(source.IsPlaying);

        var heard = game.Mixer.Recording;
        float largestStep = 0;
        for (int i = 1; i < heard.Count; i++)
        {
            largestStep = Math.Max(largestStep, MathF.Abs(heard[i] - heard[i - 1]));
        }

        // A sine of 110 Hz at 0.7 moves at most 0.011 a sample; a switch without a fade would jump by up to 0.7.
        Assert.True(largestStep < 0.02f, $"a step of {largestStep}");
        Assert.All(heard.Take(startedAt), sample => Assert.Equal(0, sample));
        // The first 2000 samples are left out because the loop is still fading in there.
        Assert.True(heard.Skip(startedAt + 2000).Take(40000).Max(MathF.Abs) > 0.6f, "the loop did not keep sounding round its seam");
        Assert.All(heard.Skip(stoppedAt + 1500), sample => Assert.Equal(0, sample));
    }

    /// <summary>Plays its clips on the shared source in its first frame.</summary>
    sealed class Sounding(AudioSource source, List<SoundClip> clips) : Component, IFirstFrame
    {
        /// <summary>
        /// Plays through the shared source, which sits on another object, so destroying this
        /// component's own object afterwards does not take the source with it.
        /// </summary>
        public void FirstFrame()
        {
            foreach (var clip in clips)
            {
                source.PlayOneShot(clip);
            }

            SceneObject.Destroy();
        }
    }
}
