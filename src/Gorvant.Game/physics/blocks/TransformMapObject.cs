using Gorvant.Engine;

namespace Gorvant.Physics.Blocks;

/// <summary>Marks the child transform of a block that follows the block's body; it does nothing itself.</summary>
public sealed class TransformMapObject : Component
{
}
