namespace Gorvant.Engine;

/// <summary>
/// Fades and switches off a whole branch of the interface: its alpha multiplies into every
/// picture below it, and while it does not block rays nothing below it can be hit.
/// </summary>
public sealed class CanvasGroup : Component
{
    float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether the elements below may be found by the interface ray test.</summary>
    public bool BlocksRaycasts = true;

    /// <summary>Whether buttons below answer; the game reads it, the toolkit only carries it.</summary>
    public bool Interactable = true;
}
