using Gorvant.Engine;

namespace Gorvant.Interface.Offers;

/// <summary>The fail window after a death or an empty magazine, with its offers to go on.</summary>
public sealed class PlayOnWindow : Component
{
    /// <summary>The player gave up on this level once; kept across its restarts until it is won.</summary>
    public bool previously_failed { get; set; }

    public bool ammo_mode { get; set; }

    public void show(bool ammo_mode)
    {
    }

    public void hide()
    {
    }
}
