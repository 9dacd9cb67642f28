using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>What each enemy type carries.</summary>
public enum EnemyArm
{
    Rifle,
    LongRifle,
    Bazooka,
}

/// <summary>
/// The enemies' weapons, each held in the right hand pointing along +z with its muzzle at the
/// barrel's end: the soldier's rifle, a long scoped rifle, and a fat tube carried on the shoulder.
/// </summary>
public static class EnemyWeapons
{
    static Mesh? long_rifle_mesh;
    static Mesh? bazooka_mesh;

    public static WeaponModel build(EnemyArm arm, SceneObject hand, Material body) => arm switch
    {
        EnemyArm.LongRifle => model(hand, long_rifle_mesh ??= build_long_rifle(), body, new Vector3(0, 0.07f, 1.08f)),
        EnemyArm.Bazooka => model(hand, bazooka_mesh ??= build_bazooka(), body, new Vector3(0, 0.2f, 0.78f)),
        _ => WeaponModels.handgun(hand, body),
    };

    static WeaponModel model(SceneObject hand, Mesh mesh, Material body, Vector3 muzzle_at)
    {
        var obj = Dormant.prop(hand, "weapon", mesh, body, Vector3.Zero);
        return new WeaponModel(obj, Dormant.node(obj, "muzzle", muzzle_at));
    }

    static Mesh build_long_rifle()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, 0.07f, 0.1f), new Vector3(0.07f, 0.1f, 0.46f), 0.02f, Quaternion.Identity, GearPalette.GUNMETAL);
        b.AddCylinder(new Vector3(0, 0.07f, 0.7f), 0.024f, 0.76f, Dormant.ALONG_Z, GearPalette.GRIP, 8);
        b.AddCylinder(new Vector3(0, 0.07f, 1.05f), 0.036f, 0.08f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 8);
        b.AddCylinder(new Vector3(0, 0.17f, 0.14f), 0.04f, 0.3f, Dormant.ALONG_Z, GearPalette.GRIP, 10);
        b.AddCylinder(new Vector3(0, 0.17f, 0.3f), 0.05f, 0.04f, Dormant.ALONG_Z, GearPalette.STEEL, 10);
        b.AddBevelledBox(new Vector3(0, -0.02f, 0.0f), new Vector3(0.06f, 0.16f, 0.07f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(0, 0.05f, -0.26f), new Vector3(0.06f, 0.14f, 0.26f), 0.02f, Quaternion.Identity, GearPalette.WARHEAD);
        return b.ToMesh("EnemyLongRifle");
    }

    /// <summary>The tube runs from behind the shoulder to well ahead of the hand, with a red warhead showing at its mouth.</summary>
    static Mesh build_bazooka()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.2f, 0.08f), 0.13f, 1.4f, Dormant.ALONG_Z, GearPalette.OLIVE, 14);
        b.AddCylinder(new Vector3(0, 0.2f, 0.74f), 0.16f, 0.14f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 14);
        b.AddCone(new Vector3(0, 0.2f, 0.74f), 0.09f, 0.1f, Dormant.ALONG_Z, GearPalette.WARHEAD, 12);
        b.AddCylinder(new Vector3(0, 0.2f, -0.6f), 0.17f, 0.14f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 14);
        b.AddCylinder(new Vector3(0, 0.2f, 0.3f), 0.135f, 0.08f, Dormant.ALONG_Z, GearPalette.YELLOW, 14);
        b.AddBevelledBox(new Vector3(0, -0.02f, 0), new Vector3(0.07f, 0.2f, 0.08f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(-0.16f, 0.3f, 0.2f), new Vector3(0.06f, 0.1f, 0.2f), 0.02f, Quaternion.Identity, GearPalette.GUNMETAL);
        return b.ToMesh("EnemyBazooka");
    }
}
