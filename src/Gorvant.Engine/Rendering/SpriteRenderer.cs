using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Draws a sprite as a flat picture in the world, centred on its object. <see cref="Size"/> is
/// the picture's width and height in world units at scale one; the object's scale stretches it.
/// A fixed picture lies in its object's x-y plane, seen from either side (from its -z side it
/// reads the right way round); a billboard turns to face the camera each frame. The host draws
/// sprites after the world's surfaces, unlit, alpha blended and from far to near.
/// </summary>
public sealed class SpriteRenderer : Component, IDrawable
{
    public Sprite? Sprite;

    /// <summary>Multiplies the picture's colours; its alpha fades the whole picture.</summary>
    public Color Color = Color.White;

    /// <summary>Width and height in world units at scale one.</summary>
    public Vector2 Size = Vector2.One;

    /// <summary>Mirrors the picture left to right.</summary>
    public bool FlipX;

    /// <summary>Faces the camera instead of lying in the object's plane.</summary>
    public bool Billboard;

    /// <summary>Sprites of a higher order draw over lower ones; within one order, far before near.</summary>
    public int SortOrder;

    /// <summary>How much of the world's fog covers the picture: 1 like any scenery, 0 none, for something in the sky beyond the fog.</summary>
    public float Fog = 1;

    /// <summary>
    /// The world box the picture fills. A billboard may turn any way, so its box is the cube that
    /// holds every turn of it.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            var world = Transform.LocalToWorld;
            var half = Size * 0.5f;
            if (!Billboard)
            {
                return new Bounds(new Vector3(-half, 0), new Vector3(half, 0)).Transformed(world);
            }

            var scale = Transform.LossyScale;
            var reach = new Vector3(new Vector2(half.X * MathF.Abs(scale.X), half.Y * MathF.Abs(scale.Y)).Length());
            var center = world.Translation;
            return new Bounds(center - reach, center + reach);
        }
    }

    public void Draw(DrawList list)
    {
        if (Sprite is null || Color.A <= 0)
        {
            return;
        }

        var world = Transform.LocalToWorld;
        var half = Size * 0.5f;
        Vector3 right;
        Vector3 up;
        if (Billboard)
        {
            var scale = Transform.LossyScale;
            CameraAxes(list.Camera, out var cameraRight, out var cameraUp);
            right = cameraRight * (half.X * scale.X);
            up = cameraUp * (half.Y * scale.Y);
        }
        else
        {
            right = Vector3.TransformNormal(new Vector3(half.X, 0, 0), world);
            up = Vector3.TransformNormal(new Vector3(0, half.Y, 0), world);
        }

        ref var item = ref list.Sprites.AddRef();
        item.Sprite = Sprite;
        item.Color = Color;
        item.Center = world.Translation;
        item.Right = FlipX ? -right : right;
        item.Up = up;
        item.SortOrder = SortOrder;
        item.Fog = Math.Clamp(Fog, 0, 1);
    }

    /// <summary>The camera's right and up in the world, read off its view; the world's axes when there is no camera.</summary>
    internal static void CameraAxes(in CameraView camera, out Vector3 right, out Vector3 up)
    {
        ref readonly var view = ref camera.View;
        right = new Vector3(view.M11, view.M21, view.M31);
        up = new Vector3(view.M12, view.M22, view.M32);
        if (right.LengthSquared() < 1e-8f || up.LengthSquared() < 1e-8f)
        {
            right = Vector3.UnitX;
            up = Vector3.UnitY;
        }
    }
}
