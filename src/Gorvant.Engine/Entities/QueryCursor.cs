/*
 * Steps through the entities that hold one to three component types, in the manner of an
 * enumerator. The constructor picks the store to walk and records the world's structure version;
 * each MoveNext then advances the position and leaves the match in Index. Because this is a
 * mutable struct, a copy advances separately, so a caller must keep stepping the same variable.
 */
namespace Gorvant.Engine;

/// <summary>
/// The walk shared by every query: along the smallest of the wanted stores, keeping the slots
/// found in all of them and, unless asked, not tagged <see cref="Disabled"/>.
/// </summary>
struct QueryCursor
{
    readonly EntityWorld world;
    readonly ComponentStore? driver;
    readonly ComponentStore? first;
    readonly ComponentStore? second;
    readonly ComponentStore? third;
    readonly ComponentStore? disabled;
    readonly int version;
    int position;

    public QueryCursor(EntityWorld world, bool includeDisabled, ComponentStore? first, ComponentStore? second, ComponentStore? third, int wanted)
    {
        this.world = world;
        this.first = first;
        this.second = wanted > 1 ? second : null;
        this.third = wanted > 2 ? third : null;
        disabled = includeDisabled ? null : world.StoreOf<Disabled>(create: false);
        version = world.StructureVersion;
        position = -1;
        Index = -1;
        // With wanted at 2, a null second store leaves the driver null and the walk empty; with
        // wanted at 1 the same null is ignored.
        bool missing = first is null || (wanted > 1 && second is null) || (wanted > 2 && third is null);
        driver = missing ? null : Smallest(first, this.second, this.third);
    }

    /// <summary>The slot of the current entity.</summary>
    public int Index { get; private set; }

    public bool MoveNext()
    {
        if (driver is null)
        {
            return false;
        }

        // Compared before the position moves, so a change made in the loop body throws on the next
        // step even when no entities remain.
        if (world.StructureVersion != version)
        {
            throw new InvalidOperationException("Entities changed during a query; record the change in the command buffer instead.");
        }

        while (++position < driver.Count)
        {
            int index = driver.EntityAt(position);
            if (InAll(index) && (disabled is null || !disabled.Has(index)))
            {
                Index = index;
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The driver is not asked, since the index came from it; a null second or third store here was
    /// not wanted.
    /// </summary>
    readonly bool InAll(int index) =>
        (first == driver || first!.Has(index)) && (second is null || second == driver || second.Has(index)) && (third is null || third == driver || third.Has(index));

    static ComponentStore Smallest(ComponentStore? a, ComponentStore? b, ComponentStore? c)
    {
        var best = a!;
        // Strictly less, so a tie keeps the earlier store: counts 5, 2, 2 choose b.
        if (b is not null && b.Count < best.Count)
        {
            best = b;
        }

        if (c is not null && c.Count < best.Count)
        {
            best = c;
        }

        return best;
    }
}
