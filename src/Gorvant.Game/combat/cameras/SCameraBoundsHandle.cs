using Gorvant.Engine;

namespace Gorvant.Combat.Cameras;

/// <summary>Marks one of the four edge handles of the camera view; it has no state and does nothing.</summary>
public sealed class SCameraBoundsHandle : Component
{
}
