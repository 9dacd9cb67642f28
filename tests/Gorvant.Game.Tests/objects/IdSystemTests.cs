/*
 * Covers IdSystem, a static registry that finds SSerializable objects by id or by name, and
 * add_child, which links a child to its parent's id. A name resolves in two steps, from its hash
 * to an id and from the id to the object, so the two can fall out of step; several tests fix what
 * happens then. The registry outlives a test, so the constructor and Dispose both clear it.
 * LevelObject sets an id but does not register the object; tests call IdSystem.add themselves.
 */
using System.Numerics;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Utils;

namespace Gorvant.Game.Tests;

public sealed class IdSystemTests : IDisposable
{
    readonly HeadlessGame game = new();

    public IdSystemTests()
    {
        IdSystem.clear();
    }

    public void Dispose()
    {
        IdSystem.clear();
        game.Dispose();
    }

    SSerializable LevelObject(string name, uint id)
    {
        var obj = game.Scene.Create(name).AddComponent<SSerializable>();
        obj.id = id;
        return obj;
    }

    [Fact]
    public void The_later_add_wins_a_shared_name_or_a_shared_id()
    {
        var first = LevelObject("tower", 1);
        var second = LevelObject("tower", 2);
        IdSystem.add(first, generate_new_id: true);
        IdSystem.add(second, generate_new_id: false);

        Assert.Same(second, IdSystem.get_by_name("tower"));
        Assert.Same(first, IdSystem.get_by_id(1));
        // Asking for a new id does not replace the id 1 that the object already had.
        Assert.Equal(1u, first.id);

        var usurper = LevelObject("wall", 2);
        IdSystem.add(usurper, false);
        Assert.Same(usurper, IdSystem.get_by_id(2));
        // The hash of "tower" still leads to id 2, which now belongs to the usurper, so the old
        // name finds an object called "wall".
        Assert.Same(usurper, IdSystem.get_by_name("tower"));
        Assert.Same(usurper, IdSystem.get_by_name("wall"));
        Assert.Equal(CU.hash("wall"), IdSystem.get_hash(2));
    }

    [Fact]
    public void A_renamed_object_is_found_by_its_new_name_only_after_update_hash()
    {
        var view = LevelObject("view_a", 7);
        IdSystem.add(view, false);

        view.SceneObject.Name = "view_b";
        // Renaming the scene object does not touch the registry. This call gives id 7 its new hash
        // and forgets the old one.
        IdSystem.update_hash(7, CU.hash("view_b"));

        Assert.Same(view, IdSystem.get_by_name("view_b"));
        Assert.Null(IdSystem.get_by_name("view_a"));
        Assert.Equal(CU.hash("view_b"), IdSystem.get_hash(7));
    }

    [Fact]
    public void Typed_lookups_give_none_on_a_mismatch_and_removal_and_clear_forget_everything()
    {
        var obj = LevelObject("crate", 3);
        IdSystem.add(obj, false);

        Assert.Same(obj, IdSystem.get_by_id<SSerializable>(3));
        // An object of another type gives null, just like an unknown id, and not a failed cast.
        Assert.Null(IdSystem.get_by_id<Marker>(3));
        Assert.Null(IdSystem.get_by_name<Marker>("crate"));
        Assert.Null(IdSystem.get_by_id(4));
        Assert.Null(IdSystem.get_by_name("nothing"));

        IdSystem.remove(obj);
        Assert.Null(IdSystem.get_by_id(3));
        Assert.Null(IdSystem.get_by_name("crate"));

        IdSystem.add(obj, false);
        IdSystem.clear();
        // 0 is the answer for an id without an entry.
        Assert.Equal(0u, IdSystem.get_hash(3));
        Assert.Null(IdSystem.get_by_id(3));
    }

    [Fact]
    public void A_name_left_pointing_at_a_removed_id_is_a_key_failure()
    {
        var obj = LevelObject("old", 5);
        IdSystem.add(obj, false);
        obj.SceneObject.Name = "new";
        // Removal goes by the current name, "new", so the entry for "old" stays and points at id
        // 5, which is gone. The lookup then throws where a name never added gives null.
        IdSystem.remove(obj);

        Assert.Throws<KeyNotFoundException>(() => IdSystem.get_by_name("old"));
    }

    [Fact]
    public void Adding_a_child_links_the_ids_and_keeps_the_world_pose()
    {
        var group = LevelObject("group", 10);
        group.Transform.Position = new Vector3(5, 0, 0);
        var block = LevelObject("block", 11);
        block.Transform.Position = new Vector3(1, 1, 1);

        // The world position stays (1, 1, 1), so the local one becomes (-4, 1, 1).
        group.add_child(block);
        Assert.Equal(10u, block.parent_id);
        Assert.Same(group.Transform, block.Transform.Parent);
        Assert.Equal(new Vector3(1, 1, 1), block.Transform.Position);

        block.Transform.LocalPosition = new Vector3(2, 0, 0);
        group.id = 12;
        // The block is already a child, so this call only refreshes parent_id to 12 and leaves the
        // local position alone.
        group.add_child(block);
        Assert.Equal(12u, block.parent_id);
        Assert.Equal(new Vector3(2, 0, 0), block.Transform.LocalPosition);
    }

    /// <summary>
    /// No test object carries this subclass, so typed lookups for it must miss.
    /// </summary>
    sealed class Marker : SSerializable
    {
    }
}
