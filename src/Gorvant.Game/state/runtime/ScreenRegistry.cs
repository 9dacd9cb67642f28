using Gorvant.Engine;

namespace Gorvant.State.Runtime;

/// <summary>
/// The interface's registry of screens as the world sees it: the scene component that the world
/// holds, with the points of the interface that the game's effects and counters start from. The
/// interface's own registry derives from it; everything else the world asks of the interface
/// goes by command.
/// </summary>
public abstract class ScreenRegistry : Component
{
    /// <summary>Where the victory confetti is placed.</summary>
    public Transform? confetti_position;

    /// <summary>Where the count of the ammunition left starts from.</summary>
    public Transform? ammo_position;
}
