using Gorvant.Combat.Trails;
using Gorvant.Engine;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Wrecking;

namespace Gorvant.Combat.Shots;

/// <summary>
/// Makes a projectile template's body crushable by its first contact: the crush is its explosion.
/// The firing code sets <see cref="id"/> before the body is converted.
/// </summary>
public sealed class WreckingBallAuthoring : Component, IConvertToEntity
{
    /// <summary>The projectile's trail, which leaves it for the bridge at the shot.</summary>
    public BulletTrail? effect;

    /// <summary>Seconds from the first contact to the explosion; 0 explodes at once.</summary>
    public float activation_time;

    /// <summary>The explosion shows no effect.</summary>
    public bool slice;

    public bool bfg;

    /// <summary>The projectile's id, the key of its trail in the bridge.</summary>
    public uint id { get; set; }

    public void Convert(Entity entity, EntityConversion conversion)
    {
        var entities = Host.Entities;
        entities.Add(entity, new WreckingBallData { id = id, type = bfg ? BulletPosition.BFG_TYPE : 0 });
        var collision = new SCollision { activation_time = activation_time, wrecking_ball_object = true, slice = slice };
        entities.Add(entity, collision);
    }
}
