namespace Gorvant.Engine;

/// <summary>
/// A named motion of a jointed figure: keyed local poses per joint over <see cref="Length"/>
/// seconds. Clips are built from parameters in code and shared by every figure that plays
/// them; they hold no playing state.
/// </summary>
public sealed class AnimationClip
{
    readonly List<JointTrack> tracks = new();
    float length = -1;

    public AnimationClip(string name, ClipWrap wrap = ClipWrap.Once)
    {
        Name = name;
        Wrap = wrap;
    }

    public string Name { get; }

    public ClipWrap Wrap { get; set; }

    public IReadOnlyList<JointTrack> Tracks => tracks;

    /// <summary>Seconds from the first pose to the last; the last key of any track unless set.</summary>
    public float Length
    {
        get
        {
            if (length >= 0)
            {
                return length;
            }

            float longest = 0;
            foreach (var track in tracks)
            {
                longest = Math.Max(longest, track.Length);
            }

            return longest;
        }
        set => length = value;
    }

    /// <summary>The track of a joint, made on first use.</summary>
    public JointTrack Track(string joint)
    {
        foreach (var track in tracks)
        {
            if (track.Joint == joint)
            {
                return track;
            }
        }

        var made = new JointTrack(joint);
        tracks.Add(made);
        return made;
    }

    /// <summary>Where in the clip a time since it started falls, by its wrap.</summary>
    public float LocalTime(float time)
    {
        float span = Length;
        if (span <= 0)
        {
            return 0;
        }

        switch (Wrap)
        {
            case ClipWrap.Loop:
                float looped = time % span;
                return looped < 0 ? looped + span : looped;
            case ClipWrap.PingPong:
                float twice = time % (2 * span);
                twice = twice < 0 ? twice + 2 * span : twice;
                return twice <= span ? twice : 2 * span - twice;
            default:
                return Math.Clamp(time, 0, span);
        }
    }

    public override string ToString() => Name;
}
