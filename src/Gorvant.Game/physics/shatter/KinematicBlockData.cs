namespace Gorvant.Physics.Shatter;

/// <summary>Tag of a kinematic block; blast impulses never apply to it.</summary>
public struct KinematicBlockData
{
}
