namespace Gorvant.World.Levels;

/// <summary>The level list: one entry per playable level, in play order.</summary>
public sealed class SLevelGenList
{
    public const uint ID = 0x8FBC095A;

    /// <summary>Entries of the built-in table that play the first hundred documents in order.</summary>
    const int PLAIN_ENTRIES = 100;

    // The built-in table's generated entries 100 to 299: each run of a hundred plays every document
    // once in a shuffled order, in front of backgrounds drawn a decade of documents at a time.
    static readonly int[] generated_gameplay =
    [
        53, 65, 8, 42, 96, 37, 69, 4, 1, 63, 20, 93, 90, 23, 59, 38, 77, 28, 71, 52,
        21, 99, 25, 13, 15, 10, 47, 2, 72, 29, 75, 66, 57, 16, 26, 92, 85, 83, 74, 73,
        31, 60, 50, 12, 82, 54, 64, 56, 40, 58, 27, 88, 62, 86, 81, 39, 32, 11, 9, 84,
        46, 95, 49, 97, 18, 33, 70, 78, 7, 94, 51, 24, 22, 44, 41, 68, 55, 61, 87, 76,
        98, 79, 30, 0, 43, 3, 14, 45, 19, 34, 5, 89, 35, 36, 48, 80, 91, 17, 6, 67,
        92, 77, 6, 32, 57, 87, 42, 74, 81, 29, 16, 78, 1, 45, 73, 86, 26, 70, 31, 56,
        49, 82, 89, 85, 4, 28, 97, 43, 72, 47, 69, 58, 12, 21, 37, 79, 95, 23, 96, 40,
        53, 44, 0, 91, 38, 64, 20, 52, 66, 76, 22, 34, 30, 13, 18, 25, 17, 14, 24, 54,
        19, 63, 83, 94, 36, 60, 46, 8, 88, 59, 2, 5, 9, 84, 35, 11, 51, 27, 71, 65,
        93, 98, 39, 68, 75, 61, 3, 50, 7, 55, 67, 90, 99, 48, 62, 41, 33, 15, 80, 10,
    ];

    static readonly int[] generated_bg =
    [
        2, 3, 9, 4, 7, 5, 6, 1, 8, 0, 47, 42, 45, 43, 40, 44, 48, 46, 41, 49,
        17, 13, 10, 16, 14, 15, 11, 18, 12, 19, 32, 38, 35, 39, 37, 31, 33, 30, 36, 34,
        24, 20, 22, 29, 26, 27, 23, 25, 21, 28, 81, 84, 82, 88, 86, 85, 80, 89, 83, 87,
        55, 58, 50, 54, 57, 51, 53, 56, 52, 59, 75, 76, 71, 79, 73, 70, 77, 74, 72, 78,
        64, 61, 67, 60, 65, 62, 63, 66, 68, 69, 0, 4, 6, 5, 3, 7, 2, 1, 9, 8,
        87, 84, 80, 89, 83, 86, 88, 82, 85, 81, 32, 34, 37, 38, 39, 35, 31, 36, 30, 33,
        13, 11, 17, 18, 19, 15, 10, 14, 16, 12, 45, 41, 48, 46, 43, 44, 40, 47, 42, 49,
        27, 23, 21, 25, 24, 29, 28, 26, 22, 20, 74, 73, 76, 79, 77, 75, 70, 78, 72, 71,
        58, 54, 51, 53, 57, 52, 56, 55, 59, 50, 37, 39, 34, 35, 32, 33, 36, 31, 30, 38,
        85, 80, 86, 81, 88, 83, 84, 82, 87, 89, 62, 68, 63, 67, 69, 65, 66, 61, 64, 60,
    ];

    public List<SLevelGenRecord> items = new();

    public int count => items.Count;

    public void add(SLevelGenRecord record) => items.Add(record);

    public void remove_at(int index) => items.RemoveAt(index);

    public void copy_from(SLevelGenList other)
    {
        items.Clear();
        items.AddRange(other.items);
    }

    /// <summary>Takes the entry out and inserts it at <paramref name="new_index"/> of the shortened list.</summary>
    public void move_item(int old_index, int new_index)
    {
        var record = items[old_index];
        items.RemoveAt(old_index);
        items.Insert(new_index, record);
    }

    /// <summary>Replaces the entries with the built-in table of 300.</summary>
    public void init1()
    {
        items = new List<SLevelGenRecord>(PLAIN_ENTRIES + generated_gameplay.Length);
        for (int i = 0; i < PLAIN_ENTRIES; i++)
        {
            items.Add(new SLevelGenRecord(0, i, i, 0));
        }

        for (int i = 0; i < generated_gameplay.Length; i++)
        {
            items.Add(new SLevelGenRecord(0, generated_gameplay[i], generated_bg[i], 1));
        }
    }
}
