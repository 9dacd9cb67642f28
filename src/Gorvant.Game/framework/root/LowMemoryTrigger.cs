using Gorvant.Engine;

namespace Gorvant;

/// <summary>A scene marker without behaviour.</summary>
public sealed class LowMemoryTrigger : Component
{
}
