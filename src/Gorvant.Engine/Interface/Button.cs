using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Makes its object's graphic answer the pointer: a tint while hovered, a tint, a squeeze and a
/// small drop while pressed, and <see cref="Clicked"/> when a press that began on it ends on it. A graphic in front
/// of it takes the pointer instead; a canvas group above it that is not interactable, or
/// <see cref="Interactable"/> off, leaves it idle. Hits on the object's children count as hits
/// on the button.
/// </summary>
public sealed class Button : Component, IFirstFrame, IFrame, IDisabled
{
    public Color HoverTint = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint = new(0.8f, 0.8f, 0.8f);

    /// <summary>The scale of the button while pressed.</summary>
    public float PressedScale = 0.94f;

    /// <summary>How far, in canvas units, the pressed button's face sinks.</summary>
    public Vector2 PressedOffset = new(0, -4);

    /// <summary>The element that sinks while pressed, such as a face over its lip; the button's own unless set.</summary>
    public RectTransform? OffsetTarget;

    public bool Interactable = true;

    /// <summary>The name of the handler the game binds to the button, for the game to resolve.</summary>
    public string? Handler;

    /// <summary>The graphic that is tinted; the object's first graphic unless set.</summary>
    public Graphic? Target;

    Color baseColor;
    Vector3 baseScale;
    bool tinted;
    bool sunk;

    public event Action? Clicked;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    public void FirstFrame()
    {
        Target ??= GetComponent<Graphic>();
        OffsetTarget ??= GetComponent<RectTransform>();
        InterfacePointer.For(SceneHost);
    }

    public void Frame()
    {
        var pointer = InterfacePointer.For(SceneHost);
        bool live = Interactable && GroupsAllow();
        bool over = live && Belongs(pointer.Front);
        bool beganHere = live && Belongs(pointer.PressedOn);
        IsHovered = over;
        IsPressed = over && beganHere && SceneHost.Pointer.Held;
        if (live && over && beganHere && SceneHost.Pointer.Up)
        {
            Clicked?.Invoke();
        }

        Show();
    }

    public void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        Show();
    }

    /// <summary>Raises <see cref="Clicked"/> as a click would, for the game's own shortcuts.</summary>
    public void Click() => Clicked?.Invoke();

    void Show()
    {
        if (Target is null)
        {
            return;
        }

        if (!tinted)
        {
            baseColor = Target.Color;
            baseScale = Transform.LocalScale;
        }

        var tint = IsPressed ? PressedTint : IsHovered ? HoverTint : Color.White;
        tinted = tint != Color.White || IsPressed;
        Target.Color = tinted ? baseColor * tint.WithAlpha(1) : baseColor;
        Transform.LocalScale = IsPressed ? baseScale * PressedScale : baseScale;
        Sink(IsPressed);
    }

    /// <summary>Moves the face by the offset as the press begins and back as it ends, so that other motion of the face is kept.</summary>
    void Sink(bool pressed)
    {
        if (pressed == sunk || OffsetTarget is null)
        {
            return;
        }

        sunk = pressed;
        OffsetTarget.AnchoredPosition += pressed ? PressedOffset : -PressedOffset;
    }

    bool Belongs(Graphic? graphic) => graphic is not null && !graphic.IsDestroyed && graphic.Transform.IsChildOf(Transform);

    bool GroupsAllow()
    {
        for (var walk = Transform; walk is not null; walk = walk.Parent)
        {
            var group = walk.SceneObject.GetComponent<CanvasGroup>();
            if (group is not null && group.Enabled && !group.Interactable)
            {
                return false;
            }
        }

        return true;
    }
}
