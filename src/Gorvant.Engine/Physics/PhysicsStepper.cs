namespace Gorvant.Engine;

/// <summary>
/// Owns one physics world of a game and steps it in the physics stage of every fixed step.
/// <see cref="Restart"/> swaps in a fresh world for a new level. Main thread only.
/// </summary>
public sealed class PhysicsStepper : IDisposable
{
    readonly GameHost host;
    readonly PhysicsSettings settings;
    readonly Action step;

    public PhysicsStepper(GameHost host, PhysicsSettings? settings = null)
    {
        this.host = host;
        this.settings = settings ?? new PhysicsSettings();
        World = new PhysicsWorld(this.settings);
        step = step_world;
        host.AddFixedSystem(FixedStage.Physics, step);
    }

    public PhysicsWorld World { get; private set; }

    /// <summary>Off, the world stands still until someone calls <see cref="PhysicsWorld.Step()"/> by hand.</summary>
    public bool Automatic { get; set; } = true;

    /// <summary>
    /// Disposes the current world, with all its bodies, and makes a new empty one from the
    /// settings: gravity and sleep threshold set on the old world do not carry over.
    /// </summary>
    public PhysicsWorld Restart()
    {
        World.Dispose();
        World = new PhysicsWorld(settings);
        return World;
    }

    public void Dispose()
    {
        host.RemoveSystem(step);
        World.Dispose();
    }

    void step_world()
    {
        if (Automatic)
        {
            World.Step(host.Clock.FixedDeltaTime);
        }
    }
}
