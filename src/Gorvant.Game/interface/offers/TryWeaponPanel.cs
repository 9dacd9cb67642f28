using Gorvant.Engine;

namespace Gorvant.Interface.Offers;

/// <summary>The weapon trial at the start of a boss level.</summary>
public sealed class TryWeaponPanel : Component
{
    public void show()
    {
    }

    public void hide()
    {
    }
}
