namespace Gorvant.Framework.Records;

/// <summary>A record holding an ordered list of ids. An index outside the list throws.</summary>
public class SIdList
{
    public List<uint> items = new();

    public int count => items.Count;

    public void add(uint id) => items.Add(id);

    public void remove_at(int index) => items.RemoveAt(index);

    public void copy_from(SIdList other)
    {
        items.Clear();
        items.AddRange(other.items);
    }

    /// <summary>Takes the id out and inserts it at <paramref name="new_index"/> of the shortened list.</summary>
    public void move_item(int old_index, int new_index)
    {
        uint id = items[old_index];
        items.RemoveAt(old_index);
        items.Insert(new_index, id);
    }

    public int id_to_item_index(uint id) => items.IndexOf(id);
}
