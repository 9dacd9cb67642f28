namespace Gorvant.Engine;

/// <summary>A small number per component type, for indexing an entity world's stores.</summary>
static class ComponentType
{
    static int next;

    internal static int Allocate() => Interlocked.Increment(ref next) - 1;
}

/// <summary>The number of component type <typeparamref name="T"/>.</summary>
static class ComponentType<T>
    where T : struct
{
    public static readonly int Id = ComponentType.Allocate();
}
