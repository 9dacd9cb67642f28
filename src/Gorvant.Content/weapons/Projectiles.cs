using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The six projectiles: each a small fast body that is swept before every step, crushed by its
/// first touch (the grenade after a short fuse), and gone by itself after a miss. The straight
/// shots fly without gravity; the grenade, the disk and the heavy ball arc under it.
/// </summary>
public static class Projectiles
{
    /// <summary>Seconds a projectile that hit nothing lives.</summary>
    public const float MISS_LIFETIME = 4;

    public const float GRENADE_FUSE = 0.6f;

    public sealed record Kind(string name, float radius, float mass, bool gravity, float activation_time, bool bfg, Func<Mesh> mesh, Material material);

    static readonly Material paint = new("projectile", Color.White);
    static readonly Material glow = new("projectile_glow", Color.White) { EmissionEnabled = true, Emission = new Color(0.8f, 0.9f, 1) };

    static Mesh? rocket_mesh, grenade_mesh, tracer_mesh, bolt_mesh, ball_mesh, disk_mesh;

    public static readonly Kind ROCKET = new("rocket_projectile", 0.12f, 1, false, 0, false, () => rocket_mesh ??= rocket(), paint);
    public static readonly Kind GRENADE = new("grenade_projectile", 0.18f, 1, true, GRENADE_FUSE, false, () => grenade_mesh ??= grenade(), paint);
    public static readonly Kind MINIGUN = new("minigun_projectile", 0.06f, 0.3f, false, 0, false, () => tracer_mesh ??= tracer(), glow);
    public static readonly Kind LASER = new("laser_projectile", 0.06f, 0.3f, false, 0, false, () => bolt_mesh ??= bolt(), glow);
    public static readonly Kind BFG = new("bfg_projectile", 0.35f, 2, true, 0, true, () => ball_mesh ??= ball(), glow);
    public static readonly Kind DISK = new("disk_projectile", 0.2f, 1, true, 0, false, () => disk_mesh ??= disk(), paint);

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
        root.AddComponent(new WreckingBallAuthoring { activation_time = kind.activation_time, bfg = kind.bfg });
        root.AddComponent(new PhysicsBodyAuthoring { Mass = kind.mass, Swept = true, GravityFactor = kind.gravity ? 1 : 0, LinearDamping = 0, AngularDamping = 0.05f });
        root.AddComponent(new PhysicsShapeAuthoring()).SetSphere(Vector3.Zero, kind.radius);
        root.AddComponent(new SDelayedDestroyAuthoring { delay = MISS_LIFETIME });
        root.AddComponent(new MeshRenderer { Mesh = kind.mesh(), Material = kind.material, CastShadows = false });
        return root;
    }

    static Mesh rocket() => new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.09f, 0.6f, Dormant.ALONG_Z, GearPalette.OLIVE, 10)
        .AddCone(new Vector3(0, 0, 0.3f), 0.095f, 0.22f, Dormant.ALONG_Z, GearPalette.WARHEAD, 10)
        .AddBox(new Vector3(0, 0, -0.26f), new Vector3(0.3f, 0.02f, 0.12f), Quaternion.Identity, GearPalette.GUNMETAL)
        .AddBox(new Vector3(0, 0, -0.26f), new Vector3(0.02f, 0.3f, 0.12f), Quaternion.Identity, GearPalette.GUNMETAL)
        .ToMesh("RocketProjectile");

    static Mesh grenade() => new MeshBuilder()
        .AddSphere(Vector3.Zero, 0.18f, GearPalette.OLIVE, 10, 6)
        .AddCylinder(new Vector3(0, 0.16f, 0), 0.06f, 0.08f, Quaternion.Identity, GearPalette.YELLOW, 8)
        .ToMesh("GrenadeProjectile");

    static Mesh tracer() => new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.04f, 0.5f, Dormant.ALONG_Z, GearPalette.YELLOW, 6)
        .ToMesh("TracerProjectile");

    static Mesh bolt() => new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.05f, 0.9f, Dormant.ALONG_Z, GearPalette.LASER, 6)
        .ToMesh("LaserBolt");

    static Mesh ball() => new MeshBuilder()
        .AddSphere(Vector3.Zero, 0.35f, GearPalette.PLASMA, 12, 8)
        .ToMesh("PlasmaBall");

    static Mesh disk() => new MeshBuilder()
        .AddCylinder(Vector3.Zero, 0.22f, 0.05f, Quaternion.Identity, GearPalette.STEEL, 14)
        .AddCylinder(Vector3.Zero, 0.1f, 0.07f, Quaternion.Identity, GearPalette.ORANGE, 10)
        .ToMesh("DiskProjectile");
}
