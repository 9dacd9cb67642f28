/*
 * Checks the rules of the built-in level table, how an entry is moved within a list, and the
 * defaults of a new load command. Each test builds its own list or command, so none depends on
 * another.
 */
using Gorvant.World.Levels;

namespace Gorvant.Game.Tests.World;

public sealed class LevelListTests
{
    [Fact]
    public void The_built_in_table_follows_its_rules()
    {
        var list = new SLevelGenList();
        list.init1();
        var items = list.items;

        Assert.Equal(300, items.Count);
        Assert.Equal(new SLevelGenRecord(0, 57, 57, 0), items[57]);
        Assert.All(items.Take(100).Select((item, i) => (item, i)), pair => Assert.Equal(new SLevelGenRecord(0, pair.i, pair.i, 0), pair.item));
        Assert.All(items.Skip(100), item => Assert.Equal(1, item.gen));
        Assert.All(items.Skip(100), item => Assert.NotEqual(item.gameplay, item.bg));

        foreach (var (index, gameplay, bg) in new[] { (100, 53, 2), (101, 65, 3), (109, 63, 0), (110, 20, 47), (199, 67, 8), (200, 92, 87), (299, 10, 60) })
        {
            Assert.Equal(new SLevelGenRecord(0, gameplay, bg, 1), items[index]);
        }

        // Backgrounds come in blocks of ten that use up one decade: entries 110 to 119 (run 0,
        // block 1, decade 4) hold 40 to 49 in mixed order, with 47 at 110. A decade may repeat
        // within a run, as 0 does in the first, so backgrounds may recur there while gameplay
        // indices may not.
        int[][] decades = [[0, 4, 1, 3, 2, 8, 5, 7, 6, 0], [8, 3, 1, 4, 2, 7, 5, 3, 8, 6]];
        for (int run = 0; run < 2; run++)
        {
            var entries = items.Skip(100 + run * 100).Take(100).ToList();
            Assert.Equal(Enumerable.Range(0, 100), entries.Select(entry => entry.gameplay).Order());
            for (int block = 0; block < 10; block++)
            {
                int decade = decades[run][block];
                var backgrounds = entries.Skip(block * 10).Take(10).Select(entry => entry.bg).Order();
                Assert.Equal(Enumerable.Range(decade * 10, 10), backgrounds);
            }
        }
    }

    [Fact]
    public void Moving_an_entry_inserts_it_into_the_shortened_list()
    {
        var list = new SLevelGenList();
        list.add(new SLevelGenRecord(0, 1, 1, 0));
        list.add(new SLevelGenRecord(0, 2, 2, 0));
        list.add(new SLevelGenRecord(0, 3, 3, 0));
        // The target index counts after the removal: taking out 1 leaves [2, 3], and inserting at
        // 2 puts it last.
        list.move_item(0, 2);
        Assert.Equal([2, 3, 1], list.items.Select(item => item.gameplay));
    }

    [Fact]
    public void A_fresh_load_command_loads_the_next_level_group_with_the_main_menu()
    {
        var command = new SLevelLoadCommand();
        Assert.Equal((LevelLoadSource.NextLevelGroup, true), (command.source, command.show_main_menu));
    }
}
