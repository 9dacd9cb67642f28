/*
 * Checks the collection helpers: array edits, list resizing, shuffling and deep cloning. The array
 * and list cases compare whole results, the shuffle is judged by counting swaps over many runs,
 * and the clone by changing the copy and looking at the source. Only the shuffle test needs a
 * game, which it makes with a fixed seed.
 */
using Gorvant.Framework.Utils;

namespace Gorvant.Game.Tests;

public class CollectionUtilsTests
{
    [Theory]
    [InlineData(0, new[] { 2, 3 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(1, new[] { 1, 3 })]
    public void Removing_an_element_makes_a_new_array(int index, int[] expected)
    {
        var source = new[] { 1, 2, 3 };
        Assert.Equal(expected, CU.remove_item_at(source, index));
        Assert.Equal(new[] { 1, 2, 3 }, source);
    }

    [Fact]
    public void Adding_to_no_array_makes_one()
    {
        int[]? array = null;
        // The array goes by reference because the helper must put a new one in the caller's
        // variable, here starting from null.
        CU.add_to_array(ref array, 4);
        CU.add_to_array(ref array, 5);
        Assert.Equal(new[] { 4, 5 }, array);
    }

    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(5, new[] { 1, 2, 3, 9, 9 })]
    public void Resizing_cuts_or_fills_with_the_given_element(int size, int[] expected)
    {
        var list = new List<int> { 1, 2, 3 };
        list.resize(size, 9);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void Shuffling_two_elements_swaps_them_about_half_the_time()
    {
        using var game = new HeadlessGame(seed: 3);
        int swapped = 0;
        for (int i = 0; i < 2000; i++)
        {
            var pair = new List<int> { 0, 1 };
            pair.shuffle();
            // The first element is 1 after a swap and 0 otherwise, so the sum counts swaps; about
            // 2000 / 1.99 = 1005 are expected.
            swapped += pair[0];
        }

        // k = 0 (a swap) has weight 1 of 1.99.
        Assert.InRange(swapped, 900, 1110);

        var one = new List<int> { 7 };
        one.shuffle();
        Assert.Equal(new[] { 7 }, one);
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().get_random_element());
    }

    [Fact]
    public void A_deep_clone_shares_nothing_with_its_source()
    {
        var source = new Loadout { Name = "rockets", Counts = new List<int> { 1, 2 }, Slot = new Slot { Ammo = 5 } };

        var copy = CU.deep_clone<Loadout>(source);
        copy.Counts.Add(3);
        copy.Slot.Ammo = 9;

        Assert.Equal("rockets", copy.Name);
        Assert.Equal(new[] { 1, 2 }, source.Counts);
        Assert.Equal(5, source.Slot.Ammo);
        Assert.NotSame(source.Slot, copy.Slot);
        // The type argument must fit the object passed: a Loadout cannot be cast to Slot.
        Assert.Throws<InvalidCastException>(() => CU.deep_clone<Slot>(source));
    }

    public sealed class Loadout
    {
        public string Name = "";
        public List<int> Counts = new();
        public Slot Slot = new();
    }

    public sealed class Slot
    {
        public int Ammo;
    }
}
