/*
 * Checks what SpriteRenderer puts in the draw list after a frame, for sprites fixed in their
 * object's plane and for billboards facing the main camera. Right and Up in a draw item are half
 * extents in world space, running from the centre to the edges, with size, scale and turn already
 * applied. Bounds is read from the component itself and must enclose what is drawn.
 */
using System.Numerics;

namespace Gorvant.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    static readonly Sprite picture = Sprite.Solid("picture", 4, 2, new Color32(255, 255, 255));

    static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

    [Fact]
    public void A_fixed_sprite_lies_in_its_objects_plane_with_its_tint_and_its_box_follows_the_pose()
    {
        using var game = new HeadlessGame();
        var holder = game.Scene.Create("holder");
        holder.Transform.LocalPosition = new Vector3(10, 5, 100);
        holder.Transform.LocalScale = new Vector3(2, 2, 2);
        var sign = game.Scene.Create("sign", holder.Transform);
        sign.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var sprite = sign.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.Size = new Vector2(4, 2);
        sprite.Color = new Color(1, 0.5f, 0.25f, 0.5f);
        sprite.SortOrder = 3;
        sprite.Fog = 0.4f;
        var mirrored = game.Scene.Create("mirrored").AddComponent<SpriteRenderer>();
        mirrored.Sprite = picture;
        mirrored.FlipX = true;
        // A renderer without a picture and one with a fully clear colour are both left out, so two
        // of the four renderers are listed.
        game.Scene.Create("empty").AddComponent<SpriteRenderer>();
        var faded = game.Scene.Create("faded").AddComponent<SpriteRenderer>();
        faded.Sprite = picture;
        faded.Color = Color.Clear;

        game.Frames(1);
        var sprites = game.Host.DrawList.Sprites;
        Assert.Equal(2, sprites.Count);
        // Items are read in creation order here: the sign first, the mirrored sprite second.
        var item = sprites[0];
        Assert.Same(picture, item.Sprite);
        Assert.Equal(sprite.Color, item.Color);
        Assert.Equal(3, item.SortOrder);
        Assert.Equal(0.4f, item.Fog);
        Assert.True(Near(new Vector3(10, 5, 100), item.Center));

        // Turned a quarter about y, its rows run along -z; the holder's scale doubles it.
        Assert.True(Near(new Vector3(0, 0, -4), item.Right), $"right {item.Right}");
        // Half the size times the holder's scale: 2 * 2 / 2 = 2 up, and likewise 4 * 2 / 2 = 4
        // along the row.
        Assert.True(Near(new Vector3(0, 2, 0), item.Up), $"up {item.Up}");
        var box = sprite.Bounds;
        // The centre (10, 5, 100) plus and minus those extents; the box has no thickness in x
        // because the sprite is turned edge-on to that axis.
        Assert.True(Near(new Vector3(10, 3, 96), box.Min), $"min {box.Min}");
        Assert.True(Near(new Vector3(10, 7, 104), box.Max), $"max {box.Max}");

        // FlipX mirrors by negating Right; the length 0.5 is half of the unset width.
        Assert.True(Near(new Vector3(-0.5f, 0, 0), sprites[1].Right));

        // The two listed sprites go by different routes: one through its parent being inactive,
        // the other through its own Enabled.
        holder.SetActive(false);
        mirrored.Enabled = false;
        game.Frames(1);
        Assert.Equal(0, game.Host.DrawList.Sprites.Count);
    }

    [Fact]
    public void A_billboard_spans_the_cameras_right_and_up_and_its_box_holds_every_turn()
    {
        using var game = new HeadlessGame();
        var eye = game.Scene.Create("eye");
        eye.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // A billboard takes its axes from the main camera, so one must be set before the frame
        // runs.
        game.Scene.MainCamera = eye.AddComponent<Camera>();
        var cloud = game.Scene.Create("cloud");
        cloud.Transform.LocalPosition = new Vector3(50, 0, 0);
        // Uneven scale still applies to a billboard: 2 * 3 / 2 = 3 across and 8 * 1 / 2 = 4 up.
        cloud.Transform.LocalScale = new Vector3(3, 1, 1);
        var sprite = cloud.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.Size = new Vector2(2, 8);
        sprite.Billboard = true;

        game.Frames(1);
        var item = game.Host.DrawList.Sprites[0];

        // Looking along +x, the camera's right is -z.
        Assert.True(Near(new Vector3(0, 0, -3), item.Right), $"right {item.Right}");
        Assert.True(Near(new Vector3(0, 4, 0), item.Up), $"up {item.Up}");
        // Half the diagonal, 5, is the farthest a corner gets from the centre however the sprite
        // turns. The box is therefore a cube, from 45 to 55 in x, and does not depend on the
        // camera.
        float reach = new Vector2(3, 4).Length();
        Assert.True(Near(new Vector3(50 - reach, -reach, -reach), sprite.Bounds.Min), $"min {sprite.Bounds.Min}");
        Assert.True(Near(new Vector3(50 + reach, reach, reach), sprite.Bounds.Max), $"max {sprite.Bounds.Max}");
    }
}
