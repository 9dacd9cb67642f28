using Gorvant.Engine;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// Marks a piece of the stage beside the player, such as the platform's flag, that the camera's
/// moves pass over and never through, as they do the player's own figure.
/// </summary>
public sealed class CameraClearance : Component
{
}
