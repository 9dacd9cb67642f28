/*
 * Checks the helpers that work on scene objects: destroying, finding, naming and replacing them,
 * turning screen points into world points, and measuring meshes and sprites. Each test builds a
 * small tree in its own headless game, calls the static helpers and reads the objects back.
 * Objects die at the end of a frame, so a test that expects destruction runs one frame between the
 * call and the check. The camera tests add a camera to the scene without passing it on; the
 * helpers find it themselves.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Utils;

namespace Gorvant.Game.Tests;

public sealed class SceneUtilsTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Destroying_all_children_detaches_them_at_once_and_removes_them_at_frame_end()
    {
        var parent = game.Scene.Create("parent");
        var a = game.Scene.Create("a", parent.Transform);
        game.Scene.Create("b", parent.Transform);

        // The children leave the parent here but live until the frame ends, so a child added
        // straight after is the only one counted and is not swept away with them.
        CU.destroy_all_children(parent);
        var late = game.Scene.Create("late", parent.Transform);

        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.False(a.IsDestroyed);
        game.Frames(1);
        Assert.True(a.IsDestroyed);
        Assert.False(late.IsDestroyed);
        Assert.Same(late.Transform, parent.Transform.GetChild(0));
    }

    [Fact]
    public void The_nearest_item_wins_and_a_tie_keeps_the_earlier_one()
    {
        var near = game.Scene.Create("near").Transform;
        near.Position = new Vector3(3, 0, 0);
        var twin = game.Scene.Create("twin").Transform;
        twin.Position = new Vector3(-3, 0, 0);
        var far = game.Scene.Create("far").Transform;
        // This distance lies beyond 99999, the value the search reports when nothing is near
        // enough, so far cannot win even when it is alone.
        far.Position = new Vector3(0, 200000, 0);

        // near and twin are both 3 away, so their order in the array decides; below they change
        // places and twin wins.
        Assert.Same(near, CU.find_closest(Vector3.Zero, new[] { far, near, twin }, out float best));
        Assert.Equal(3, best);
        Assert.Same(twin, CU.find_closest(Vector3.Zero, new[] { twin, near }, out _));
        Assert.Null(CU.find_closest(Vector3.Zero, new[] { far }, out best));
        Assert.Equal(99999, best);
    }

    [Fact]
    public void Names_masks_and_lookups_by_name()
    {
        var obj = game.Scene.Create("Block(Clone)(Clone)");
        CU.clean_name(obj);
        Assert.Equal("Block", obj.Name);

        // A C# int shift uses the low five bits of its count, so 33 acts as 1 and matches the
        // mask, while 32 acts as 0 and does not.
        Assert.True(CU.CheckMask(0b10, 33));
        Assert.False(CU.CheckMask(0b10, 32));

        var root = game.Scene.Create("root");
        var hidden = game.Scene.Create("hidden", root.Transform);
        // The hidden target is made first, so a search that includes inactive objects meets it
        // before the visible one.
        game.Scene.Create("target", hidden.Transform);
        var visible = game.Scene.Create("target", root.Transform);
        hidden.SetActive(false);

        Assert.Same(visible, root.FindObject("target", include_inactive: false));
        Assert.Equal(2, root.FindObjects("target", include_inactive: true).Count);
        Assert.Same(hidden.Transform.GetChild(0).SceneObject, root.FindObject("target", include_inactive: true));

        var dark = game.Scene.Create("dark");
        // The root itself stays switched on; an inactive parent above it is enough to hide both
        // targets from the search.
        root.Transform.SetParent(dark.Transform);
        dark.SetActive(false);
        Assert.Null(root.FindObject("target", include_inactive: false));
        Assert.Empty(root.FindObjects("target", include_inactive: false));
        dark.SetActive(true);

        var made = CU.find(root.Transform, "slot/inner", create: false);
        Assert.Null(made);
        // With create on, an existing object is still returned rather than doubled.
        Assert.Same(visible, CU.find(root.Transform, "target", create: true));
        var created = CU.find("fresh", create: true)!;
        Assert.Same(created, CU.find("fresh", create: false));
    }

    [Fact]
    public void Replacing_an_object_takes_its_place_in_the_tree()
    {
        var parent = game.Scene.Create("parent");
        // The parent's offset makes world and local positions differ (local y is -8 for world y
        // 2), so mixing them up would show.
        parent.Transform.Position = new Vector3(0, 10, 0);
        game.Scene.Create("first", parent.Transform);
        var oldGo = game.Scene.Create("old", parent.Transform);
        oldGo.Transform.Position = new Vector3(1, 2, 3);
        game.Scene.Create("last", parent.Transform);
        var newGo = game.Scene.Create("new");

        CU.replace_gameobject(oldGo, newGo, remove_old: true);

        Assert.Same(parent.Transform, newGo.Transform.Parent);
        Assert.Equal(1, newGo.Transform.GetSiblingIndex());
        Assert.Equal(new Vector3(1, 2, 3), newGo.Transform.Position);
        game.Frames(1);
        Assert.True(oldGo.IsDestroyed);
    }
    [Fact]
    public void Screen_points_land_on_the_plane_z_zero_even_behind_the_camera()
    {
        var camera = game.Scene.Create("camera").AddComponent<Camera>();
        var centre = new Vector3(640, 360, 0);

        camera.Transform.Position = new Vector3(0, 1, -10);
        Assert.Equal(new Vector3(0, 1, 0), CU.screen_to_world_point(centre));
        var right = CU.screen_to_world_point(new Vector3(1280, 360, 0));
        Assert.True(right.X > 0);
        Assert.Equal(0, right.Z, 4);

        // The camera still looks along +Z, so the plane is now behind it and the line of sight has
        // to be followed backwards to reach z = 0.
        camera.Transform.Position = new Vector3(0, 1, 10);
        Assert.Equal(new Vector3(0, 1, 0), CU.screen_to_world_point(centre));

        // A quarter turn about Y makes the view run parallel to the plane; there is no crossing,
        // and the camera's own position comes back.
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.Equal(camera.Transform.Position, CU.screen_to_world_point(centre));
    }

    [Fact]
    public void A_mesh_box_follows_its_object_and_lands_on_the_screen_from_the_top_left()
    {
        var crate = game.Scene.Create("crate");
        crate.AddComponent<MeshRenderer>().Mesh = MeshBuilder.Box("crate", new Vector3(2, 1, 1));
        crate.Transform.Position = new Vector3(5, 0, 0);
        // A quarter turn about Z turns the box's 2 by 1 into 1 by 2, which the world box must
        // show.
        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        var box = GraphicUtils.GetMeshBounds(crate);
        Assert.Equal(new Vector3(5, 0, 0), box.Center);
        Assert.Equal(1, box.Size.X, 4);
        Assert.Equal(2, box.Size.Y, 4);
        var empty = game.Scene.Create("empty");
        empty.Transform.Position = Vector3.One;
        Assert.Equal(Bounds.At(Vector3.One), GraphicUtils.GetMeshBounds(empty));

        game.Scene.Create("camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 0, -10);
        // The two vectors are opposite corners. The bottom edge lies at the camera's height, so it
        // lands on the middle row 360, and as rows count downwards it is Y + Height.
        var rect = GraphicUtils.BoundsToScreenRect(new Bounds(new Vector3(-1, 0, 0), new Vector3(1, 3, 0)));
        Assert.True(rect.Width > 0 && rect.Height > 0);
        Assert.Equal(640, rect.X + rect.Width / 2, 2);
        Assert.True(rect.Y < 360, "a box above the centre starts above the middle, counted from the top");
        Assert.Equal(360, rect.Y + rect.Height, 2);
    }

    [Fact]
    public void Sprite_boxes_join_over_the_active_tree_and_an_alpha_change_keeps_the_colour()
    {
        var none = game.Scene.Create("none");
        none.Transform.Position = new Vector3(7, 7, 7);
        // Without sprites the box is a point at the world origin, unlike GetMeshBounds, which
        // falls back to the object's own position.
        Assert.Equal(Bounds.At(Vector3.Zero), GraphicUtils.GetSpriteBounds(none));

        var sky = game.Scene.Create("sky");
        var sun = SpriteAt(sky, "sun", new Vector3(-10, 20, 300), new Vector2(4, 4));
        SpriteAt(sky, "cloud", new Vector3(30, 10, 310), new Vector2(10, 2));
        var hidden = SpriteAt(sky, "hidden", new Vector3(500, 500, 500), new Vector2(1, 1));
        hidden.SceneObject.SetActive(false);

        var box = GraphicUtils.GetSpriteBounds(sky);
        // sun covers x -12 to -8 and y 18 to 22, cloud x 25 to 35 and y 9 to 11; the hidden sprite
        // would push the maximum past 500.
        Assert.Equal(new Vector3(-12, 9, 300), box.Min);
        Assert.Equal(new Vector3(35, 22, 310), box.Max);

        sun.Color = new Color(1, 0.8f, 0.4f, 1);
        CU.SetSpriteRendererAlpha(sun, 0.25f);
        Assert.Equal(new Color(1, 0.8f, 0.4f, 0.25f), sun.Color);
    }

    SpriteRenderer SpriteAt(SceneObject parent, string name, Vector3 at, Vector2 size)
    {
        var made = game.Scene.Create(name, parent.Transform);
        made.Transform.Position = at;
        var sprite = made.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Solid(name, 2, 2, new Color32(255, 255, 255));
        sprite.Size = size;
        return sprite;
    }
}
