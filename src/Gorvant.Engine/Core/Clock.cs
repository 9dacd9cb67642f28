namespace Gorvant.Engine;

/// <summary>
/// Frame and fixed-step time of one game. The host advances it once a frame; the fixed steps
/// run in scaled time at <see cref="FixedDeltaTime"/>.
/// </summary>
public sealed class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>A frame longer than this is cut, so that a slow frame cannot spiral into ever more steps.</summary>
    public const float MaxFrameTime = 0.1f;

    /// <summary>Scaled seconds of the current frame; 0 while the time scale is 0.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, capped like the scaled one.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The global time scale; slow motion and pause write it.</summary>
    public float TimeScale { get; set; } = 1;

    public float FixedDeltaTime { get; set; } = FixedStep;

    /// <summary>Scaled seconds since the game started.</summary>
    public float Time { get; private set; }

    /// <summary>Scaled time at the start of the running fixed step.</summary>
    public float FixedTime { get; private set; }

    /// <summary>Real seconds since the game started, as the host reports them.</summary>
    public float UnscaledTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>The frame rate the host should aim at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True while the fixed steps of a frame run.</summary>
    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator;

    internal void BeginFrame(float realSeconds)
    {
        float frame = Math.Clamp(realSeconds, 0, MaxFrameTime);
        UnscaledDeltaTime = frame;
        UnscaledTime += frame;
        DeltaTime = frame * Math.Max(0, TimeScale);
        Time += DeltaTime;
        FixedAccumulator += DeltaTime;
        FrameCount++;
    }

    internal void AdvanceFixed()
    {
        FixedTime += FixedDeltaTime;
    }
}
