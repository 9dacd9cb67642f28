/*
 * Checks that CallbackList visits members in the order they were added, once each, even when it is
 * changed between walks or in the middle of one. The Walk helper collects the visited names for
 * comparison and can run an action at each visit to change the list.
 */
namespace Gorvant.Engine.Tests;

public class CallbackListTests
{
    static List<string> Walk(CallbackList<string> list, Action<string>? during = null)
    {
        var seen = new List<string>();
        list.Walk(item =>
        {
            // Recorded before the action runs, so a member is counted as visited even if the
            // action then removes it.
            seen.Add(item);
            during?.Invoke(item);
        });
        return seen;
    }

    [Fact]
    public void Members_are_visited_in_the_order_they_came_after_removals_in_and_out_of_a_walk()
    {
        var list = new CallbackList<string>();
        foreach (string name in new[] { "a", "b", "c", "d", "e" })
        {
            list.Add(name);
        }

        list.Remove("b");
        // Removing a name that is not in the list must do nothing.
        list.Remove("missing");
        list.Add("f");
        Assert.Equal(["a", "c", "d", "e", "f"], Walk(list));

        // Removed while walking: not visited if not yet reached; added while walking: next walk.
        var seen = Walk(list, item =>
        {
            if (item == "c")
            {
                list.Remove("e");
                list.Remove("a");
                list.Add("g");
            }
        });
        // "a" was visited before its removal and stays in the record, "e" is dropped before its
        // turn, and "g" waits.
        Assert.Equal(["a", "c", "d", "f"], seen);
        Assert.Equal(["c", "d", "f", "g"], Walk(list));
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void A_member_added_twice_is_visited_once_and_leaves_with_one_removal()
    {
        var list = new CallbackList<string>();
        list.Add("a");
        list.Add("b");
        // The second add neither moves "a" to the end nor needs a second removal.
        list.Add("a");
        Assert.Equal(["a", "b"], Walk(list));

        list.Remove("a");
        Assert.Equal(["b"], Walk(list));
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void Hundreds_leaving_between_walks_leave_the_others_in_order()
    {
        var list = new CallbackList<string>();
        var names = Enumerable.Range(0, 1000).Select(i => $"n{i}").ToArray();
        foreach (string name in names)
        {
            list.Add(name);
        }

        // Removes 334 of 1000 names. The 200 added next fit in the freed room, yet must come after
        // the 666 left.
        for (int i = 0; i < names.Length; i += 3)
        {
            list.Remove(names[i]);
        }

        // Room freed by the removals is used again before the list grows.
        for (int i = 0; i < 200; i++)
        {
            list.Add($"m{i}");
        }

        var expected = names.Where((_, i) => i % 3 != 0).Concat(Enumerable.Range(0, 200).Select(i => $"m{i}")).ToList();
        Assert.Equal(expected, Walk(list));
        Assert.Equal(expected.Count, list.Count);
    }
}
