namespace Gorvant.Engine;

/// <summary>The untyped face of a component store, for removing an entity's components wholesale.</summary>
abstract class ComponentStore
{
    public abstract int Count { get; }

    /// <summary>The slot of the entity whose value sits at <paramref name="position"/>.</summary>
    public abstract int EntityAt(int position);

    public abstract bool Has(int index);

    public abstract bool Remove(int index);

    public abstract void Clear();
}

/// <summary>
/// The values of one component type, packed in a dense array with a slot-to-position map, so
/// that a query walks memory in order and add and remove take constant time. Removal moves
/// the last value into the gap.
/// </summary>
sealed class ComponentStore<T> : ComponentStore
    where T : struct
{
    int[] positionOf = [];
    int[] entityAt = new int[16];
    T[] values = new T[16];

    int count;

    public override int Count => count;

    /// <summary>Changes on every add and remove, so that a walk can notice a change under it.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<int> Entities => entityAt.AsSpan(0, count);

    public override int EntityAt(int position) => entityAt[position];

    public Span<T> Values => values.AsSpan(0, count);

    public override bool Has(int index) => index < positionOf.Length && positionOf[index] > 0;

    /// <summary>The value's position in <see cref="Values"/>, or -1.</summary>
    public int PositionOf(int index) => index < positionOf.Length ? positionOf[index] - 1 : -1;

    public ref T Get(int index) => ref values[positionOf[index] - 1];

    public void Set(int index, in T value)
    {
        int position = PositionOf(index);
        if (position >= 0)
        {
            values[position] = value;
            return;
        }

        if (index >= positionOf.Length)
        {
            Array.Resize(ref positionOf, Math.Max(index + 1, positionOf.Length * 2));
        }

        if (count == values.Length)
        {
            Array.Resize(ref values, values.Length * 2);
            Array.Resize(ref entityAt, entityAt.Length * 2);
        }

        values[count] = value;
        entityAt[count] = index;
        count++;
        // Positions are stored one up so that a fresh array means "absent".
        positionOf[index] = count;
        Version++;
    }

    public override bool Remove(int index)
    {
        int position = PositionOf(index);
        if (position < 0)
        {
            return false;
        }

        int last = count - 1;
        if (position != last)
        {
            values[position] = values[last];
            entityAt[position] = entityAt[last];
            positionOf[entityAt[position]] = position + 1;
        }

        values[last] = default;
        positionOf[index] = 0;
        count--;
        Version++;
        return true;
    }

    public override void Clear()
    {
        Array.Clear(values, 0, count);
        Array.Clear(positionOf);
        count = 0;
        Version++;
    }
}
