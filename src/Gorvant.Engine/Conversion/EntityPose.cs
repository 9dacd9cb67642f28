using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// The world pose of a converted entity: carried from its body after every physics step, and
/// the pose at which a body is made when a disabled entity is enabled, so that whoever reveals
/// an entity writes here first.
/// </summary>
public struct EntityPose
{
    public Vector3 Position;
    public Quaternion Rotation;
}
