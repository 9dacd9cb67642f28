namespace Gorvant.Engine;

/// <summary>
/// The game's two physics worlds: one for scene objects that carry a <see cref="BodyComponent"/>, one
/// for the entity world's bodies and the body components that choose to share it. Both step in
/// the physics stage of each fixed step; after each world's step its body components' dynamic
/// bodies carry their poses to their objects. The entity world is
/// rebuilt rather than cleared, per level, because a cleared world keeps its grown heap.
/// Main thread only.
/// </summary>
public sealed class GamePhysics : IDisposable
{
    readonly List<BodyComponent> components = new();
    readonly List<BodyComponent> entityComponents = new();

    public GamePhysics(PhysicsSettings? settings = null)
    {
        Settings = settings ?? new PhysicsSettings();
        Scene = new PhysicsWorld(Settings);
        Entities = new PhysicsWorld(Settings);
    }

    public PhysicsSettings Settings { get; }

    /// <summary>The world of scene objects' bodies.</summary>
    public PhysicsWorld Scene { get; private set; }

    /// <summary>The world of the entities' bodies.</summary>
    public PhysicsWorld Entities { get; private set; }

    /// <summary>Whether the scene world steps by itself each fixed step; off, only <see cref="StepScene()"/> moves it.</summary>
    public bool AutoSimulation { get; set; } = true;

    /// <summary>Destroys every entity body by replacing the entity world with a fresh one.</summary>
    public PhysicsWorld RebuildEntityWorld(PhysicsSettings? settings = null)
    {
        Entities.Dispose();
        Entities = new PhysicsWorld(settings ?? Settings);
        return Entities;
    }

    /// <summary>One physics stage of a fixed step of <see cref="PhysicsSettings.StepSeconds"/>.</summary>
    public void Step() => Step(Settings.StepSeconds);

    /// <summary>One physics stage of a fixed step of <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        if (AutoSimulation)
        {
            StepScene(seconds);
        }

        Entities.Step(seconds);
        for (int i = 0; i < entityComponents.Count; i++)
        {
            entityComponents[i].CarryPose();
        }
    }

    /// <summary>Steps the scene world once and moves every awake dynamic object to its body's pose.</summary>
    public void StepScene() => StepScene(Settings.StepSeconds);

    public void StepScene(float seconds)
    {
        Scene.Step(seconds);
        for (int i = 0; i < components.Count; i++)
        {
            components[i].CarryPose();
        }
    }

    public void Dispose()
    {
        Scene.Dispose();
        Entities.Dispose();
    }

    internal void Add(BodyComponent component) => ListOf(component).Add(component);

    internal void Remove(BodyComponent component) => ListOf(component).Remove(component);

    List<BodyComponent> ListOf(BodyComponent component) => component.World == BodyWorld.Entities ? entityComponents : components;
}
