using Gorvant.Engine;

namespace Gorvant.Interface.Unlocks;

/// <summary>The progress towards the next character, shown after every victory before the victory screen.</summary>
public sealed class SkinUnlockPanel : Component
{
    public void show(Action on_animation_complete)
    {
    }
}
