using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

public static class ListExtension
{
    // Keeps k at most i even for a draw of exactly 1; i itself is drawn a little less often.
    const float SHUFFLE_REACH = 0.99f;

    /// <summary>An element at a uniform index; an empty list fails with an index out of range.</summary>
    public static T get_random_element<T>(this List<T> list) => list[GameHost.Current.Random.Range(0, list.Count)];

    /// <summary>Cuts the list to <paramref name="size"/> or fills it up with copies of <paramref name="element"/>.</summary>
    public static void resize<T>(this List<T> list, int size, T element)
    {
        int count = list.Count;
        if (size < count)
        {
            list.RemoveRange(size, count - size);
            return;
        }

        if (size == count)
        {
            return;
        }

        if (list.Capacity < size)
        {
            list.Capacity = size;
        }

        for (int i = count; i < size; i++)
        {
            list.Add(element);
        }
    }

    public static void shuffle<T>(this List<T> list)
    {
        var random = GameHost.Current.Random;
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int k = (int)MathF.Floor((i + SHUFFLE_REACH) * random.Value());
            (list[k], list[i]) = (list[i], list[k]);
        }
    }
}
