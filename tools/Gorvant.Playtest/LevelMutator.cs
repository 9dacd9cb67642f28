/*
 * Turns a seed and the shipped texts into one mutant row. Make picks a list entry, then hands over
 * to MutateList, InRange or Wild. Wild either replaces the whole text or parses it and applies one
 * to three MutateNode changes, which may recurse into JSON held in strings. Nodes flattens a tree
 * into places, Replace writes back through a place, and Render turns the tree into text, including
 * pieces that are not valid JSON. The sources are only read, and one Random is passed through the
 * calls, so adding, removing or reordering a draw changes what existing seeds produce.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gorvant.Framework.Store;
using Gorvant.World.Levels;

namespace Gorvant.Playtest;

/// <summary>
/// Makes one damaged copy of a shipped level document or of the level list from a seed. Most
/// mutants are wild (numbers made NaN, huge or negative, keys dropped, wrong types, nulls, empty
/// or long lists, deep nesting, template names that climb out of their folder, parent cycles,
/// huge composites, cut or empty texts, missing rows); some stay in range (small moves, a valid
/// shot count, optional keys dropped) and must still build. Texts nested as strings (region
/// settings, composite layouts) are mutated inside too.
/// </summary>
internal sealed class LevelMutator
{
    /// <summary>
    /// Levels maps a document id to its text, Ids is indexed by a record's gameplay value, and List
    /// is indexed by list entry. The last two are the raw row texts that the list mutants start
    /// from.
    /// </summary>
    public sealed record Sources(Dictionary<uint, string> Levels, List<uint> Ids, List<SLevelGenRecord> List, string ListText, string IdListText);

    /// <summary>The row to write (none deletes it), the list entry that loads it, and whether it must build.</summary>
    public sealed record Mutant(string Table, uint Id, string? Text, int Entry, bool InRange, string Description);

    /// <summary>
    /// Marks a string value whose remainder Render must write without quotes. A tree cannot be
    /// written with a bare NaN number, so such pieces travel as marked strings until then.
    /// </summary>
    const string RawMark = "\u0001raw:";

    static readonly string[] climbingNames = { "../../../../etc/passwd", "..", "../BG/BGDefault", "/tmp/gorvant", "Blocks/../../x", "..\\..\\x", "x/../../y" };
    /// <summary>
    /// Mutants that drop one of these are marked as in range, so a level must still build without
    /// it; a key the loader needs would make the run report failures.
    /// </summary>
    static readonly string[] optionalKeys = { "name", "muzzle", "units", "decors", "platform_blocks", "gen_player_positions", "disabled" };
    /// <summary>
    /// NaN and the infinities are not JSON at all, while 1e400 is well-formed but beyond the range
    /// of a double.
    /// </summary>
    static readonly string[] rawNumbers = { "NaN", "Infinity", "-Infinity", "1e400", "-1e400" };
    /// <summary>
    /// Several sit just past a type's limit: 3.5e38 for float, 2147483648 for int and 4294967296
    /// for uint.
    /// </summary>
    static readonly double[] hugeNumbers = { 1e308, 3.5e38, 1e39, 2147483648, 4294967296, 1e12, -1e12, 9.9e15 };

    readonly Sources sources;

    public LevelMutator(Sources sources) => this.sources = sources;

    /// <summary>
    /// The list entry is drawn first, as it also decides which level document is damaged. About 20%
    /// of seeds damage a list, 20% (0.8 x 0.25) give a level in range, and 60% give a wild level.
    /// </summary>
    public Mutant Make(int seed)
    {
        var random = new Random(seed);
        int entry = random.Next(sources.List.Count);
        if (random.NextDouble() < 0.2)
        {
            return MutateList(random, entry);
        }

        var record = sources.List[entry];
        // An index outside the id list is clamped to its nearest end, so with 10 ids a gameplay of
        // 12 picks the last.
        uint id = sources.Ids[Math.Clamp(record.gameplay, 0, sources.Ids.Count - 1)];
        string text = sources.Levels[id];
        if (random.NextDouble() < 0.25)
        {
            var (kept, what) = InRange(random, text);
            return new Mutant(SConsts.TABLE_LEVEL, id, kept, entry, true, $"level {id}, in range: {what}");
        }

        var (mutated, description) = Wild(random, text, level: true);
        return new Mutant(SConsts.TABLE_LEVEL, id, mutated, entry, false, $"level {id}: {description}");
    }

    Mutant MutateList(Random random, int entry)
    {
        bool ids = random.NextDouble() < 0.5;
        uint row = ids ? SLevelIdList1.ID : SLevelGenList.ID;
        string text = ids ? sources.IdListText : sources.ListText;
        if (ids && random.NextDouble() < 0.3)
        {
            // Keeps the list's length and replaces each id with a random one, so the indexes still
            // resolve but the documents behind them should be missing.
            var unknown = sources.Ids.Select(_ => (uint)random.Next(1, int.MaxValue)).ToList();
            return new Mutant(SConsts.TABLE_DATA, row, JsonSerializer.Serialize(new { items = unknown }), entry, false, "template id list of ids with no document");
        }

        var (mutated, description) = Wild(random, text, level: false);
        return new Mutant(SConsts.TABLE_DATA, row, mutated, entry, false, (ids ? "template id list: " : "level list: ") + description);
    }

    /// <summary>
    /// Each result must still build. When the tree holds nothing that fits the drawn change, the
    /// text goes back as it came, and the mutant serves as another check of the shipped document.
    /// </summary>
    static (string Text, string What) InRange(Random random, string text)
    {
        var root = JsonNode.Parse(text)!;
        switch (random.Next(4))
        {
            case 0:
                return (text, "unchanged");
            case 1:
                var positions = Nodes(root).Where(n => n.Node is JsonObject o && o.ContainsKey("x") && n.Key == "position").ToList();
                if (positions.Count == 0)
                {
                    return (text, "unchanged");
                }

                var position = (JsonObject)positions[random.Next(positions.Count)].Node!;
                position["x"] = NumberOf(position["x"]!) + (random.NextDouble() - 0.5);
                return (root.ToJsonString(), "a position moved by less than 0.5");
            case 2:
                // The upper bound of Next is exclusive, so 26 gives at most 25. The count is drawn
                // anew for each region text edited.
                return (EditNested(root, "regionJson", settings => settings["ammo_count"] = random.Next(1, 26)), "another shot count from 1 to 25");
            default:
                string key = optionalKeys[random.Next(optionalKeys.Length)];
                var holders = Nodes(root).Where(n => n.Node is JsonObject o && o.ContainsKey(key)).ToList();
                if (holders.Count == 0)
                {
                    return (text, "unchanged");
                }

                ((JsonObject)holders[random.Next(holders.Count)].Node!).Remove(key);
                return (root.ToJsonString(), $"the optional key '{key}' dropped");
        }
    }

    /// <summary>
    /// A null text asks for the row to be deleted. The kind drawn first decides whether the text is
    /// parsed at all, and it is also used for the first tree change.
    /// </summary>
    static (string? Text, string Description) Wild(Random random, string text, bool level)
    {
        // Kinds 0 to 2 act on the whole text, and 12 and up are drawn only for level documents.
        int kind = random.Next(level ? 16 : 12);
        switch (kind)
        {
            case 0:
                // The length drawn is below the full length, so at least one character is lost and
                // the result may be empty.
                return (text[..random.Next(text.Length)], "the text cut short");
            case 1:
                string[] empties = { "", " ", "{}", "null", "[]", "0", "\"text\"" };
                string empty = empties[random.Next(empties.Length)];
                return (empty, $"the document replaced by '{empty}'");
            case 2:
                return (null, "the row deleted");
        }

        var root = JsonNode.Parse(text)!;
        var descriptions = new List<string>();
        int mutations = 1 + random.Next(3);
        for (int m = 0; m < mutations; m++)
        {
            descriptions.Add(MutateNode(random, root, level, kind));
            // Later kinds start at 3 because the whole-text kinds have no meaning once the tree is
            // being changed.
            kind = random.Next(3, level ? 16 : 12);
        }

        return (Render(root), string.Join("; ", descriptions));
    }

    /// <summary>One change somewhere in the tree, or in a text nested in it; says what it did.</summary>
    static string MutateNode(Random random, JsonNode root, bool level, int kind)
    {
        var nested = Nodes(root).Where(n => n.Node is JsonValue v && v.TryGetValue<string>(out var s) && s.TrimStart().StartsWith('{')).ToList();
        if (nested.Count > 0 && random.NextDouble() < 0.3)
        {
            var holder = nested[random.Next(nested.Count)];
            // An earlier change may have put a bare NaN into this nested text, which then no
            // longer parses; in that case the change falls on the outer tree instead.
            if (ParseOrNone(holder.Node!.GetValue<string>()) is { } inner)
            {
                string what = MutateNode(random, inner, level, kind);
                // The inner tree is rendered before it becomes a string again. Its marks would be
                // escaped a second time by the outer tree, and the outer Render would not find
                // them.
                Replace(root, holder, JsonValue.Create(Render(inner)));
                return $"inside {holder.Key}: {what}";
            }
        }

        // The root has no parent to write through, so Replace could not change it.
        var all = Nodes(root).Where(n => n.Parent is not null).ToList();
        if (all.Count == 0)
        {
            return "nothing to change";
        }

        var numbers = all.Where(n => n.Node is JsonValue v && v.GetValueKind() == JsonValueKind.Number).ToList();
        var arrays = all.Where(n => n.Node is JsonArray).ToList();
        var any = all[random.Next(all.Count)];
        // A kind whose guard fails, such as 3 in a tree without numbers, goes to the default arm,
        // which sets the node drawn above to -1.
        switch (kind)
        {
            case 3 when numbers.Count > 0:
                var target = numbers[random.Next(numbers.Count)];
                string raw = rawNumbers[random.Next(rawNumbers.Length)];
                Replace(root, target, JsonValue.Create(RawMark + raw));
                return $"{target.Key} made {raw}";
            case 4 when numbers.Count > 0:
                target = numbers[random.Next(numbers.Count)];
                double huge = hugeNumbers[random.Next(hugeNumbers.Length)];
                Replace(root, target, JsonValue.Create(huge));
                return $"{target.Key} made {huge.ToString(CultureInfo.InvariantCulture)}";
            case 5 when numbers.Count > 0:
                target = numbers[random.Next(numbers.Count)];
                double value = NumberOf(target.Node!);
                double negative = random.Next(3) switch { 0 => -value, 1 => -1, _ => int.MinValue };
                Replace(root, target, JsonValue.Create(negative));
                return $"{target.Key} made {negative.ToString(CultureInfo.InvariantCulture)}";
            case 6:
                var objects = all.Where(n => n.Node is JsonObject o && o.Count > 0).ToList();
                if (objects.Count == 0)
                {
                    return "no key to drop";
                }

                var holder = (JsonObject)objects[random.Next(objects.Count)].Node!;
                string key = holder.ElementAt(random.Next(holder.Count)).Key;
                holder.Remove(key);
                return $"key {key} dropped";
            case 7:
                JsonNode?[] wrong = { JsonValue.Create("7"), JsonValue.Create(7), JsonValue.Create(true), new JsonObject(), new JsonArray(), JsonValue.Create("NaN") };
                Replace(root, any, wrong[random.Next(wrong.Length)]);
                return $"{any.Key} given the wrong type";
            case 8:
                Replace(root, any, null);
                return $"{any.Key} made null";
            case 9 when arrays.Count > 0:
                var list = arrays[random.Next(arrays.Count)];
                if (random.Next(2) == 0)
                {
                    Replace(root, list, new JsonArray());
                    return $"{list.Key} emptied";
                }

                var nulls = new JsonArray();
                // The bound is drawn again on each pass, and the result is one to four nulls.
                for (int i = 0; i < 1 + random.Next(4); i++)
                {
                    nulls.Add(null);
                }

                Replace(root, list, nulls);
                return $"{list.Key} made a list of nulls";
            case 10:
                // Gives 60 to 359 levels, around and well above the default depth limit of 64 in
                // System.Text.Json. Written as raw text, so the tree itself never gets that deep.
                int depth = 60 + random.Next(300);
                Replace(root, any, JsonValue.Create(RawMark + new string('[', depth) + "1" + new string(']', depth)));
                return $"{any.Key} nested {depth} deep";
            case 11 when arrays.Count > 0:
                var grown = arrays[random.Next(arrays.Count)];
                var items = (JsonArray)grown.Node!;
                var item = items.Count > 0 ? items[random.Next(items.Count)] : JsonValue.Create(1);
                int length = Math.Max(1, item?.ToJsonString().Length ?? 4);
                // Caps the added text at about 4,000,000 characters. An item of 2,000 characters
                // is copied at most 2,000 times, even if 50,000 was drawn.
                int copies = Math.Min(new[] { 50, 500, 5000, 50000 }[random.Next(4)], 4_000_000 / length);
                for (int i = 0; i < copies; i++)
                {
                    // A node can have only one parent, so each added copy must be a clone.
                    items.Add(item?.DeepClone());
                }

                return $"{grown.Key} grown by {copies} copies";
            case 12:
                var names = all.Where(n => n.Key == "prefabName").ToList();
                if (names.Count == 0)
                {
                    return "no template name";
                }

                string climb = climbingNames[random.Next(climbingNames.Length)];
                Replace(root, names[random.Next(names.Count)], JsonValue.Create(climb));
                return $"a template named '{climb}'";
            case 13:
                return ParentCycle(random, root);
            case 14:
                var layouts = all.Where(n => n.Key == "composite_data" && n.Node is JsonValue v && v.TryGetValue<string>(out var text) && text.Length > 0).ToList();
                if (layouts.Count == 0)
                {
                    return "no composite";
                }

                var layout = layouts[random.Next(layouts.Count)];
                if (ParseOrNone(layout.Node!.GetValue<string>()) is not { } tree)
                {
                    return "a composite that does not read";
                }

                // Only the declared size changes, not the contents. The cells it claims grow with
                // the cube: 216,000 for 60, 8 million for 200 and a billion for 1000.
                int side = new[] { 60, 200, 1000 }[random.Next(3)];
                if (tree["data"] is JsonObject data)
                {
                    data["size"] = new JsonObject { ["x"] = side, ["y"] = side, ["z"] = side };
                }

                Replace(root, layout, JsonValue.Create(tree.ToJsonString()));
                return $"a composite of {side} x {side} x {side}";
            default:
                Replace(root, any, JsonValue.Create(-1));
                return $"{any.Key} made -1";
        }
    }

    /// <summary>Two records (or one) of the first region hang from each other.</summary>
    static string ParentCycle(Random random, JsonNode root)
    {
        var records = Nodes(root).Where(n => n.Node is JsonObject o && o.ContainsKey("parent_id") && o.ContainsKey("id")).Select(n => (JsonObject)n.Node!).ToList();
        if (records.Count == 0)
        {
            return "no records to link";
        }

        // Both draws may pick the same record, which then becomes its own parent. Otherwise, with
        // ids 3 and 8, record 3 gets parent 8 and record 8 gets parent 3.
        var a = records[random.Next(records.Count)];
        var b = records[random.Next(records.Count)];
        a["parent_id"] = b["id"]!.DeepClone();
        b["parent_id"] = a["id"]!.DeepClone();
        return $"records {a["id"]} and {b["id"]} hang from each other";
    }

    /// <summary>
    /// Applies the edit to each text under the key that parses to an object and leaves other texts
    /// as they are.
    /// </summary>
    static string EditNested(JsonNode root, string key, Action<JsonObject> edit)
    {
        foreach (var holder in Nodes(root).Where(n => n.Key == key).ToList())
        {
            if (ParseOrNone(holder.Node!.GetValue<string>()) is JsonObject inner)
            {
                edit(inner);
                Replace(root, holder, JsonValue.Create(inner.ToJsonString()));
            }
        }

        return root.ToJsonString();
    }

    /// <summary>A number node's value, whether it was read from a text or set by an earlier change.</summary>
    static double NumberOf(JsonNode node) => double.Parse(node.ToJsonString(), CultureInfo.InvariantCulture);

    /// <summary>
    /// Null stands for a text that does not parse, and also for the text "null", which parses to no
    /// node.
    /// </summary>
    static JsonNode? ParseOrNone(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Where a node hangs, so that Replace can overwrite it. An array element carries the key of
    /// its array and its own index; other places have index -1. A place goes stale once its
    /// parent's elements shift, so it should be used before the tree changes shape.
    /// </summary>
    readonly record struct Place(JsonNode? Node, JsonNode? Parent, string Key, int Index);

    /// <summary>
    /// Lists the tree with parents before children, including null values, whose Node is null. The
    /// list is a snapshot, so callers can change the tree while holding it.
    /// </summary>
    static List<Place> Nodes(JsonNode root)
    {
        var found = new List<Place>();
        void Walk(JsonNode? node, JsonNode? parent, string key, int index)
        {
            found.Add(new Place(node, parent, key, index));
            switch (node)
            {
                case JsonObject o:
                    foreach (var (k, v) in o)
                    {
                        Walk(v, o, k, -1);
                    }

                    break;
                case JsonArray a:
                    for (int i = 0; i < a.Count; i++)
                    {
                        Walk(a[i], a, key, i);
                    }

                    break;
            }
        }

        Walk(root, null, "document", -1);
        return found;
    }

    static void Replace(JsonNode root, Place place, JsonNode? with)
    {
        switch (place.Parent)
        {
            case JsonObject o:
                o[place.Key] = with;
                break;
            case JsonArray a:
                a[place.Index] = with;
                break;
        }
    }

    /// <summary>The tree's text with the marked raw pieces (bare NaN, deep nesting) written as they are.</summary>
    static string Render(JsonNode root)
    {
        string text = root.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        const string QuotedMark = "\"\\u0001raw:";
        int at;
        while ((at = text.IndexOf(QuotedMark, StringComparison.Ordinal)) >= 0)
        {
            int end = text.IndexOf('"', at + QuotedMark.Length);
            text = text[..at] + text[(at + QuotedMark.Length)..end] + text[(end + 1)..];
        }

        return text;
    }
}
