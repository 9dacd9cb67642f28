using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Content;

/// <summary>
/// The interface's look and its few building blocks: thick rounded buttons with a darker lower
/// lip and an icon, outlined display type, rounded plates, and panels that pop in when shown.
/// One accent colour, the yellow, marks the main action.
/// </summary>
public static class InterfaceLook
{
    public static readonly Color INK = Color.FromHex("1E2233");
    public static readonly Color BLUE = Color.FromHex("3D7BD9");
    public static readonly Color BLUE_LIP = Color.FromHex("2A56A0");
    public static readonly Color ACCENT = Color.FromHex("FFC21A");
    public static readonly Color ACCENT_LIP = Color.FromHex("C77A00");
    public static readonly Color PLATE = new(0.12f, 0.13f, 0.2f, 0.55f);
    public static readonly Color HEALTH_RED = Color.FromHex("E8383D");
    public static readonly Color RED = Color.FromHex("FF2B2B");
    public static readonly Color RED_LIP = Color.FromHex("9E1414");

    /// <summary>Canvas units kept free at the bottom for the banner strip, so that no button lies under it.</summary>
    public const float BANNER_CLEARANCE = 86;

    /// <summary>The height of a button's lip below its face, in canvas units.</summary>
    const float LIP = 9;

    const float POP_START = 0.6f;
    const float POP_TIME = 0.25f;

    public static RectTransform element(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default, Vector2? pivot = null)
    {
        var rect = scene.Create(name, parent).AddComponent<RectTransform>();
        rect.SetAnchor(anchor);
        rect.Pivot = pivot ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static RectTransform stretched(Scene scene, Transform parent, string name, float inset = 0)
    {
        var rect = scene.Create(name, parent).AddComponent<RectTransform>();
        rect.Stretch(inset);
        return rect;
    }

    public static Image image(RectTransform rect, Color colour, float corner = 0, Sprite? sprite = null, bool takes_pointer = false)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = corner;
        image.Sprite = sprite;
        image.RaycastTarget = takes_pointer;
        return image;
    }

    public static Image icon(Scene scene, Transform parent, Sprite sprite, Vector2 anchor, Vector2 size, Vector2 position = default) =>
        image(element(scene, parent, sprite.Name, anchor, size, position), Color.White, sprite: sprite);

    public static Label label(Scene scene, Transform parent, string text, float size, Color colour, TextAlignment alignment = TextAlignment.Center)
    {
        var label = stretched(scene, parent, "Text").SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = alignment;
        label.OutlineColor = INK;
        label.OutlineWidth = MathF.Max(3, size * 0.06f);
        return label;
    }

    /// <summary>
    /// A thick button: a rounded face over a darker lip, with a soft shine along its top and the
    /// icon in the middle. Hovered it tints, pressed its face sinks onto the lip.
    /// </summary>
    public static Button button(Scene scene, Transform parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color face_colour, Color lip_colour, Sprite? icon_sprite, Action clicked)
    {
        var rect = element(scene, parent, name, anchor, size, position, pivot);
        float corner = Math.Min(size.X, size.Y) * 0.28f;
        image(rect, lip_colour, corner, takes_pointer: true);

        var face = scene.Create("Face", rect.Transform).AddComponent<RectTransform>();
        face.AnchorMin = Vector2.Zero;
        face.AnchorMax = Vector2.One;
        face.SizeDelta = new Vector2(0, -LIP);
        face.AnchoredPosition = new Vector2(0, LIP / 2);
        var face_image = image(face, face_colour, corner);

        var shine = element(scene, face.Transform, "Shine", new Vector2(0.5f, 1), new Vector2(size.X - corner * 1.4f, size.Y * 0.16f), new Vector2(0, -size.Y * 0.12f));
        image(shine, Color.White.WithAlpha(0.22f), size.Y * 0.08f);

        if (icon_sprite is not null)
        {
            float side = Math.Min(size.X, size.Y - LIP) * 0.66f;
            icon(scene, face.Transform, icon_sprite, new Vector2(0.5f), new Vector2(side));
        }

        var button = rect.SceneObject.AddComponent<Button>();
        button.Target = face_image;
        button.OffsetTarget = face;
        button.PressedOffset = new Vector2(0, -LIP * 0.75f);
        button.Clicked += clicked;
        return button;
    }

    /// <summary>A plate like a button's, without the pointer: a rounded face over a darker lip.</summary>
    public static RectTransform plate(Scene scene, RectTransform rect, Color face_colour, Color lip_colour, float corner, bool takes_pointer = false)
    {
        image(rect, lip_colour, corner, takes_pointer: takes_pointer);
        var face = scene.Create("Face", rect.Transform).AddComponent<RectTransform>();
        face.AnchorMin = Vector2.Zero;
        face.AnchorMax = Vector2.One;
        face.SizeDelta = new Vector2(0, -LIP);
        face.AnchoredPosition = new Vector2(0, LIP / 2);
        image(face, face_colour, corner);
        return face;
    }

    /// <summary>The element grows from a little smaller with a slight overshoot each time it is shown.</summary>
    public static void pop_in(RectTransform rect)
    {
        rect.Transform.LocalScale = new Vector3(POP_START, POP_START, 1);
        var pop = rect.SceneObject.AddComponent<STweenScale>();
        pop.relative = false;
        pop.scale = Vector3.One;
        pop.tween_time = POP_TIME;
        pop.tween_type = Easing.EaseOutBack;
        pop.auto_start_on_enable = true;
        pop.ignore_time_scale = true;
    }
}
