using Gorvant.Engine;

namespace Gorvant.World.Levels;

/// <summary>The half width of a platform.</summary>
public sealed class PlatformBounds : Component
{
    public float halfWidth = 35;
}
