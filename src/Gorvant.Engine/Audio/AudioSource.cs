namespace Gorvant.Engine;

/// <summary>
/// A sound source on a scene object: one-shot clips with a volume scale, or a loop that plays
/// while the component is enabled in an active object. A source counts as playing while its loop
/// runs or until its latest one-shot has had time to finish, by the game's unscaled clock.
/// </summary>
public sealed class AudioSource : Component, IEnabled, IDisabled
{
    int voice;
    bool loopingNow;
    float volume = 1;
    float busyUntil = float.NegativeInfinity;
    float playedAt = float.NegativeInfinity;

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
            if (loopingNow)
            {
                Sound.SetLoopVolume(voice, volume);
            }
        }
    }

    public bool IsPlaying => loopingNow || SceneHost.Clock.UnscaledTime < busyUntil;

    /// <summary>
    /// Seconds into <see cref="Clip"/> since <see cref="Play"/>, by the unscaled clock and the
    /// pitch: wrapped for a loop, held at the end for a clip played once, 0 when stopped.
    /// </summary>
    public float Time
    {
        get
        {
            if (Clip is null || float.IsNegativeInfinity(playedAt) || Clip.Length <= 0)
            {
                return 0;
            }

            float played = (SceneHost.Clock.UnscaledTime - playedAt) * Pitch;
            return Loop ? played % Clip.Length : Math.Min(played, Clip.Length);
        }
    }

    /// <summary>Stopped by <see cref="Pause"/> and not played since.</summary>
    public bool IsPaused { get; private set; }

    public void PlayOneShot(SoundClip clip, float volumeScale = 1)
    {
        Sound.PlayOnce(clip, Volume * volumeScale, Pitch);
        MarkBusy(clip);
    }

    public void Play()
    {
        IsPaused = false;
        if (Clip is null)
        {
            return;
        }

        playedAt = SceneHost.Clock.UnscaledTime;
        if (!Loop)
        {
            Sound.PlayOnce(Clip, Volume, Pitch);
            MarkBusy(Clip);
            return;
        }

        if (voice == 0)
        {
            voice = Sound.NewVoice();
        }

        Sound.StartLoop(voice, Clip, Volume, Pitch);
        loopingNow = true;
    }

    public void Stop()
    {
        IsPaused = false;
        busyUntil = float.NegativeInfinity;
        playedAt = float.NegativeInfinity;
        if (loopingNow)
        {
            Sound.StopLoop(voice);
            loopingNow = false;
        }
    }

    /// <summary>Stops a running loop so that <see cref="Play"/> can start it again; one-shots already sent play on.</summary>
    public void Pause()
    {
        bool wasPlaying = loopingNow;
        Stop();
        IsPaused = wasPlaying;
    }

    void MarkBusy(SoundClip clip)
    {
        float now = SceneHost.Clock.UnscaledTime;
        busyUntil = Math.Max(busyUntil, now + clip.Length / (Pitch > 0 ? Pitch : 1));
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
