using Gorvant.Engine;

namespace Gorvant.Framework.Root;

/// <summary>A scene marker without behaviour.</summary>
public sealed class LowMemoryTrigger : Component
{
}
