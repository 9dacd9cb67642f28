using System.Runtime.Serialization;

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
        var source = new Loadout { name = "rockets", counts = new List<int> { 1, 2 }, slot = new Slot { ammo = 5 } };

        var copy = CU.deep_clone<Loadout>(source);
        copy.counts.Add(3);
        copy.slot.ammo = 9;

        Assert.Equal("rockets", copy.name);
        Assert.Equal(new[] { 1, 2 }, source.counts);
        Assert.Equal(5, source.slot.ammo);
        Assert.NotSame(source.slot, copy.slot);
        Assert.Throws<InvalidCastException>(() => CU.deep_clone<Slot>(source));
    }

    [Fact]
    public void A_deep_clone_keeps_the_shape_of_the_graph_and_every_field()
    {
        var crate = new Crate(7) { weight = float.NaN, kind = Kind.Metal, grid = new int[2, 3] };
        crate.grid[1, 2] = 12;
        crate.self = crate;
        crate.contents = new Part[] { new Bolt { length = 3 }, new Part() };
        crate.favourite = crate.contents[0];
        crate.scratch = 99;

        var copy = CU.deep_clone<Crate>(crate);

        Assert.NotSame(crate, copy);
        Assert.Same(copy, copy.self);
        Assert.Same(copy.contents[0], copy.favourite);
        Assert.Equal(3, Assert.IsType<Bolt>(copy.contents[0]).length);
        Assert.IsType<Part>(copy.contents[1]);
        Assert.Equal(7, copy.serial);
        Assert.True(float.IsNaN(copy.weight));
        Assert.Equal(Kind.Metal, copy.kind);
        Assert.Equal(12, copy.grid[1, 2]);
        Assert.Equal(0, copy.scratch);
    }

    [Fact]
    public void Cloned_hash_collections_find_their_copied_keys_and_callbacks_are_not_data()
    {
        var key = new Part();
        var table = new Dictionary<Part, string> { [key] = "found" };
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase) { "Rocket" };

        var (table_copy, names_copy) = CU.deep_clone<(Dictionary<Part, string>, HashSet<string>)>((table, names));

        var copied_key = Assert.Single(table_copy.Keys);
        Assert.NotSame(key, copied_key);
        Assert.Equal("found", table_copy[copied_key]);
        Assert.Contains("ROCKET", names_copy);
        Assert.Throws<SerializationException>(() => CU.deep_clone<Hook>(new Hook { on_fire = () => { } }));
    }

    public enum Kind
    {
        Wood,
        Metal,
    }

    public class Part
    {
    }

    public sealed class Bolt : Part
    {
        public int length;
    }

    public sealed class Crate
    {
        public readonly int serial;
        public float weight;
        public Kind kind;
        public int[,] grid = new int[0, 0];
        public Crate? self;
        public Part[] contents = Array.Empty<Part>();
        public Part? favourite;

        [NonSerialized]
        public int scratch;

        public Crate(int serial)
        {
            this.serial = serial;
        }
    }

    public sealed class Hook
    {
        public Action? on_fire;
    }

    public sealed class Loadout
    {
        public string name = "";
        public List<int> counts = new();
        public Slot slot = new();
    }

    public sealed class Slot
    {
        public int ammo;
    }
}
