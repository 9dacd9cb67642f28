using System.Numerics;
using Gorvant.Framework.Ids;

namespace Gorvant.Physics.Shatter;

/// <summary>A body's world pose, as the transform and limb maps keep it.</summary>
public struct TransformStruct
{
    public const int DESTROYED = 1;

    public Vector3 position;
    public Quaternion rotation;
    public int flags;

    /// <summary>The body was crushed in this step.</summary>
    public bool destroyed { readonly get => SBitSystem.is_set(flags, DESTROYED); set => flags = value ? SBitSystem.set(flags, DESTROYED) : SBitSystem.unset(flags, DESTROYED); }
}
