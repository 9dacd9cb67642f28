namespace Gorvant.Engine;

/// <summary>
/// A sound source on a scene object: one-shot clips with a volume scale, or a loop that plays
/// while the component is enabled in an active object.
/// </summary>
public sealed class AudioSource : Component, IEnabled, IDisabled
{
    int voice;
    bool looping_now;

    public SoundClip? Clip;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Loop;
    public bool PlayOnEnable;

    public bool IsPlaying => looping_now;

    public void PlayOneShot(SoundClip clip, float volume_scale = 1) => Host.Audio.PlayOnce(clip, Volume * volume_scale, Pitch);

    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        if (!Loop)
        {
            Host.Audio.PlayOnce(Clip, Volume, Pitch);
            return;
        }

        if (voice == 0)
        {
            voice = Host.Audio.NewVoice();
        }

        Host.Audio.StartLoop(voice, Clip, Volume, Pitch);
        looping_now = true;
    }

    public void Stop()
    {
        if (looping_now)
        {
            Host.Audio.StopLoop(voice);
            looping_now = false;
        }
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
