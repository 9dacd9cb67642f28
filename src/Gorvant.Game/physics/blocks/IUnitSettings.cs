using System.Numerics;

namespace Gorvant.Physics.Blocks;

/// <summary>The patrol and fire settings that a character block's record writes into the unit on its template.</summary>
public interface IUnitSettings
{
    void write_unit_settings(Vector3 walk_point_rel, float bullet_damage, float recharging_delay, float hit_chance);
}
