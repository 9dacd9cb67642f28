/*
 * Appends structs to one array that doubles when full; references and spans taken before growth
 * keep pointing at the old array.
 */
namespace Gorvant.Engine;

/// <summary>A list of structs that keeps its storage between frames and hands out references.</summary>
public sealed class GrowList<T> where T : struct
{
    T[] items;

    public GrowList(int capacity)
    {
        items = new T[Math.Max(4, capacity)];
    }

    public int Count { get; private set; }

    public ref T this[int index] => ref items[index];

    public Span<T> AsSpan() => items.AsSpan(0, Count);

    /// <summary>
    /// The slot can hold stale values after Clear, so write every field.
    /// </summary>
    public ref T AddRef()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        return ref items[Count++];
    }

    public void Add(in T item) => AddRef() = item;

    public void Clear()
    {
        // Only references need wiping, to let the collector free their targets.
        if (System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>())
        {
            Array.Clear(items, 0, Count);
        }

        Count = 0;
    }
}
