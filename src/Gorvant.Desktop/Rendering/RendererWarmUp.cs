using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// A small picture that goes once through every pass of the <see cref="Renderer"/> before the
/// game's first frame is ready: lit and shadowed boxes, a see-through one, a lamp, a sprite,
/// particles of both blends, a rounded panel, a radial fill and outlined text. A software card
/// compiles each drawing state the first time it meets it; drawn here, that work falls in the
/// time the window waits for the scene, not in the player's first picture. Nothing of it is
/// shown: the picture is never swapped in.
/// </summary>
internal static class RendererWarmUp
{
    const int SpriteSide = 64;

    public static DrawList Picture(int width, int height)
    {
        var list = new DrawList { Width = width, Height = height };
        var eye = new Vector3(0, 3, -8);
        var forward = Vector3.Normalize(new Vector3(0, -0.3f, 1));
        const float FieldOfView = 60;
        const float Near = 0.3f;
        const float Far = 1000;
        list.Camera = new CameraView
        {
            View = Matrix4x4.CreateLookToLeftHanded(eye, forward, Vector3.UnitY),
            Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * Angles.DegToRad, height > 0 ? (float)width / height : 1, Near, Far),
            Position = eye,
            Forward = forward,
            FieldOfView = FieldOfView,
            Near = Near,
            Far = Far,
        };
        list.Lighting = new SceneLighting().Snapshot(0);

        var box = MeshBuilder.BevelledBox("warm-up box", Vector3.One, 0.06f);
        var ground = MeshBuilder.Plane("warm-up ground", new Vector2(40, 40));
        list.Add(ground, new Material("warm-up ground", new Color(0.5f, 0.6f, 0.4f)), Matrix4x4.Identity, castShadows: false);
        list.Add(box, new Material("warm-up brick", new Color(0.78f, 0.41f, 0.25f)), Matrix4x4.CreateTranslation(-1, 0.5f, 0));
        list.Add(box, new Material("warm-up glow", Color.White) { EmissionEnabled = true, Emission = new Color(1, 0.6f, 0.2f), Gloss = 0.5f }, Matrix4x4.CreateTranslation(1, 0.5f, 0));
        list.Add(box, new Material("warm-up glass", new Color(0.6f, 0.8f, 1, 0.5f)), Matrix4x4.CreateTranslation(0, 0.5f, 2));
        list.Lights.AddRef() = new PointLightItem { Position = new Vector3(0, 2, 0), Color = Color.White, Intensity = 1, Range = 6 };

        var sprite = Dot();
        list.Sprites.AddRef() = new SpriteItem { Sprite = sprite, Color = Color.White, Center = new Vector3(0, 2, 1), Right = Vector3.UnitX * 0.5f, Up = Vector3.UnitY * 0.5f, Fog = 1 };
        foreach (var blend in new[] { BlendMode.Alpha, BlendMode.Additive })
        {
            list.Particles.AddRef() = new ParticleItem { Sprite = sprite, Color = Color.White, Center = new Vector3(0, 1.5f, 0), Right = Vector3.UnitX * 0.3f, Up = Vector3.UnitY * 0.3f, UvScale = Vector2.One, Blend = blend, Fog = 1 };
        }

        list.Screen.AddRef() = new ScreenItem { Kind = ScreenItemKind.Image, Center = new Vector2(100, 100), Size = new Vector2(120, 60), Color = Color.White, Radius = 12 };
        list.Screen.AddRef() = new ScreenItem { Kind = ScreenItemKind.Image, Center = new Vector2(200, 100), Size = new Vector2(60, 60), Color = Color.White, Sprite = sprite, Fill = ImageFill.Radial, FillAmount = 0.6f };
        list.Screen.AddRef() = new ScreenItem { Kind = ScreenItemKind.Text, Center = new Vector2(300, 100), Size = new Vector2(200, 60), Color = Color.White, Text = "Gorvant", TextSize = 40, Alignment = TextAlignment.Center, OutlineColor = Color.Black, Outline = 3 };
        list.Quads.AddRef() = new QuadItem { Position = new Vector2(10, 10), Size = new Vector2(80, 30), Color = Color.White, Radius = 6 };
        list.Texts.AddRef() = new TextItem { Text = "Gorvant", Position = new Vector2(10, 50), Size = 24, Color = Color.White, OutlineColor = Color.Black, Outline = 2 };
        return list;
    }

    /// <summary>A soft round dot.</summary>
    static Sprite Dot()
    {
        var pixels = new Color32[SpriteSide * SpriteSide];
        float half = SpriteSide * 0.5f;
        for (int y = 0; y < SpriteSide; y++)
        {
            for (int x = 0; x < SpriteSide; x++)
            {
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half)) / half;
                pixels[y * SpriteSide + x] = new Color32(255, 255, 255, (byte)(Math.Clamp(1 - d, 0, 1) * 255));
            }
        }

        return new Sprite("warm-up dot", SpriteSide, SpriteSide, pixels);
    }
}
