using Gorvant.Engine;
using Jitter2;

namespace Gorvant.RawBench;

/// <summary>A bare solver world set as ours is set from the same settings, stepped by the caller.</summary>
internal static class RawWorld
{
    public static Jitter2.World Create(PhysicsSettings game) => new()
    {
        Gravity = game.Gravity,
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (game.SolverIterations, game.RelaxationIterations),
        SubstepCount = game.Substeps,
        ThreadModel = Jitter2.World.ThreadModelType.Regular,
    };
}
