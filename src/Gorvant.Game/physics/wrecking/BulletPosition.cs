using System.Numerics;

namespace Gorvant.Physics.Wrecking;

/// <summary>Where a live projectile was in the last fixed step.</summary>
public struct BulletPosition
{
    /// <summary>The projectile type of the heaviest weapon's shot.</summary>
    public const int BFG_TYPE = 666;

    public Vector3 position;
    public int type;
}
