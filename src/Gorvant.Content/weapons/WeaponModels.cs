/*
 * Builds weapon meshes from simple solids and hangs them in a character's hand. Both build, for
 * the full set, and handgun, for the rifle, go through model, which makes one prop with a muzzle
 * node on it. A build_ method runs when its static field is still empty; props and nodes are made
 * anew on each call. Colours go into the meshes from GearPalette, so one body material serves a
 * whole weapon, and the shining parts are separate meshes with the glow material. Muzzle positions
 * are written apart from the shapes and must be moved along with the barrels.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The six weapon models, built in the frame of the hand that holds them with the grip at the
/// origin. The rocket launcher, grenade launcher and minigun point along +z. The laser, BFG and
/// disk thrower are held turned: the player turns their models by (0, -90, 0), so they are built
/// pointing along +x and placed with that turn. The meshes are shared by every character; the
/// materials are the character's own.
/// </summary>
public static class WeaponModels
{
    /// <summary>
    /// Degrees about each axis. A yaw of -90 carries +x onto +z, so a model built along +x ends up
    /// pointing the same way in the hand as those built along +z.
    /// </summary>
    public static readonly Vector3 SIDE_GRIP = new(0, -90, 0);

    /// <summary>
    /// Null until first needed, then kept while the program runs. Since characters share them,
    /// altering one of these meshes for one character would alter it for the others too.
    /// </summary>
    static Mesh? toq_mesh;
    static Mesh? rocket_mesh;
    static Mesh? grenade_launcher_mesh;
    static Mesh? minigun_mesh;
    static Mesh? laser_mesh;
    static Mesh? laser_glow_mesh;
    static Mesh? bfg_mesh;
    static Mesh? bfg_glow_mesh;
    static Mesh? disk_thrower_mesh;
    static Mesh? handgun_mesh;

    /// <summary>All six in <paramref name="hand"/>; only the rocket launcher is shown, as the default weapon.</summary>
    public static WeaponSet build(SceneObject hand, Material body, Material glow)
    {
        // The muzzle sits at the front of the tube's ring: the ring is centred at z 0.62 and 0.12
        // long, so it ends at 0.68.
        var toq = model(hand, "toq_weapon", toq_mesh ??= build_toq(), body, new Vector3(0, 0.12f, 0.68f), default);
        // Parented to the launcher's model, so it is hidden along with it, yet returned on its own
        // so that it can also be shown or hidden apart from the tube.
        var rocket = Dormant.prop(toq.model, "rocket", rocket_mesh ??= build_rocket(), body, new Vector3(0, 0.12f, 0.62f));
        var grenade = model(hand, "grenade_launcher_weapon", grenade_launcher_mesh ??= build_grenade_launcher(), body, new Vector3(0, 0.08f, 0.74f), default);
        var minigun = model(hand, "minigun_weapon", minigun_mesh ??= build_minigun(), body, new Vector3(0, 0.04f, 0.9f), default);
        // The muzzle is given in the model's own axes, before the turn: x 0.84 here comes out at z
        // 0.84 in the hand.
        var laser = model(hand, "laser_weapon", laser_mesh ??= build_laser(), body, new Vector3(0.84f, 0.06f, 0), SIDE_GRIP);
        // Needs no turn of its own: as a child of the laser's model it takes over SIDE_GRIP, and
        // it is hidden together with the body.
        Dormant.prop(laser.model, "glow", laser_glow_mesh ??= build_laser_glow(), glow, Vector3.Zero);
        var bfg = model(hand, "bfg_weapon", bfg_mesh ??= build_bfg(), body, new Vector3(0.78f, 0.1f, 0), SIDE_GRIP);
        Dormant.prop(bfg.model, "glow", bfg_glow_mesh ??= build_bfg_glow(), glow, Vector3.Zero);
        var disk = model(hand, "disk_thrower_weapon", disk_thrower_mesh ??= build_disk_thrower(), body, new Vector3(0.74f, 0.1f, 0), SIDE_GRIP);
        // The launcher is left out on purpose, as the weapon shown first. A weapon added to the
        // set must be listed here too, or it will appear in the hand together with the launcher.
        foreach (var hidden in new[] { grenade, minigun, laser, bfg, disk })
        {
            hidden.model.SetActive(false);
        }

        // The first six arguments have the same type, so the compiler will not notice two of them
        // swapped; keep them in the order of WeaponSet's parameters.
        return new WeaponSet(toq, grenade, minigun, laser, bfg, disk, rocket);
    }

    /// <summary>An enemy's compact rifle, pointing along +z.</summary>
    public static WeaponModel handgun(SceneObject hand, Material body) =>
        model(hand, "weapon", handgun_mesh ??= build_handgun(), body, new Vector3(0, 0.07f, 0.62f), default);

    /// <summary>
    /// The prop sits at the hand's origin, which is why each mesh must be built with its grip
    /// there. The muzzle hangs on the prop rather than on the hand, so it follows the model's turn.
    /// </summary>
    static WeaponModel model(SceneObject hand, string name, Mesh mesh, Material body, Vector3 muzzle_at, Vector3 turn)
    {
        var obj = Dormant.prop(hand, name, mesh, body, Vector3.Zero, turn);
        var muzzle = Dormant.node(obj, "muzzle", muzzle_at);
        return new WeaponModel(obj, muzzle);
    }

    static Mesh build_toq()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.12f, 0.08f), 0.085f, 1.15f, Dormant.ALONG_Z, GearPalette.OLIVE, 14);
        b.AddCylinder(new Vector3(0, 0.12f, 0.62f), 0.11f, 0.12f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 14);
        b.AddCylinder(new Vector3(0, 0.12f, -0.5f), 0.115f, 0.1f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 14);
        b.AddCylinder(new Vector3(0, 0.12f, 0.34f), 0.09f, 0.06f, Dormant.ALONG_Z, GearPalette.ORANGE, 14);
        b.AddBevelledBox(new Vector3(0, -0.02f, 0), new Vector3(0.06f, 0.18f, 0.08f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(0, -0.01f, 0.3f), new Vector3(0.05f, 0.15f, 0.07f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        // The sight stands to the left of the tube. Its box ends at z 0.21 (0.12 plus half of
        // 0.18), just where the lens on the next line begins.
        b.AddBevelledBox(new Vector3(-0.1f, 0.23f, 0.12f), new Vector3(0.06f, 0.08f, 0.18f), 0.02f, Quaternion.Identity, GearPalette.GUNMETAL);
        b.AddCylinder(new Vector3(-0.1f, 0.23f, 0.22f), 0.03f, 0.02f, Dormant.ALONG_Z, GearPalette.LASER, 8);
        return b.ToMesh("RocketLauncher");
    }

    /// <summary>
    /// Modelled around its own origin, then placed by build at z 0.62 in the tube. Its radii, 0.07
    /// and 0.075, stay below the tube's 0.085, so it fits inside and only its nose stands out in
    /// front.
    /// </summary>
    static Mesh build_rocket()
    {
        var b = new MeshBuilder();
        b.AddCylinder(Vector3.Zero, 0.07f, 0.08f, Dormant.ALONG_Z, GearPalette.OLIVE, 12);
        b.AddCone(new Vector3(0, 0, 0.04f), 0.075f, 0.2f, Dormant.ALONG_Z, GearPalette.WARHEAD, 12);
        return b.ToMesh("LoadedRocket");
    }

    static Mesh build_grenade_launcher()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.08f, 0.16f), 0.13f, 0.24f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 12);
        for (int i = 0; i < 6; i++)
        {
            // Six chambers, 60 degrees apart. They reach 0.08 + 0.032 = 0.112 from the drum's
            // axis, inside its radius of 0.13, and their centre at z 0.285 puts their faces just
            // proud of the drum's front at 0.28, so that they are not buried in it.
            float angle = i * MathF.PI / 3;
            var at = new Vector3(MathF.Cos(angle) * 0.08f, 0.08f + MathF.Sin(angle) * 0.08f, 0.285f);
            b.AddCylinder(at, 0.032f, 0.02f, Dormant.ALONG_Z, GearPalette.GRIP, 8);
        }

        b.AddCylinder(new Vector3(0, 0.08f, 0.5f), 0.065f, 0.46f, Dormant.ALONG_Z, GearPalette.OLIVE, 12);
        b.AddCylinder(new Vector3(0, 0.08f, 0.72f), 0.08f, 0.05f, Dormant.ALONG_Z, GearPalette.ORANGE, 12);
        b.AddBevelledBox(new Vector3(0, 0.1f, -0.12f), new Vector3(0.08f, 0.12f, 0.3f), 0.03f, Quaternion.Identity, GearPalette.GUNMETAL);
        b.AddBevelledBox(new Vector3(0, 0.04f, -0.34f), new Vector3(0.07f, 0.2f, 0.12f), 0.03f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(0, -0.03f, 0), new Vector3(0.06f, 0.17f, 0.07f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(0, 0.03f, 0.4f), new Vector3(0.1f, 0.06f, 0.18f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        return b.ToMesh("GrenadeLauncher");
    }

    static Mesh build_minigun()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, 0.04f, 0.02f), new Vector3(0.18f, 0.2f, 0.38f), 0.04f, Quaternion.Identity, GearPalette.GUNMETAL);
        for (int i = 0; i < 6; i++)
        {
            // Neighbours on a ring of six are as far apart as its radius, 0.055, so barrels 0.044
            // thick leave a gap of 0.011. Their outer edge, 0.077, stays within the rings of 0.085
            // and 0.09 that hold them together.
            float angle = i * MathF.PI / 3;
            var at = new Vector3(MathF.Cos(angle) * 0.055f, 0.04f + MathF.Sin(angle) * 0.055f, 0.52f);
            b.AddCylinder(at, 0.022f, 0.72f, Dormant.ALONG_Z, GearPalette.STEEL, 8);
        }

        b.AddCylinder(new Vector3(0, 0.04f, 0.26f), 0.09f, 0.1f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 12);
        b.AddCylinder(new Vector3(0, 0.04f, 0.52f), 0.085f, 0.04f, Dormant.ALONG_Z, GearPalette.GUNMETAL, 12);
        b.AddCylinder(new Vector3(0, 0.04f, 0.86f), 0.085f, 0.05f, Dormant.ALONG_Z, GearPalette.ORANGE, 12);
        b.AddBevelledBox(new Vector3(0, 0.2f, 0.0f), new Vector3(0.05f, 0.1f, 0.24f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(-0.16f, -0.02f, 0.0f), new Vector3(0.14f, 0.18f, 0.22f), 0.03f, Quaternion.Identity, GearPalette.OLIVE);
        b.AddBevelledBox(new Vector3(0, -0.04f, -0.02f), new Vector3(0.06f, 0.16f, 0.07f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        return b.ToMesh("Minigun");
    }

    static Mesh build_laser()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0.18f, 0.07f, 0), new Vector3(0.62f, 0.14f, 0.11f), 0.04f, Quaternion.Identity, GearPalette.SCI_WHITE);
        b.AddBevelledBox(new Vector3(0.1f, 0.15f, 0), new Vector3(0.4f, 0.05f, 0.08f), 0.02f, Quaternion.Identity, GearPalette.SCI_BLUE);
        b.AddCylinder(new Vector3(0.62f, 0.06f, 0), 0.045f, 0.34f, Dormant.ALONG_X, GearPalette.GUNMETAL, 10);
        b.AddCylinder(new Vector3(0.56f, 0.06f, 0), 0.06f, 0.04f, Dormant.ALONG_X, GearPalette.SCI_BLUE, 10);
        b.AddBevelledBox(new Vector3(-0.2f, 0.04f, 0), new Vector3(0.18f, 0.14f, 0.07f), 0.03f, Quaternion.Identity, GearPalette.SCI_BLUE);
        b.AddBevelledBox(new Vector3(0, -0.03f, 0), new Vector3(0.07f, 0.16f, 0.06f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        return b.ToMesh("Laser");
    }

    /// <summary>
    /// Uses the same coordinates as build_laser, so the two must be changed together. The body's
    /// sides lie at z 0.055 either way; the strips span 0.053 to 0.063, sunk a little so that no
    /// gap shows. The bead at the barrel's end reaches x 0.84, where the muzzle is.
    /// </summary>
    static Mesh build_laser_glow()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0.22f, 0.07f, 0.058f), new Vector3(0.42f, 0.035f, 0.01f), 0.004f, Quaternion.Identity, GearPalette.LASER);
        b.AddBevelledBox(new Vector3(0.22f, 0.07f, -0.058f), new Vector3(0.42f, 0.035f, 0.01f), 0.004f, Quaternion.Identity, GearPalette.LASER);
        b.AddSphere(new Vector3(0.8f, 0.06f, 0), 0.04f, GearPalette.LASER, 8, 5);
        return b.ToMesh("LaserGlow");
    }

    static Mesh build_bfg()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0.12f, 0.1f, 0), new Vector3(0.62f, 0.28f, 0.26f), 0.07f, Quaternion.Identity, GearPalette.GUNMETAL);
        b.AddCylinder(new Vector3(0.58f, 0.1f, 0), 0.14f, 0.3f, Dormant.ALONG_X, GearPalette.STEEL, 14);
        b.AddCylinder(new Vector3(0.72f, 0.1f, 0), 0.16f, 0.05f, Dormant.ALONG_X, GearPalette.GUNMETAL, 14);
        // Takes the values -1 and 1 only, giving one stripe on each flank. Each spans 0.12 to 0.16
        // from the middle, so it is rooted in the body, whose side is at 0.13.
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBevelledBox(new Vector3(0.1f, 0.1f, side * 0.14f), new Vector3(0.4f, 0.08f, 0.04f), 0.015f, Quaternion.Identity, GearPalette.YELLOW);
        }

        b.AddBevelledBox(new Vector3(-0.26f, 0.12f, 0), new Vector3(0.16f, 0.22f, 0.2f), 0.05f, Quaternion.Identity, GearPalette.OLIVE);
        b.AddBevelledBox(new Vector3(0, -0.06f, 0), new Vector3(0.07f, 0.16f, 0.07f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(0.08f, 0.29f, 0), new Vector3(0.3f, 0.06f, 0.06f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        return b.ToMesh("BFG");
    }

    static Mesh build_bfg_glow()
    {
        var b = new MeshBuilder();
        // Fills the barrel's mouth: its radius of 0.11 is less than the barrel's 0.14, and it
        // bulges past the front ring. The second ball is centred just above the body's top at y
        // 0.24, so about half of it shows as a dome.
        b.AddSphere(new Vector3(0.74f, 0.1f, 0), 0.11f, GearPalette.PLASMA, 12, 8);
        b.AddSphere(new Vector3(0.12f, 0.25f, 0), 0.08f, GearPalette.PLASMA, 10, 6);
        return b.ToMesh("BFGGlow");
    }

    static Mesh build_disk_thrower()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0.14f, 0.04f, 0), new Vector3(0.56f, 0.1f, 0.14f), 0.03f, Quaternion.Identity, GearPalette.GUNMETAL);
        b.AddCylinder(new Vector3(0.46f, 0.11f, 0), 0.22f, 0.03f, Quaternion.Identity, GearPalette.STEEL, 20);
        b.AddCylinder(new Vector3(0.46f, 0.13f, 0), 0.07f, 0.03f, Quaternion.Identity, GearPalette.ORANGE, 12);
        // Twelve teeth, 30 degrees apart, centred just outside the blade's edge of 0.22 so that
        // their inner halves overlap it.
        for (int i = 0; i < 12; i++)
        {
            float angle = i * MathF.PI / 6;
            var at = new Vector3(0.46f + MathF.Cos(angle) * 0.23f, 0.11f, MathF.Sin(angle) * 0.23f);
            // A positive yaw carries +x towards -z, while the positions run towards +z, hence the
            // minus. The extra 45 points a corner outwards: tooth 1 sits at 30 degrees and is
            // turned by -30 + 45 = 15. Corners reach about 0.265 from the centre, or x 0.725, just
            // short of the muzzle at 0.74.
            b.AddBox(at, new Vector3(0.05f, 0.025f, 0.05f), Angles.FromEuler(0, -angle * Angles.RadToDeg + 45, 0), GearPalette.STEEL);
        }

        b.AddBevelledBox(new Vector3(0.12f, 0.11f, 0), new Vector3(0.32f, 0.05f, 0.1f), 0.015f, Quaternion.Identity, GearPalette.YELLOW);
        b.AddBevelledBox(new Vector3(-0.2f, 0.06f, 0), new Vector3(0.16f, 0.12f, 0.1f), 0.03f, Quaternion.Identity, GearPalette.OLIVE);
        b.AddBevelledBox(new Vector3(0, -0.04f, 0), new Vector3(0.07f, 0.15f, 0.06f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        return b.ToMesh("DiskThrower");
    }

    /// <summary>
    /// The barrel overlaps the body by 0.02 and ends at z 0.61, just behind the muzzle that handgun
    /// sets at 0.62.
    /// </summary>
    static Mesh build_handgun()
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, 0.07f, 0.12f), new Vector3(0.08f, 0.12f, 0.42f), 0.025f, Quaternion.Identity, GearPalette.GUNMETAL);
        b.AddCylinder(new Vector3(0, 0.07f, 0.46f), 0.03f, 0.3f, Dormant.ALONG_Z, GearPalette.GRIP, 8);
        b.AddBevelledBox(new Vector3(0, -0.02f, 0.0f), new Vector3(0.06f, 0.16f, 0.07f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        b.AddBevelledBox(new Vector3(0, -0.02f, 0.16f), new Vector3(0.05f, 0.14f, 0.07f), 0.02f, Quaternion.Identity, GearPalette.WARHEAD);
        b.AddBevelledBox(new Vector3(0, 0.08f, -0.18f), new Vector3(0.06f, 0.12f, 0.18f), 0.02f, Quaternion.Identity, GearPalette.GRIP);
        return b.ToMesh("EnemyRifle");
    }
}
