using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>The cloth of a flag, as a fire on it sees it: whether it is still there and the box its mesh fills.</summary>
public interface ICloth
{
    bool cloth_destroyed { get; }

    Bounds cloth_bounds { get; }
}
