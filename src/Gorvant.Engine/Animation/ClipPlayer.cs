namespace Gorvant.Engine;

/// <summary>
/// Plays named clips on a jointed figure directly, without states: play, cross-fade, play
/// backward, stop, and pose at a share of a clip at once. The figure is the player's object
/// and the joints below it that the clips name. Posed once a frame while enabled.
/// </summary>
public sealed class ClipPlayer : Component, IEnabled, IDisabled, IAnimated
{
    readonly Dictionary<string, AnimationClip> clips = new();
    PoseMixer? mixer;

    /// <summary>The clip played when the player is first enabled, when <see cref="PlayAutomatically"/>.</summary>
    public string? DefaultClip;

    public bool PlayAutomatically = true;

    bool playedOnce;
    string? queued;
    float queuedFade;

    public AnimationClip? Current => OwnMixer?.Clip;

    /// <summary>Whether a clip is playing and, if it does not repeat, has not reached its end.</summary>
    public bool IsPlaying => OwnMixer is { Clip: not null } playing && !playing.Finished;

    public float NormalizedTime => OwnMixer?.NormalizedTime ?? 0;

    // A copy of the object (from a template or a live one) finds the original's mixer and makes its own.
    PoseMixer? OwnMixer => mixer is not null && mixer.Root == Transform ? mixer : null;

    PoseMixer Mixer => OwnMixer ?? (mixer = new PoseMixer(Transform));

    /// <summary>Adds a clip under its own name or another.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        clips[name ?? clip.Name] = clip;
        DefaultClip ??= name ?? clip.Name;
    }

    public AnimationClip? GetClip(string name) => clips.GetValueOrDefault(name);

    public bool IsPlayingClip(string name) => IsPlaying && clips.TryGetValue(name, out var clip) && ReferenceEquals(clip, OwnMixer!.Clip);

    /// <summary>Plays a clip from its start; false when there is no such clip.</summary>
    public bool Play(string name) => Start(name, 0, 0, 1);

    /// <summary>Blends into a clip from its start over <paramref name="fade"/> seconds.</summary>
    public bool CrossFade(string name, float fade = 0.3f) => Start(name, fade, 0, 1);

    /// <summary>Plays a clip from its end back to its start.</summary>
    public bool PlayBackward(string name) => clips.TryGetValue(name, out var clip) && Start(name, 0, clip.Length, -1);

    /// <summary>
    /// Blends into a clip once the playing one is done: at its end when it plays once, at the
    /// end of its current round when it repeats, or at once when nothing plays. A later call
    /// replaces the waiting clip.
    /// </summary>
    public bool CrossFadeQueued(string name, float fade = 0.3f)
    {
        if (!clips.ContainsKey(name))
        {
            Log.Warning($"{this}: no clip '{name}'");
            return false;
        }

        queued = name;
        queuedFade = fade;
        if (!IsPlaying)
        {
            StartQueued();
        }

        return true;
    }

    public void Stop()
    {
        OwnMixer?.Stop();
        queued = null;
    }

    /// <summary>Poses the figure now with a clip at a share of its length, and stops playing.</summary>
    public bool Sample(string name, float normalizedTime)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            return false;
        }

        Mixer.Sample(clip, normalizedTime * clip.Length);
        Mixer.Stop();
        playedOnce = true;
        return true;
    }

    public void OnEnable()
    {
        AnimationDriver.For(SceneHost).Add(this);
        if (!playedOnce && PlayAutomatically && DefaultClip is not null)
        {
            Play(DefaultClip);
        }
    }

    public void OnDisable() => AnimationDriver.For(SceneHost).Remove(this);

    void IAnimated.Animate(float scaledSeconds, float unscaledSeconds)
    {
        var mixing = Mixer;
        if (mixing.Clip is null)
        {
            return;
        }

        float round = MathF.Floor(mixing.NormalizedTime);
        mixing.Advance(scaledSeconds);
        if (queued is not null && (mixing.Finished || (mixing.Clip.Wrap != ClipWrap.Once && MathF.Floor(mixing.NormalizedTime) != round)))
        {
            StartQueued();
        }

        mixing.Apply();
    }

    void StartQueued()
    {
        var name = queued!;
        queued = null;
        Start(name, queuedFade, 0, 1);
    }

    bool Start(string name, float fade, float time, float speed)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"{this}: no clip '{name}'");
            return false;
        }

        playedOnce = true;
        Mixer.CrossFade(clip, fade, time, speed);
        return true;
    }
}
