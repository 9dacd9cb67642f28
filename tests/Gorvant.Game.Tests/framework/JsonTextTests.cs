/*
 * Checks the text form of records: SAux.to_json writes the public instance fields of an object,
 * SAux.from_json_overwrite lays a text over an existing object, and JsonHelper wraps bare arrays.
 * Sample has fields of the various kinds, each starting at a value other than its type's default,
 * so a field left alone can be told from one reset to zero. The last test covers the order and
 * lookup of SIdList.
 */
using System.Numerics;
using System.Text.Json;
using Gorvant.Engine;
using Gorvant.Framework.Records;

namespace Gorvant.Game.Tests;

public class JsonTextTests
{
    public enum Kind
    {
        None,
        Second,
        Third,
    }

    public sealed class Inner
    {
        public int depth = 1;
    }

    public sealed class Sample
    {
        /// <summary>
        /// Constants, static fields and the computed property below must stay out of the text; the
        /// exact key list in the first test would show them.
        /// </summary>
        public const int NOT_DATA = 3;
        public static int not_data_either = 4;

        public uint id = 7;
        public string name = "start";
        public Kind kind = Kind.Second;
        public Vector3 position = new(1, 2, 3);
        public Quaternion rotation = Quaternion.Identity;
        public Color tint = Color.White;
        public List<uint> ids = new() { 1 };
        public Inner inner = new();

        public int derived => 99;
    }

    [Fact]
    public void A_record_text_has_field_keys_ints_for_enums_and_lower_case_components()
    {
        using var game = new HeadlessGame();
        var sample = new Sample { id = 0xBDE0F951, kind = Kind.Third };

        using var parsed = JsonDocument.Parse(SAux.to_json(sample, false));
        var root = parsed.RootElement;

        // Compares order as well as names, so moving a field in Sample means changing this list.
        Assert.Equal(new[] { "id", "name", "kind", "position", "rotation", "tint", "ids", "inner" }, root.EnumerateObject().Select(p => p.Name));
        // This id is above int.MaxValue, so it would come out negative if it were written as a
        // signed int.
        Assert.Equal(3185637713u, root.GetProperty("id").GetUInt32());
        Assert.Equal(2, root.GetProperty("kind").GetInt32());
        Assert.Equal(3f, root.GetProperty("position").GetProperty("z").GetSingle());
        Assert.Equal(1f, root.GetProperty("rotation").GetProperty("w").GetSingle());
        Assert.Equal(1f, root.GetProperty("tint").GetProperty("a").GetSingle());
        Assert.Contains('\n', SAux.to_json(sample));
    }

    [Fact]
    public void Reading_over_a_record_changes_only_the_fields_the_text_names()
    {
        using var game = new HeadlessGame();
        var sample = new Sample { name = "kept", ids = new() { 5, 6 } };
        // Names match by exact case, so "Name" is skipped just like "unknown". The text has no
        // ids, which leaves the list as it was, and the empty inner object names no field, so
        // depth stays 1.
        const string Text = """
            { "id": 4294967295, "kind": 0, "Name": "wrong case", "unknown": [1, 2],
              "position": { "x": 9, "y": 8, "z": 7 }, "tint": { "r": 0.5, "g": 0, "b": 0, "a": 1 },
              "inner": { } }
            """;

        SAux.from_json_overwrite(Text, sample);

        Assert.Equal(uint.MaxValue, sample.id);
        Assert.Equal("kept", sample.name);
        Assert.Equal(Kind.None, sample.kind);
        Assert.Equal(new Vector3(9, 8, 7), sample.position);
        Assert.Equal(new Color(0.5f, 0, 0, 1), sample.tint);
        Assert.Equal(new uint[] { 5, 6 }, sample.ids);
        Assert.Equal(1, sample.inner.depth);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void No_text_leaves_the_record_unchanged(string? text)
    {
        var sample = new Sample { name = "kept" };
        SAux.from_json_overwrite(text, sample);
        Assert.Equal("kept", sample.name);
    }

    /// <summary>
    /// One text is cut off, one has a number where name needs a string, and one is an array. The
    /// first two give a valid id before the fault, so an id still at 7 shows that nothing is
    /// applied until the whole text has been read.
    /// </summary>
    [Theory]
    [InlineData("{ \"id\": 1, \"name\": ")]
    [InlineData("{ \"id\": 1, \"name\": 5 }")]
    [InlineData("[1, 2]")]
    public void A_text_that_does_not_read_as_the_record_fails_without_touching_it(string text)
    {
        var sample = new Sample();
        Assert.ThrowsAny<JsonException>(() => SAux.from_json_overwrite(text, sample));
        Assert.Equal((7u, "start"), (sample.id, sample.name));
    }

    [Fact]
    public void Bare_arrays_travel_in_an_items_envelope()
    {
        var text = JsonHelper.ToJson(new[] { new Inner { depth = 4 } });
        // The key is "Items" with a capital, and the envelope is written without blanks or line
        // breaks.
        Assert.Equal("{\"Items\":[{\"depth\":4}]}", text);
        Assert.Equal(4, JsonHelper.FromJson<Inner>(text)[0].depth);
    }

    [Fact]
    public void Id_lists_move_and_find_items()
    {
        var list = new SIdList();
        list.add(5);
        list.add(6);
        list.add(7);
        // The target index counts after the removal: 5, 6, 7 becomes 6, 7 and then 6, 7, 5.
        list.move_item(0, 2);

        Assert.Equal(new uint[] { 6, 7, 5 }, list.items);
        // An id that is not in the list gives -1, not an exception.
        Assert.Equal((2, -1), (list.id_to_item_index(5), list.id_to_item_index(9)));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.remove_at(3));
    }
}
