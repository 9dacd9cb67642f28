namespace Gorvant.Framework.Records;

/// <summary>A record holding an ordered list of records. An index outside the list throws.</summary>
public sealed class SDataArray<T>
{
    public List<T> items = new();

    public int length => items.Count;

    public void add(T metadata) => items.Add(metadata);

    public void remove_at(int index) => items.RemoveAt(index);

    public void copy_from(SDataArray<T> other)
    {
        items.Clear();
        items.AddRange(other.items);
    }

    /// <summary>Takes the record out and inserts it at <paramref name="new_index"/> of the shortened list.</summary>
    public void move_item(int old_index, int new_index)
    {
        var item = items[old_index];
        items.RemoveAt(old_index);
        items.Insert(new_index, item);
    }
}
