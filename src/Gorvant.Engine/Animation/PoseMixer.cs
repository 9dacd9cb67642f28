namespace Gorvant.Engine;

/// <summary>
/// Plays one clip on a figure and, during a cross-fade, blends in from the clip it replaces.
/// Times are seconds since each clip started, scaled by its speed; a negative speed plays
/// backward. Allocates only when the figure gains joints.
/// </summary>
internal sealed class PoseMixer
{
    readonly FigureBinding binding;
    JointPose[] currentPose = new JointPose[16];
    JointPose[] previousPose = new JointPose[16];

    public PoseMixer(Transform root)
    {
        Root = root;
        binding = new FigureBinding(root);
    }

    /// <summary>The figure's root; a copied component finds a mixer of another figure and makes its own.</summary>
    public Transform Root { get; }

    public AnimationClip? Clip { get; private set; }

    public float Time { get; set; }

    public float Speed { get; set; } = 1;

    AnimationClip? fadingClip;
    float fadingTime;
    float fadingSpeed;
    float fadeLength;
    float fadeElapsed;

    public bool IsFading => fadingClip is not null && fadeElapsed < fadeLength;

    /// <summary>Weight of the newer clip in the blend, 0 to 1.</summary>
    public float FadeWeight => IsFading ? fadeElapsed / fadeLength : 1;

    /// <summary>Time as a share of the clip's length; past 1 when a loop has come round.</summary>
    public float NormalizedTime => Clip is { Length: > 0 } clip ? Time / clip.Length : 0;

    /// <summary>Whether a clip that does not repeat has reached its end in its playing direction.</summary>
    public bool Finished => Clip is { } clip && clip.Wrap == ClipWrap.Once && (Speed >= 0 ? Time >= clip.Length : Time <= 0);

    public void Play(AnimationClip clip, float time, float speed)
    {
        Clip = clip;
        Time = time;
        Speed = speed;
        fadingClip = null;
        binding.Map(clip);
    }

    public void CrossFade(AnimationClip clip, float length, float time, float speed)
    {
        if (Clip is null || length <= 0)
        {
            Play(clip, time, speed);
            return;
        }

        var outgoing = Clip;
        float outgoingTime = Time;
        float outgoingSpeed = Speed;
        Play(clip, time, speed);
        fadingClip = outgoing;
        fadingTime = outgoingTime;
        fadingSpeed = outgoingSpeed;
        fadeLength = length;
        fadeElapsed = 0;
        binding.Map(outgoing);
    }

    public void Stop()
    {
        Clip = null;
        fadingClip = null;
    }

    public void Advance(float seconds)
    {
        if (Clip is null)
        {
            return;
        }

        Time += seconds * Speed;
        if (Clip.Wrap == ClipWrap.Once)
        {
            Time = Math.Clamp(Time, 0, Clip.Length);
        }

        if (fadingClip is not null)
        {
            fadingTime += seconds * fadingSpeed;
            fadeElapsed += seconds;
            if (fadeElapsed >= fadeLength)
            {
                fadingClip = null;
            }
        }
    }

    /// <summary>Poses the figure as it stands now.</summary>
    public void Apply()
    {
        if (Clip is null)
        {
            return;
        }

        EnsureRoom();
        int joints = binding.JointCount;
        var pose = currentPose.AsSpan(0, joints);
        binding.Sample(Clip, Clip.LocalTime(Time), pose);
        if (fadingClip is not null && fadeLength > 0)
        {
            var before = previousPose.AsSpan(0, joints);
            binding.Sample(fadingClip, fadingClip.LocalTime(fadingTime), before);
            float weight = Math.Clamp(fadeElapsed / fadeLength, 0, 1);
            for (int i = 0; i < joints; i++)
            {
                pose[i] = JointPose.Blend(before[i], pose[i], weight);
            }
        }

        binding.Apply(pose);
    }

    /// <summary>Poses the figure with one clip at one time, leaving what plays untouched.</summary>
    public void Sample(AnimationClip clip, float clipTime)
    {
        binding.Map(clip);
        EnsureRoom();
        var pose = currentPose.AsSpan(0, binding.JointCount);
        binding.Sample(clip, clip.LocalTime(clipTime), pose);
        binding.Apply(pose);
    }

    void EnsureRoom()
    {
        if (currentPose.Length < binding.JointCount)
        {
            int size = Math.Max(binding.JointCount, currentPose.Length * 2);
            currentPose = new JointPose[size];
            previousPose = new JointPose[size];
        }
    }
}
