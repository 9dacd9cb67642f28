namespace Gorvant.Engine;

/// <summary>
/// The components that opted into one callback. Removal leaves a hole that is closed after the
/// walk, so a callback may enable or disable components while the list is being visited; a
/// component added during a walk is first visited in the next one. Walks allocate nothing.
/// </summary>
internal sealed class CallbackList<T> where T : class
{
    T?[] items = new T?[64];
    int count;
    int holes;
    int walking;

    public int Count => count - holes;

    public void Add(T item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = item;
    }

    public void Remove(T item)
    {
        for (int i = 0; i < count; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                items[i] = null;
                holes++;
                if (walking == 0)
                {
                    Compact();
                }

                return;
            }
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

    public T? this[int index] => items[index];

    public int RawCount => count;

    public void Clear()
    {
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            if (items[read] is not null)
            {
                items[write++] = items[read];
            }
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }
}
