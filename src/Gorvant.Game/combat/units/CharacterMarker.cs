using Gorvant.Combat.Effects;
using Gorvant.Combat.Flow;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Singletons;
using Gorvant.Interface.Router;
using Gorvant.World.Bootstrap;
using static Gorvant.World.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Units;

/// <summary>The entity record on each limb of a dead unit's ragdoll.</summary>
public struct CharacterMarker
{
    public enum CharacterMarkerType
    {
        Head = 0,
        Torso = 1,
        RightUpperArm = 2,
        RightForeArm = 3,
        RightHand = 4,
        RightThigh = 5,
        RightCalf = 6,
        RightFoot = 7,
        LeftUpperArm = 8,
        LeftForeArm = 9,
        LeftHand = 10,
        LeftThigh = 11,
        LeftCalf = 12,
        LeftFoot = 13,
        Pelvis = 14,
    }

    /// <summary>The dead unit's id.</summary>
    public uint character_id;

    public CharacterMarkerType marker_type;
}

/// <summary>On a ragdoll limb: which unit and which limb it is; converted into a <see cref="CharacterMarker"/>.</summary>
public sealed class LimbMarkerAuthoring : Component, IConvertToEntity
{
    public uint unit_id { get; set; }

    public CharacterMarker.CharacterMarkerType marker_type;

    public void Convert(Entity entity, EntityConversion conversion) =>
        Host.Entities.Add(entity, new CharacterMarker { character_id = unit_id, marker_type = marker_type });
}

/// <summary>The root of the ragdoll template that replaces a dead unit.</summary>
public sealed class Buddy2Authoring : Component
{
    public PhysicsBodyAuthoring? body;
    public LimbMarkerAuthoring[] limb_markers = Array.Empty<LimbMarkerAuthoring>();

    public void set_unit_id(uint unit_id)
    {
        foreach (var marker in limb_markers)
        {
            marker.unit_id = unit_id;
        }
    }
}

/// <summary>Enemy deaths and the hits enemies land on the player.</summary>
public static class UnitSystem
{
    /// <summary>The health at which the player is near death.</summary>
    public const float MIN_HEALTH = 0.01f;

    /// <summary>Degrees added to the attacker's bearing to turn the damage mark toward it.</summary>
    const float DAMAGE_SEGMENT_TURN = 45;

    /// <summary>Counts a unit's death once, after the first shot; the last one starts the victory.</summary>
    public static void kill(SUnit unit)
    {
        if (unit.killed || !S.shot_made)
        {
            return;
        }

        unit.kill();
        if (unit.animator is { } animator)
        {
            animator.StopPlayback();
            animator.Enabled = false;
        }

        unit.weapon?.SceneObject.SetActive(false);
        unit.target_emplacement?.SetActive(false);
        // The marker over a live enemy would otherwise hang where the unit stood.
        unit.arrow_icon?.SetActive(false);
        unit.health_bar?.SceneObject.SetActive(false);
        if (unit.boss)
        {
            unit.skull_icon?.SetActive(false);
        }

        EffectSystem.blood_hit(unit.Transform.Position);
        if (S.r is not { } r)
        {
            return;
        }

        int before = r.unit_count_in_level;
        r.unit_count_in_level--;
        if (before == 1)
        {
            GameSystem.start_victory();
        }
    }

    /// <summary>
    /// An enemy's hit on the player. The first lethal hit of a level leaves the player at the
    /// edge of death, and with ammunition left the med kit is offered.
    /// </summary>
    public static void hit_player(SUnit attacker, float damage)
    {
        if (S.r is not { } r || r.level_completed || r.goal_reached)
        {
            return;
        }

        var player = SSingleton<WorldAuthoring>.i?.player;
        if (player is { being_healed: true })
        {
            return;
        }

        float h = r.player_health - damage;
        if (h <= 0 && !r.med_kit_offered)
        {
            h = MathF.Min(r.player_health, MIN_HEALTH);
        }

        r.player_health = h;
        UISystem.play_panel?.player_health_widget?.update();
        var hud = UISystem.cross_hairs;
        hud?.show_damage();
        player?.flash_red();
        if (hud?.damage_segment is { } segment && player is not null && Math3d.YawToward(player.Transform.Position, attacker.Transform.Position, out float yaw))
        {
            segment.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, yaw + DAMAGE_SEGMENT_TURN);
        }
        if (h <= 0)
        {
            GameSystem.player_killed();
            return;
        }

        if (h <= MIN_HEALTH)
        {
            hud?.start_low_health_blinking();
        }

        if (h <= MIN_HEALTH && !r.med_kit_offered && WeaponSystem.ammo_count > 0)
        {
            r.med_kit_offered = true;
            r.firing_finished = true;
            UISystem.show_menu(GlobalConsts.MED_KIT_HASH);
        }
    }
}
