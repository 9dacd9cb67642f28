using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Shatter;

namespace Gorvant.Combat.Units;

/// <summary>
/// On an enemy unit's block template: the unit's patrol and fire settings. Its conversion gives
/// the block's entity the unit's patrol record and hands the fire settings to the unit's visual.
/// </summary>
public sealed class SCharacter2Authoring : Component, IConvertToEntity, IUnitSettings
{
    public Vector3 walk_point_rel;
    public float bullet_damage = 0.1f;
    public float recharging_delay = 2;
    public float hit_chance = 0.25f;

    /// <summary>Not used.</summary>
    public float hp = 1;

    public SUnit? character_visual;
    public SFragile2Authoring? fragile;

    public void write_unit_settings(Vector3 walk_point_rel, float bullet_damage, float recharging_delay, float hit_chance)
    {
        this.walk_point_rel = walk_point_rel;
        this.bullet_damage = bullet_damage;
        this.recharging_delay = recharging_delay;
        this.hit_chance = hit_chance;
    }

    public void Convert(Entity entity, EntityConversion conversion)
    {
        if (!Enabled)
        {
            return;
        }

        var block = fragile ?? GetComponent<SFragile2Authoring>();
        var position = Transform.Position;
        var data = new SCharacterData
        {
            id = block?.id ?? 0,
            walk_point = position + walk_point_rel,
            start_point = position,
            walk_speed = Host.Random.Range(2.5f, 3.5f),
        };
        if (block is { walk: true })
        {
            data.walk = true;
            data.walking_there = true;
        }

        Host.Entities.Add(entity, data);
        if (character_visual is { } visual)
        {
            visual.recharging_delay = recharging_delay;
            visual.damage = bullet_damage;
            visual.hit_chance = hit_chance;
        }
    }
}
