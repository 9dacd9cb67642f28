using System.Numerics;
using Gorvant.Combat.Shots;
using Gorvant.Combat.Trails;
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Wrecking;

namespace Gorvant.Content;

/// <summary>
/// The six projectiles: each a small fast body that is swept before every step, crushed by its
/// first touch (the grenade after a short fuse), and gone by itself after a miss. The straight
/// shots fly without gravity; the grenade, the disk and the heavy ball arc under it. A rocket that
/// meets nothing bursts in the air a little past the aim's reach, so that a miss shows where it went.
/// </summary>
public static class Projectiles
{
    /// <summary>Seconds a projectile that hit nothing lives.</summary>
    public const float MISS_LIFETIME = 4;

    public const float GRENADE_FUSE = 0.6f;

    /// <summary>How far a missed rocket flies before it bursts: past the aim's 200, which counts from a camera ahead of the launcher.</summary>
    public const float AIRBURST_REACH = 220;

    /// <summary>
    /// A projectile: its body (its mass in bricks, as the blocks it meets), its fuse, its trail (by the weapon's preview index), and the seconds
    /// after which a miss bursts in the air (0: it is only taken away); only the rocket shows a body
    /// of its own, the trails draw the others.
    /// </summary>
    public sealed record Kind(string name, float radius, float mass, bool gravity, float activation_time, bool bfg, int trail, Func<Mesh>? mesh, Material material, float airburst = 0);

    static readonly Material paint = new("projectile", Color.White);
    static readonly Material glow = new("projectile_glow", Color.White) { EmissionEnabled = true, Emission = new Color(0.8f, 0.9f, 1) };

    static Mesh? rocket_mesh;

    public static readonly Kind ROCKET = new("rocket_projectile", 0.12f, 1, false, 0, false, ProjectileTrails.ROCKET, () => rocket_mesh ??= rocket(), paint, AIRBURST_REACH / Weapon.fire_force(Weapon.TOQ));
    public static readonly Kind GRENADE = new("grenade_projectile", 0.18f, 1, true, GRENADE_FUSE, false, ProjectileTrails.GRENADE, null, paint);
    public static readonly Kind MINIGUN = new("minigun_projectile", 0.06f, 0.3f, false, 0, false, ProjectileTrails.MINIGUN, null, glow);
    public static readonly Kind LASER = new("laser_projectile", 0.06f, 0.3f, false, 0, false, ProjectileTrails.LASER, null, glow);
    public static readonly Kind BFG = new("bfg_projectile", 0.35f, 2, true, 0, true, ProjectileTrails.BFG, null, glow);
    public static readonly Kind DISK = new("disk_projectile", 0.2f, 1, true, 0, false, ProjectileTrails.DISK, null, paint);

    /// <summary>Puts each weapon's projectile into the parameter asset.</summary>
    public static void register(GamePrefabs prefabs)
    {
        prefabs.toq_bullet_prefab = new Template(build(ROCKET));
        prefabs.grenade_launcher_bullet_prefab = new Template(build(GRENADE));
        prefabs.minigun_bullet_prefab = new Template(build(MINIGUN));
        prefabs.laser_bullet_prefab = new Template(build(LASER));
        prefabs.bfg_bullet_prefab = new Template(build(BFG));
        prefabs.disk_thrower_bullet_prefab = new Template(build(DISK));
    }

    public static SceneObject build(Kind kind)
    {
        var root = new SceneObject(kind.name);
        var trail = ProjectileTrails.build(kind.trail);
        trail.Transform.SetParent(root.Transform, keepWorldPose: false);
        root.AddComponent(new WreckingBallAuthoring { activation_time = kind.activation_time, bfg = kind.bfg, effect = trail.GetComponent<BulletTrail>() });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = kind.mass * BlockTemplates.BRICK_MASS, Swept = true, GravityFactor = kind.gravity ? 1 : 0, LinearDamping = 0, AngularDamping = 0.05f });
        root.AddComponent(new PhysicsShapeAuthoring()).SetSphere(Vector3.Zero, kind.radius);
        root.AddComponent(kind.airburst > 0 ? new SDelayedDestroyAuthoring { delay = kind.airburst, burst = true } : new SDelayedDestroyAuthoring { delay = MISS_LIFETIME });
        if (kind.mesh is not null)
        {
            root.AddComponent(new MeshRenderer { Mesh = kind.mesh(), Material = kind.material, CastShadows = false });
        }

        return root;
    }

    static Mesh rocket() => new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.09f, 0.6f, Dormant.ALONG_Z, GearPalette.OLIVE, 10)
        .AddCone(new Vector3(0, 0, 0.3f), 0.095f, 0.22f, Dormant.ALONG_Z, GearPalette.WARHEAD, 10)
        .AddBox(new Vector3(0, 0, -0.26f), new Vector3(0.3f, 0.02f, 0.12f), Quaternion.Identity, GearPalette.GUNMETAL)
        .AddBox(new Vector3(0, 0, -0.26f), new Vector3(0.02f, 0.3f, 0.12f), Quaternion.Identity, GearPalette.GUNMETAL)
        .ToMesh("RocketProjectile");





}
