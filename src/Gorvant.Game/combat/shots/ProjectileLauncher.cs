using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Player;
using Gorvant.Combat.Trails;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Ids;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Tweens;
using Gorvant.Physics.Conversion;

namespace Gorvant.Combat.Shots;

/// <summary>
/// Makes a weapon's projectile and sends it off: made from the weapon's template at the launch
/// point looking at the target, with a fresh id, its trail handed to the bridge's projectile map
/// for the trail's lifetime, and its start velocity set before it becomes an entity body.
/// </summary>
public static class ProjectileLauncher
{
    public const float DEFAULT_TRAIL_LIFETIME = 2.9f;
    public const float LONG_TRAIL_LIFETIME = 4.5f;

    /// <summary>
    /// Makes the projectile at the player's launch point; <paramref name="follow"/> is what the
    /// camera follows of it: its trail, or the projectile itself. False without a template.
    /// </summary>
    public static bool instantiate_bullet(string weapon, PlayerAuthoring hero, Vector3 target, Vector3 rocket_correction, Scene scene, [NotNullWhen(true)] out SceneObject? projectile, [NotNullWhen(true)] out Transform? follow)
    {
        projectile = null;
        follow = null;
        var template = WeaponSystem.get_bullet_prefab(weapon);
        if (template is null)
        {
            return false;
        }

        projectile = template.Instantiate(scene);
        var start = (hero.rocket_t ?? hero.Transform).Position;
        projectile.Transform.Position = start;
        projectile.Transform.Rotation = Angles.LookRotation(Math3d.NormalizeSafe(target - start, Vector3.UnitZ), Vector3.UnitY);
        if (weapon == Weapon.TOQ)
        {
            projectile.Transform.Rotation *= Angles.FromEuler(rocket_correction);
        }

        uint id = SIdGen.get_id();
        follow = projectile.Transform;
        if (projectile.GetComponent<WreckingBallAuthoring>() is { } ball)
        {
            ball.id = id;
            if (ball.effect is { } trail)
            {
                follow = register_trail(trail, projectile, id, trail_lifetime(weapon));
            }
        }

        return true;
    }

    /// <summary>The start velocity: along the muzzle for the straight shooters, a throw that lands on the target for the rest.</summary>
    public static Vector3 launch_velocity(string weapon, Vector3 start, Vector3 target, Transform? muzzle, float grenade_launcher_speed)
    {
        var forward = muzzle?.Forward ?? Math3d.NormalizeSafe(target - start, Vector3.UnitZ);
        return weapon switch
        {
            Weapon.GRENADE_LAUNCHER => WeaponSystem.get_throw_at_target_with_speed(start, target, grenade_launcher_speed),
            Weapon.DISK_THROWER or Weapon.BPG => WeaponSystem.get_throw_at_target_with_speed(start, target, Weapon.fire_force(weapon)),
            _ => forward * Weapon.fire_force(weapon),
        };
    }

    /// <summary>The projectile leaves with <paramref name="velocity"/> as the entity body it becomes.</summary>
    public static void launch(SceneObject projectile, Vector3 velocity)
    {
        if (projectile.GetComponent<PhysicsBodyAuthoring>() is { } body)
        {
            body.InitialLinearVelocity = velocity;
        }

        DotsSystem.convert_simple(projectile);
    }

    /// <summary>The trail leaves its projectile for the bridge, which moves it with the projectile's body until its time is up.</summary>
    static Transform register_trail(BulletTrail trail, SceneObject projectile, uint id, float lifetime)
    {
        trail.Transform.SetParent(null, keepWorldPose: true);
        trail.Transform.Position = projectile.Transform.Position;
        if (SHybridEventManager.i is { } bridge)
        {
            bridge.bullet_map[id] = trail;
            STweenSystem.delayed_call(lifetime, () =>
            {
                bridge.bullet_map.Remove(id);
                if (!trail.SceneObject.IsDestroyed)
                {
                    trail.SceneObject.Destroy();
                }
            });
        }

        return trail.Transform;
    }

    static float trail_lifetime(string weapon) => weapon is Weapon.GRENADE_LAUNCHER or Weapon.DISK_THROWER ? LONG_TRAIL_LIFETIME : DEFAULT_TRAIL_LIFETIME;
}
