namespace Gorvant.Engine;

/// <summary>
/// Structural changes recorded during a walk and applied later, in the order recorded, when the
/// owner calls <see cref="Play"/> (the entity systems play them at the end of their step).
/// A change to an entity destroyed in the meantime is dropped. Nothing allocates once the
/// buffers have grown to the busiest step. Main thread only.
/// </summary>
public sealed class EntityCommands
{
    readonly EntityWorld world;
    // Room for a crush's enabling of hundreds of chunks, each with its start velocity.
    readonly List<Command> commands = new(2048);
    PendingValues?[] pending = new PendingValues?[16];

    internal EntityCommands(EntityWorld world) => this.world = world;

    /// <summary>Changes waiting for <see cref="Play"/>.</summary>
    public int Count => commands.Count;

    public void Destroy(Entity entity) => commands.Add(new Command(CommandKind.Destroy, entity, -1, -1));

    /// <summary>Adds the component, or overwrites it when the entity has one by then.</summary>
    public void Add<T>(Entity entity, in T value = default)
        where T : struct
    {
        var values = PendingOf<T>();
        commands.Add(new Command(CommandKind.Add, entity, ComponentType<T>.Id, values.Push(value)));
    }

    public void Remove<T>(Entity entity)
        where T : struct => commands.Add(new Command(CommandKind.Remove, entity, ComponentType<T>.Id, -1));

    /// <summary>Switches the <see cref="Disabled"/> tag at playback.</summary>
    public void SetEnabled(Entity entity, bool enabled)
    {
        if (enabled)
        {
            Remove<Disabled>(entity);
        }
        else
        {
            Add<Disabled>(entity);
        }
    }

    /// <summary>Applies every recorded change, then forgets them. Changes recorded while playing are played too.</summary>
    public void Play()
    {
        for (int i = 0; i < commands.Count; i++)
        {
            Apply(commands[i]);
        }

        Clear();
    }

    /// <summary>Forgets every recorded change without applying it.</summary>
    public void Clear()
    {
        commands.Clear();
        for (int i = 0; i < pending.Length; i++)
        {
            pending[i]?.Clear();
        }
    }

    void Apply(in Command command)
    {
        if (!world.IsAlive(command.Entity))
        {
            return;
        }

        switch (command.Kind)
        {
            case CommandKind.Destroy:
                world.Destroy(command.Entity);
                break;
            case CommandKind.Add:
                pending[command.Type]!.Apply(world, command.Entity, command.Value);
                break;
            case CommandKind.Remove:
                if (world.StoreById(command.Type) is { } store && store.Remove(command.Entity.Index))
                {
                    world.NoteRemoved();
                }

                break;
        }
    }

    PendingValues<T> PendingOf<T>()
        where T : struct
    {
        int id = ComponentType<T>.Id;
        if (id >= pending.Length)
        {
            Array.Resize(ref pending, Math.Max(id + 1, pending.Length * 2));
        }

        return (PendingValues<T>)(pending[id] ??= new PendingValues<T>());
    }

    enum CommandKind
    {
        Destroy,
        Add,
        Remove,
    }

    readonly record struct Command(CommandKind Kind, Entity Entity, int Type, int Value);

    abstract class PendingValues
    {
        public abstract void Apply(EntityWorld world, Entity entity, int index);

        public abstract void Clear();
    }

    sealed class PendingValues<T> : PendingValues
        where T : struct
    {
        T[] values = new T[8];
        int count;

        public int Push(in T value)
        {
            if (count == values.Length)
            {
                Array.Resize(ref values, values.Length * 2);
            }

            values[count] = value;
            return count++;
        }

        public override void Apply(EntityWorld world, Entity entity, int index) => world.Add(entity, values[index]);

        public override void Clear()
        {
            Array.Clear(values, 0, count);
            count = 0;
        }
    }
}
