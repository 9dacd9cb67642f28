/*
 * Joins three component stores by entity slot and yields rows that reference all three values in
 * place. Each walk starts by fetching the stores from the world, then MoveNext moves the shared
 * cursor and Current resolves its slot in every store. Read Current only after MoveNext has
 * returned true.
 */
namespace Gorvant.Engine;

/// <summary>
/// The entities that have all these components, enabled ones only unless
/// <see cref="IncludeDisabled"/>. Walk it with foreach; neither the query nor its walk allocates.
/// </summary>
public readonly struct EntityQuery<T1, T2, T3>
    where T1 : struct
    where T2 : struct
    where T3 : struct
{
    readonly EntityWorld world;
    readonly bool includeDisabled;

    internal EntityQuery(EntityWorld world, bool includeDisabled)
    {
        this.world = world;
        this.includeDisabled = includeDisabled;
    }

    public EntityQuery<T1, T2, T3> IncludeDisabled() => new(world, true);

    public Enumerator GetEnumerator() => new(world, includeDisabled);

    /// <summary>
    /// Walks every match, so the cost grows with the stores, unlike CountOf, which reads a stored
    /// number.
    /// </summary>
    public int Count()
    {
        int count = 0;
        var walk = GetEnumerator();
        while (walk.MoveNext())
        {
            count++;
        }

        return count;
    }

    public ref struct Enumerator
    {
        readonly EntityWorld world;
        readonly ComponentStore<T1>? first;
        readonly ComponentStore<T2>? second;
        readonly ComponentStore<T3>? third;
        QueryCursor cursor;

        internal Enumerator(EntityWorld world, bool includeDisabled)
        {
            this.world = world;
            first = world.StoreOf<T1>(create: false);
            second = world.StoreOf<T2>(create: false);
            third = world.StoreOf<T3>(create: false);
            cursor = new QueryCursor(world, includeDisabled, first, second, third, 3);
        }

        /// <summary>
        /// Looks up by slot, not position, since packing differs per store: slot 7 may sit at
        /// position 0 in one and 4 in another.
        /// </summary>
        public readonly EntityRow<T1, T2, T3> Current => new(world.EntityAt(cursor.Index), ref first!.Get(cursor.Index), ref second!.Get(cursor.Index), ref third!.Get(cursor.Index));

        public bool MoveNext() => cursor.MoveNext();
    }
}
