/*
 * Checks the scene tree: tags, searching, copying through Template, and transforms under a parent.
 * Objects made with new SceneObject belong to no scene and serve as the source of a template,
 * while Scene.Create puts them straight into the game's scene. The transform tests share
 * TurnedParent, whose offset, turn and scale all differ from the defaults, so that leaving out any
 * of them shows in the result. Vectors are compared with AssertClose, since rotations leave
 * rounding errors.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests;

public class HierarchyTests
{
    /// <summary>
    /// Holds one field of each kind a copy must treat differently: a reference into the tree, a
    /// shared mesh, a list of components and a plain array.
    /// </summary>
    sealed class Link : Component
    {
        public Transform? Target;
        public Mesh? Mesh;
        public List<Component> Others = new();
        public int[] Numbers = { 1, 2 };
    }

    [Fact]
    public void An_object_carries_several_tag_words_and_a_copy_carries_them_too()
    {
        using var game = new HeadlessGame();
        var panel = new SceneObject("Panel");
        panel.Tag = "Decor";
        panel.AddTag("SkipFromAlphaTween");
        panel.AddTag("Target");
        panel.AddTag("Target");

        Assert.True(panel.HasTag("Decor"));
        Assert.True(panel.HasTag("SkipFromAlphaTween"));
        Assert.True(panel.HasTag("Target"));
        Assert.False(panel.HasTag("Player"));
        // The repeated "Target" is kept once, and "Decor" is in Tag rather than here, so two
        // remain.
        Assert.Equal(2, panel.ExtraTags!.Count);

        var copy = new Template(panel).Instantiate(game.Scene);
        Assert.NotNull(copy.Scene);
        // Tagging the copy must not reach the source, which would happen if both held the same tag
        // collection.
        copy.AddTag("Player");
        Assert.True(copy.HasTag("SkipFromAlphaTween"));
        Assert.False(panel.HasTag("Player"));
    }

    [Fact]
    public void Find_by_slash_path_and_by_name_reach_inactive_objects_depth_first()
    {
        using var game = new HeadlessGame();
        var root = game.Scene.Create("World");
        var a = game.Scene.Create("A", root.Transform);
        var hidden = game.Scene.Create("Hidden", a.Transform);
        // Two leaves share a name: one deep under the inactive "Hidden", one directly under
        // "World". Which of them a search returns shows its order and whether it skips inactive
        // objects.
        game.Scene.Create("Leaf", hidden.Transform);
        game.Scene.Create("Leaf", root.Transform);
        hidden.SetActive(false);

        Assert.Same(hidden, game.Scene.FindPath("World/A/Hidden"));
        Assert.Equal("Hidden", game.Scene.FindPath("World/A/Hidden/Leaf")!.Transform.Parent!.SceneObject.Name);
        // Depth first goes down through A and Hidden before it reaches World's second child, so
        // the deeper leaf wins.
        Assert.Same(hidden.Transform.GetChild(0).SceneObject, root.FindInTree("Leaf"));
        Assert.Null(game.Scene.FindPath("World/B"));
        // FindActive passes over the leaf under "Hidden", because an inactive parent makes it
        // inactive too.
        Assert.Same(root.Transform.GetChild(1).SceneObject, game.Scene.FindActive("Leaf"));
        Assert.False(hidden.ActiveInHierarchy);
    }

    [Fact]
    public void Instantiating_a_template_copies_the_tree_remaps_references_and_shares_meshes()
    {
        using var game = new HeadlessGame();
        var mesh = new Mesh("cube", Array.Empty<Vector3>(), Array.Empty<Vector3>(), Array.Empty<ushort>());
        var root = new SceneObject("Tower");
        var top = new SceneObject("Top");
        top.Transform.SetParent(root.Transform, false);
        top.Transform.LocalPosition = new Vector3(0, 5, 0);
        var link = root.AddComponent<Link>();
        link.Target = top.Transform;
        link.Mesh = mesh;
        // A second Link on the child gives the list a component inside the tree to point to, so
        // remapping is tested for list items as well as for single fields.
        var marker = top.AddComponent<Link>();
        link.Others.Add(marker);
        var template = new Template(root);

        var first = template.Instantiate(game.Scene);
        var second = template.Instantiate(game.Scene);
        var copy = first.GetComponent<Link>()!;

        Assert.NotSame(first, second);
        Assert.Equal("Tower", first.Name);
        // References within the template must point to the matching object in the copy; otherwise
        // moving the copy's target would move the template's.
        Assert.Same(first.Transform.GetChild(0), copy.Target);
        Assert.Same(mesh, copy.Mesh);
        Assert.Same(first.Transform.GetChild(0).SceneObject.GetComponent<Link>(), copy.Others[0]);
        // Lists and arrays are made anew for each copy, so changing one copy's contents leaves the
        // template alone.
        Assert.NotSame(link.Others, copy.Others);
        Assert.NotSame(link.Numbers, copy.Numbers);
        Assert.Equal(new Vector3(0, 5, 0), copy.Target!.Position);
        // Instantiating adds the copies to the scene, not the source.
        Assert.Null(root.Scene);
    }

    /// <summary>A parent at x 10, turned a quarter about y and twice the size.</summary>
    static SceneObject TurnedParent(HeadlessGame game)
    {
        var parent = game.Scene.Create("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        using var game = new HeadlessGame();
        var parent = TurnedParent(game);
        var child = game.Scene.Create("child");
        child.Transform.LocalPosition = new Vector3(1, 2, 3);

        child.Transform.SetParent(parent.Transform, keepWorldPose: true);
        AssertClose(new Vector3(1, 2, 3), child.Transform.Position);
        // Keeping a world scale of 1 under a parent of scale 2 means the child's local scale has
        // to become a half.
        AssertClose(Vector3.One, child.Transform.LossyScale);

        var other = game.Scene.Create("other");
        other.Transform.LocalPosition = new Vector3(0, 0, 1);
        other.Transform.SetParent(parent.Transform, keepWorldPose: false);

        // Yaw 90 turns +z towards +x; the parent's scale doubles the offset.
        AssertClose(new Vector3(12, 0, 0), other.Transform.Position);
    }

    [Fact]
    public void A_world_pose_set_under_a_parent_lands_there_and_follows_the_parent_moving_after()
    {
        using var game = new HeadlessGame();
        var parent = TurnedParent(game);
        var child = game.Scene.Create("child");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var turn = Angles.FromEuler(10, 20, 30);

        child.Transform.SetPositionAndRotation(new Vector3(1, 2, 3), turn);
        AssertClose(new Vector3(1, 2, 3), child.Transform.Position);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped; a value near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, child.Transform.Rotation)) > 0.9999f);

        // The parent's inverse is kept between reads: a move must refresh it.
        parent.Transform.LocalPosition = new Vector3(-4, 0, 0);
        // The parent's own position must map to its local origin; an inverse kept from before the
        // move would give another point.
        AssertClose(Vector3.Zero, Vector3.Transform(new Vector3(-4, 0, 0), parent.Transform.WorldToLocal));
        // The child was carried along by the parent's move, so the pose is set again and must land
        // on the same world point through the new inverse.
        child.Transform.SetPositionAndRotation(new Vector3(1, 2, 3), turn);
        AssertClose(new Vector3(1, 2, 3), child.Transform.Position);
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(0, 0, 45)]
    [InlineData(20, 200, 10)]
    [InlineData(350, 15, 300)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Angles.FromEuler(x, y, z);
        // The angles themselves may come back in another form, such as -10 for 350, so the
        // rotations are compared instead.
        var back = Angles.FromEuler(Angles.ToEuler(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{Angles.ToEuler(q)}");
    }

    /// <summary>
    /// Fixes the sign of each axis with a quarter turn: pitch takes forward (+z) to down, yaw takes
    /// it to +x, and roll takes +x to up.
    /// </summary>
    [Fact]
    public void Positive_pitch_looks_down_and_positive_yaw_turns_right()
    {
        AssertClose(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(90, 0, 0)));
        AssertClose(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(0, 90, 0)));
        AssertClose(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, Angles.FromEuler(0, 0, 90)));
    }

    static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
