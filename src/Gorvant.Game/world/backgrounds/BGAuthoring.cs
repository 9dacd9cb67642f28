using Gorvant.Engine;

namespace Gorvant.World.Backgrounds;

/// <summary>Marks the root of a background object; the background loader replaces every object carrying it.</summary>
public sealed class BGAuthoring : Component
{
}
