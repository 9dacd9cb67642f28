namespace Gorvant.Engine;

/// <summary>
/// A sound source on a scene object: one-shot clips with a volume scale, or a loop that plays
/// while the component is enabled in an active object. A source counts as playing while its loop
/// runs or until its latest one-shot has had time to finish, by the game's unscaled clock.
/// </summary>
public sealed class AudioSource : Component, IEnabled, IDisabled
{
    int voice;
    bool looping_now;
    float volume = 1;
    float busy_until = float.NegativeInfinity;

    public SoundClip? Clip;
    public float Pitch = 1;
    public bool Loop;
    public bool PlayOnEnable;

    AudioOut Sound => ((ISoundHost)SceneHost).Audio;

    /// <summary>The source's own level; a running loop takes a change at once.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = value;
            if (looping_now)
            {
                Sound.SetLoopVolume(voice, volume);
            }
        }
    }

    public bool IsPlaying => looping_now || SceneHost.Clock.UnscaledTime < busy_until;

    /// <summary>Stopped by <see cref="Pause"/> and not played since.</summary>
    public bool IsPaused { get; private set; }

    public void PlayOneShot(SoundClip clip, float volume_scale = 1)
    {
        Sound.PlayOnce(clip, Volume * volume_scale, Pitch);
        mark_busy(clip);
    }

    public void Play()
    {
        IsPaused = false;
        if (Clip is null)
        {
            return;
        }

        if (!Loop)
        {
            Sound.PlayOnce(Clip, Volume, Pitch);
            mark_busy(Clip);
            return;
        }

        if (voice == 0)
        {
            voice = Sound.NewVoice();
        }

        Sound.StartLoop(voice, Clip, Volume, Pitch);
        looping_now = true;
    }

    public void Stop()
    {
        IsPaused = false;
        busy_until = float.NegativeInfinity;
        if (looping_now)
        {
            Sound.StopLoop(voice);
            looping_now = false;
        }
    }

    /// <summary>Stops a running loop so that <see cref="Play"/> can start it again; one-shots already sent play on.</summary>
    public void Pause()
    {
        bool was_playing = looping_now;
        Stop();
        IsPaused = was_playing;
    }

    void mark_busy(SoundClip clip)
    {
        float now = SceneHost.Clock.UnscaledTime;
        busy_until = Math.Max(busy_until, now + clip.Length / (Pitch > 0 ? Pitch : 1));
    }

    void IEnabled.OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    void IDisabled.OnDisable() => Stop();
}
