using Gorvant.Engine;

namespace Gorvant.Interface.Rating;

/// <summary>The one-time rating prompt.</summary>
public sealed class ReviewPanel : Component
{
    public void show(Action? on_hide)
    {
        on_hide?.Invoke();
    }
}
