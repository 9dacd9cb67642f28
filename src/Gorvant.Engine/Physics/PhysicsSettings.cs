using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// How a <see cref="PhysicsWorld"/> steps. The defaults hold a stacked building up: the
/// deterministic solver, four substeps of a 0.02 s step, and a low sleep threshold so that
/// slowly tipping walls finish falling instead of freezing mid-lean.
/// </summary>
public sealed record PhysicsSettings
{
    public Vector3 Gravity { get; init; } = new(0, -10, 0);

    /// <summary>Same inputs, same results, across processes and thread counts.</summary>
    public bool Deterministic { get; init; } = true;

    public int SolverIterations { get; init; } = 4;

    public int RelaxationIterations { get; init; } = 2;

    public int Substeps { get; init; } = 4;

    public float StepSeconds { get; init; } = Clock.FixedStep;

    /// <summary>Linear (units/s) and angular (rad/s) speed below which a body may fall asleep.</summary>
    public float SleepThreshold { get; init; } = 0.05f;

    /// <summary>How long a body must stay below <see cref="SleepThreshold"/> before it sleeps.</summary>
    public float SleepSeconds { get; init; } = 1f;

    public bool AllowSleep { get; init; } = true;

    /// <summary>
    /// Spreads a step over the physics worker threads. The deterministic solver gives the same
    /// result either way; the workers yield when idle rather than spinning.
    /// </summary>
    public bool Multithreaded { get; init; } = true;
}
