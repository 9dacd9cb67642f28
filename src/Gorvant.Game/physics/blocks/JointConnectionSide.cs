using Gorvant.Engine;

namespace Gorvant.Physics.Blocks;

/// <summary>
/// One side of a joint that holds a classic block: what a block needs of a joint when it is
/// destroyed or frozen. The joints derive from it and fill the block's connections.
/// </summary>
public abstract class JointConnectionSide : Component
{
    /// <summary>The body on the joint's other side; none once it is gone.</summary>
    public abstract BodyComponent? other_body { get; }

    /// <summary>A rope rather than a rigid joint: a fire does not run along it.</summary>
    public abstract bool rope { get; }

    /// <summary>The joint still holds.</summary>
    public abstract bool alive { get; }

    /// <summary>Releases the joint.</summary>
    public abstract void destroy_connection();
}
