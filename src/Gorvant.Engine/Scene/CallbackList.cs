namespace Gorvant.Engine;

/// <summary>
/// The components that opted into one callback. Removal leaves a hole that is closed after the
/// next walk, so a callback may enable or disable components while the list is being visited; a
/// component added during a walk is first visited in the next one. Each member's place is kept,
/// so that destroying a building's hundreds of pieces in one frame does not search and close up
/// the whole list once for each. Walks allocate nothing.
/// </summary>
internal sealed class CallbackList<T> where T : class
{
    T?[] items = new T?[64];
    // Grown with the items, never alone: the places take no room the items have not taken.
    readonly Dictionary<T, int> places = new(64, ReferenceEqualityComparer.Instance);
    int count;
    int holes;
    int walking;

    public int Count => count - holes;

    /// <summary>Adds a member at the end; a member already in the list keeps its place.</summary>
    public void Add(T item)
    {
        if (count == items.Length)
        {
            if (holes > 0 && walking == 0)
            {
                Compact();
            }
            else
            {
                Array.Resize(ref items, items.Length * 2);
                places.EnsureCapacity(items.Length);
            }
        }

        if (places.TryAdd(item, count))
        {
            items[count++] = item;
        }
    }

    public void Remove(T item)
    {
        if (places.Remove(item, out int place))
        {
            items[place] = null;
            holes++;
        }
    }

    /// <summary>Visits every member present when the walk starts.</summary>
    public void Walk(Action<T> visit)
    {
        walking++;
        int end = count;
        try
        {
            for (int i = 0; i < end; i++)
            {
                var item = items[i];
                if (item is not null)
                {
                    visit(item);
                }
            }
        }
        finally
        {
            walking--;
            if (walking == 0 && holes > 0)
            {
                Compact();
            }
        }
    }

    public void Clear()
    {
        Array.Clear(items, 0, count);
        places.Clear();
        count = 0;
        holes = 0;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (items[read] is { } item)
            {
                places[item] = write;
                items[write++] = item;
            }
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
