using Gorvant.Engine;

namespace Gorvant.Interface.Offers;

/// <summary>The med-kit offer when a hit all but kills the player.</summary>
public sealed class MedKitPanel : Component
{
    public void show()
    {
    }

    public void hide()
    {
    }
}
