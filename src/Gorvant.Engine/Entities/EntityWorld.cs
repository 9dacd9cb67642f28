using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// Entities and their value components. An entity is a slot and a generation; each component
/// type lives in its own packed array. Structural changes (create, destroy, add, remove) must
/// not happen during a query over the types they touch: record them in <see cref="Commands"/>
/// and play them back after the walk. The world does not own physics bodies. Main thread only.
/// </summary>
public sealed class EntityWorld
{
    int[] generations = new int[64];
    bool[] alive = new bool[64];
    int[] free = new int[64];
    int freeCount;
    int highWater;
    ComponentStore?[] stores = new ComponentStore?[16];

    public EntityWorld() => Commands = new EntityCommands(this);

    /// <summary>Changes to record during a query, played back by <see cref="EntityCommands.Play"/>.</summary>
    public EntityCommands Commands { get; }

    /// <summary>Entities alive now, disabled ones included.</summary>
    public int Count { get; private set; }

    /// <summary>Bumped by every structural change, so that a query can tell it was changed under it.</summary>
    internal int StructureVersion { get; private set; }

    public Entity Create()
    {
        int index = freeCount > 0 ? free[--freeCount] : highWater++;
        if (index >= generations.Length)
        {
            int size = generations.Length * 2;
            Array.Resize(ref generations, size);
            Array.Resize(ref alive, size);
        }

        generations[index]++;
        alive[index] = true;
        Count++;
        StructureVersion++;
        return new Entity(index, generations[index]);
    }

    public bool IsAlive(Entity entity) =>
        entity.Generation > 0 && entity.Index >= 0 && entity.Index < highWater && alive[entity.Index] && generations[entity.Index] == entity.Generation;

    /// <summary>Removes the entity and all its components. A name kept past this matches nothing.</summary>
    public bool Destroy(Entity entity)
    {
        if (!IsAlive(entity))
        {
            return false;
        }

        for (int i = 0; i < stores.Length; i++)
        {
            stores[i]?.Remove(entity.Index);
        }

        alive[entity.Index] = false;
        if (freeCount == free.Length)
        {
            Array.Resize(ref free, free.Length * 2);
        }

        free[freeCount++] = entity.Index;
        Count--;
        StructureVersion++;
        return true;
    }

    /// <summary>
    /// Destroys every entity, for a restart. Slots are handed out from the first again, so a
    /// restarted level numbers its entities as the first run did; old names stay dead.
    /// </summary>
    public void DestroyAll()
    {
        for (int i = 0; i < stores.Length; i++)
        {
            stores[i]?.Clear();
        }

        Array.Clear(alive);
        freeCount = 0;
        highWater = 0;
        Count = 0;
        Commands.Clear();
        StructureVersion++;
    }

    /// <summary>Adds the component, or overwrites it when the entity has one.</summary>
    public void Add<T>(Entity entity, in T value = default)
        where T : struct
    {
        RequireAlive(entity);
        var store = StoreOf<T>(create: true)!;
        bool had = store.Has(entity.Index);
        store.Set(entity.Index, value);
        if (!had)
        {
            StructureVersion++;
        }
    }

    public bool Remove<T>(Entity entity)
        where T : struct
    {
        if (!IsAlive(entity) || StoreOf<T>(create: false) is not { } store || !store.Remove(entity.Index))
        {
            return false;
        }

        StructureVersion++;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool Has<T>(Entity entity)
        where T : struct =>
        IsAlive(entity) && StoreOf<T>(create: false) is { } store && store.Has(entity.Index);

    /// <summary>The component by reference, to read or write in place. Throws when the entity lacks it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ref T Get<T>(Entity entity)
        where T : struct
    {
        var store = IsAlive(entity) ? StoreOf<T>(create: false) : null;
        if (store is null || !store.Has(entity.Index))
        {
            ThrowMissing(entity, typeof(T));
        }

        return ref store!.Get(entity.Index);
    }

    // Kept out of the generic accessor, which is compiled fully optimised for each component
    // type at its first use: with the message built inline, each such compile took 1.3-1.6 ms,
    // several of them at a level's first crush.
    [MethodImpl(MethodImplOptions.NoInlining)]
    void ThrowMissing(Entity entity, Type component)
    {
        RequireAlive(entity);
        throw new InvalidOperationException($"{entity} has no {component.Name}.");
    }

    public bool IsEnabled(Entity entity) => IsAlive(entity) && !Has<Disabled>(entity);

    /// <summary>Switches the <see cref="Disabled"/> tag; immediate, so not during a query.</summary>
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

    /// <summary>How many entities have this component, disabled ones included.</summary>
    public int CountOf<T>()
        where T : struct => StoreOf<T>(create: false)?.Count ?? 0;

    public EntityQuery<T1> Query<T1>()
        where T1 : struct => new(this, false);

    public EntityQuery<T1, T2> Query<T1, T2>()
        where T1 : struct
        where T2 : struct => new(this, false);

    public EntityQuery<T1, T2, T3> Query<T1, T2, T3>()
        where T1 : struct
        where T2 : struct
        where T3 : struct => new(this, false);

    /// <summary>Calls <paramref name="action"/> for each enabled entity with the component. Pass a static lambda to allocate nothing.</summary>
    public void ForEach<T1>(EntityAction<T1> action, bool includeDisabled = false)
        where T1 : struct
    {
        foreach (var row in new EntityQuery<T1>(this, includeDisabled))
        {
            action(row.Entity, ref row.First);
        }
    }

    public void ForEach<T1, T2>(EntityAction<T1, T2> action, bool includeDisabled = false)
        where T1 : struct
        where T2 : struct
    {
        foreach (var row in new EntityQuery<T1, T2>(this, includeDisabled))
        {
            action(row.Entity, ref row.First, ref row.Second);
        }
    }

    public void ForEach<T1, T2, T3>(EntityAction<T1, T2, T3> action, bool includeDisabled = false)
        where T1 : struct
        where T2 : struct
        where T3 : struct
    {
        foreach (var row in new EntityQuery<T1, T2, T3>(this, includeDisabled))
        {
            action(row.Entity, ref row.First, ref row.Second, ref row.Third);
        }
    }

    internal Entity EntityAt(int index) => new(index, generations[index]);

    internal ComponentStore<T>? StoreOf<T>(bool create)
        where T : struct
    {
        int id = ComponentType<T>.Id;
        if (id >= stores.Length)
        {
            if (!create)
            {
                return null;
            }

            Array.Resize(ref stores, Math.Max(id + 1, stores.Length * 2));
        }

        if (stores[id] is null && create)
        {
            stores[id] = new ComponentStore<T>();
        }

        return (ComponentStore<T>?)stores[id];
    }

    internal ComponentStore? StoreById(int id) => id < stores.Length ? stores[id] : null;

    internal void NoteRemoved() => StructureVersion++;

    void RequireAlive(Entity entity)
    {
        if (!IsAlive(entity))
        {
            throw new InvalidOperationException($"{entity} is not alive.");
        }
    }
}
