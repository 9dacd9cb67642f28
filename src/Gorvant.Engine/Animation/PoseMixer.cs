namespace Gorvant.Engine;

/// <summary>
/// Plays one clip on a figure and, during a cross-fade, blends in from the clip it replaces.
/// Times are seconds since each clip started, scaled by its speed; a negative speed plays
/// backward. Allocates only when the figure gains joints.
/// </summary>
internal sealed class PoseMixer
{
    readonly FigureBinding binding;
    JointPose[] current_pose = new JointPose[16];
    JointPose[] previous_pose = new JointPose[16];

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

    AnimationClip? fading_clip;
    float fading_time;
    float fading_speed;
    float fade_length;
    float fade_elapsed;

    public bool IsFading => fading_clip is not null && fade_elapsed < fade_length;

    /// <summary>Weight of the newer clip in the blend, 0 to 1.</summary>
    public float FadeWeight => IsFading ? fade_elapsed / fade_length : 1;

    /// <summary>Time as a share of the clip's length; past 1 when a loop has come round.</summary>
    public float NormalizedTime => Clip is { Length: > 0 } clip ? Time / clip.Length : 0;

    /// <summary>Whether a clip that does not repeat has reached its end in its playing direction.</summary>
    public bool Finished => Clip is { } clip && clip.Wrap == ClipWrap.Once && (Speed >= 0 ? Time >= clip.Length : Time <= 0);

    public void Play(AnimationClip clip, float time, float speed)
    {
        Clip = clip;
        Time = time;
        Speed = speed;
        fading_clip = null;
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
        float outgoing_time = Time;
        float outgoing_speed = Speed;
        Play(clip, time, speed);
        fading_clip = outgoing;
        fading_time = outgoing_time;
        fading_speed = outgoing_speed;
        fade_length = length;
        fade_elapsed = 0;
        binding.Map(outgoing);
    }

    public void Stop()
    {
        Clip = null;
        fading_clip = null;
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

        if (fading_clip is not null)
        {
            fading_time += seconds * fading_speed;
            fade_elapsed += seconds;
            if (fade_elapsed >= fade_length)
            {
                fading_clip = null;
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

        ensure_room();
        int joints = binding.JointCount;
        var pose = current_pose.AsSpan(0, joints);
        binding.Sample(Clip, Clip.LocalTime(Time), pose);
        if (fading_clip is not null && fade_length > 0)
        {
            var before = previous_pose.AsSpan(0, joints);
            binding.Sample(fading_clip, fading_clip.LocalTime(fading_time), before);
            float weight = Math.Clamp(fade_elapsed / fade_length, 0, 1);
            for (int i = 0; i < joints; i++)
            {
                pose[i] = JointPose.Blend(before[i], pose[i], weight);
            }
        }

        binding.Apply(pose);
    }

    /// <summary>Poses the figure with one clip at one time, leaving what plays untouched.</summary>
    public void Sample(AnimationClip clip, float clip_time)
    {
        binding.Map(clip);
        ensure_room();
        var pose = current_pose.AsSpan(0, binding.JointCount);
        binding.Sample(clip, clip.LocalTime(clip_time), pose);
        binding.Apply(pose);
    }

    void ensure_room()
    {
        if (current_pose.Length < binding.JointCount)
        {
            int size = Math.Max(binding.JointCount, current_pose.Length * 2);
            current_pose = new JointPose[size];
            previous_pose = new JointPose[size];
        }
    }
}
