namespace Gorvant.Physics.Wrecking;

/// <summary>The projectile id and kind of a fired projectile's body.</summary>
public struct WreckingBallData
{
    public uint id;

    /// <summary><see cref="BulletPosition.BFG_TYPE"/> for the heaviest weapon's ball, 0 for every other projectile.</summary>
    public int type;
}
