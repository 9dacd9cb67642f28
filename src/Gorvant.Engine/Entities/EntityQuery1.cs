/*
 * Finds the entities holding one component type and yields each as a row whose reference points
 * into the packed store. The query keeps only the world and a flag, so every foreach or Count
 * looks the store up afresh. MoveNext advances the cursor to a slot, and Current turns that slot
 * into an entity and a reference.
 */
namespace Gorvant.Engine;

/// <summary>
/// The entities that have this component, enabled ones only unless
/// <see cref="IncludeDisabled"/>. Walk it with foreach; neither the query nor its walk allocates.
/// </summary>
public readonly struct EntityQuery<T1>
    where T1 : struct
{
    readonly EntityWorld world;
    readonly bool includeDisabled;

    internal EntityQuery(EntityWorld world, bool includeDisabled)
    {
        this.world = world;
        this.includeDisabled = includeDisabled;
    }

    public EntityQuery<T1> IncludeDisabled() => new(world, true);

    public Enumerator GetEnumerator() => new(world, includeDisabled);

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
        QueryCursor cursor;

        internal Enumerator(EntityWorld world, bool includeDisabled)
        {
            this.world = world;
            // Null until a T1 is first added; querying must not create the store.
            first = world.StoreOf<T1>(create: false);
            cursor = new QueryCursor(world, includeDisabled, first, null, null, 1);
        }

        public readonly EntityRow<T1> Current => new(world.EntityAt(cursor.Index), ref first!.Get(cursor.Index));

        public bool MoveNext() => cursor.MoveNext();
    }
}
