using System.Runtime.InteropServices;

namespace Gorvant.Framework.Loop;

/// <summary>
/// A double-buffered list of timed records. Records are added at the front of the active list,
/// reusing left-over slots; <see cref="cleanup"/> copies the live records, in order, into the other
/// list and makes it active, so a pass with no new records allocates nothing.
/// </summary>
public struct SUpdateArray<T>
{
    public struct ArrayRecord
    {
        public T item;

        /// <summary>Seconds left.</summary>
        public float lifetime;

        public bool destroyed;
    }

    public List<ArrayRecord> array1;
    public List<ArrayRecord> array2;

    /// <summary>The active one of the two lists; records beyond <see cref="count"/> are left-overs.</summary>
    public List<ArrayRecord> array;

    /// <summary>Records in use at the front of <see cref="array"/>.</summary>
    public int count;

    public SUpdateArray(int init_count)
    {
        array1 = new List<ArrayRecord>(init_count);
        array2 = new List<ArrayRecord>(init_count);
        array = array1;
        count = 0;
    }

    /// <summary>The record in use at <paramref name="index"/>, for reading and writing in place. Valid until the next add.</summary>
    public readonly ref ArrayRecord at(int index) => ref CollectionsMarshal.AsSpan(array)[index];

    public void add(T item) => add(new ArrayRecord { item = item });

    public void add(ArrayRecord record)
    {
        if (count < array.Count)
        {
            array[count] = record;
        }
        else
        {
            array.Add(record);
        }

        count++;
    }

    /// <summary>Drops the destroyed records, keeping the order of the rest.</summary>
    public void cleanup()
    {
        if (array2.Count == 0 && array1.Count > 0)
        {
            // Sized once so that later compactions overwrite rather than append.
            CollectionsMarshal.SetCount(array2, array1.Count);
        }

        var source = array;
        int n = count;
        array = ReferenceEquals(source, array1) ? array2 : array1;
        count = 0;
        for (int i = 0; i < n; i++)
        {
            var record = source[i];
            if (!record.destroyed)
            {
                add(record);
            }
        }
    }

    /// <summary>Makes room for <paramref name="more"/> records beyond those in use, in both lists, so that adding them allocates nothing.</summary>
    public readonly void reserve(int more)
    {
        array1.EnsureCapacity(count + more);
        array2.EnsureCapacity(count + more);
    }

    public void clear()
    {
        array1.Clear();
        array2.Clear();
        count = 0;
    }
}
