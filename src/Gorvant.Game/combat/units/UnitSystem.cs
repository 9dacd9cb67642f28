using Gorvant.Combat.Effects;
using Gorvant.Combat.Player;
using Gorvant.Combat.Weapons;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using static Gorvant.State.Runtime.RuntimeShortcuts;

namespace Gorvant.Combat.Units;

/// <summary>Enemy deaths and the hits enemies land on the player.</summary>
public static class UnitSystem
{
    /// <summary>The health at which the player is near death.</summary>
    public const float MIN_HEALTH = 0.01f;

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
            SCmd.go(FlowCommands.start_victory);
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

        var player = S.player;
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
        SCmd.go(InterfaceCommands.update_player_health);
        SCmd.go(InterfaceCommands.show_damage, attacker.Transform);
        player?.flash_red();
        if (h <= 0)
        {
            SCmd.go(FlowCommands.player_killed);
            return;
        }

        if (h <= MIN_HEALTH)
        {
            SCmd.go(InterfaceCommands.start_low_health_blinking);
        }

        if (h <= MIN_HEALTH && !r.med_kit_offered && WeaponSystem.ammo_count > 0)
        {
            r.med_kit_offered = true;
            r.firing_finished = true;
            SCmd.go(InterfaceCommands.show_menu, GlobalConsts.MED_KIT_HASH);
        }
    }
}
