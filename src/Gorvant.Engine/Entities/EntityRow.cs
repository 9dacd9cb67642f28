namespace Gorvant.Engine;

/// <summary>One entity of a query with its component by reference; valid until the query moves on.</summary>
public readonly ref struct EntityRow<T1>
{
    public readonly Entity Entity;
    public readonly ref T1 First;

    public EntityRow(Entity entity, ref T1 first)
    {
        Entity = entity;
        First = ref first;
    }
}

/// <summary>One entity of a query with its components by reference; valid until the query moves on.</summary>
public readonly ref struct EntityRow<T1, T2>
{
    public readonly Entity Entity;
    public readonly ref T1 First;
    public readonly ref T2 Second;

    public EntityRow(Entity entity, ref T1 first, ref T2 second)
    {
        Entity = entity;
        First = ref first;
        Second = ref second;
    }
}

/// <summary>One entity of a query with its components by reference; valid until the query moves on.</summary>
public readonly ref struct EntityRow<T1, T2, T3>
{
    public readonly Entity Entity;
    public readonly ref T1 First;
    public readonly ref T2 Second;
    public readonly ref T3 Third;

    public EntityRow(Entity entity, ref T1 first, ref T2 second, ref T3 third)
    {
        Entity = entity;
        First = ref first;
        Second = ref second;
        Third = ref third;
    }
}
