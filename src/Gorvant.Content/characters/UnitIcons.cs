using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The markers over an enemy: the arrow that points at a target, the skull that marks a boss,
/// and the target emplacement ring at its feet. Icons face the unit's +x, the side that faces
/// the player.
/// </summary>
public static class UnitIcons
{
    public static readonly Color ENEMY_RED = new(0.92f, 0.16f, 0.14f);

    /// <summary>The boss's skull colour, FF2B2B.</summary>
    public static readonly Color BOSS_SKULL = Color.FromHex("FF2B2B");

    static readonly Color SKULL_WHITE = new(0.96f, 0.95f, 0.90f);
    static readonly Color SOCKET = new(0.10f, 0.08f, 0.08f);

    static Mesh? arrow;
    static Mesh? target_ring;
    static readonly Dictionary<Color, Mesh> skulls = new();

    public static Mesh ARROW => arrow ??= build_arrow();

    public static Mesh TARGET_RING => target_ring ??= build_target_ring();

    public static Mesh skull(Color bone) =>
        skulls.TryGetValue(bone, out var mesh) ? mesh : skulls[bone] = build_skull(bone);

    public static Color skull_colour(bool boss) => boss ? BOSS_SKULL : SKULL_WHITE;

    /// <summary>A fat arrow pointing down, its tip at the origin.</summary>
    static Mesh build_arrow()
    {
        var b = new MeshBuilder();
        b.AddCone(new Vector3(0, 0.32f, 0), 0.3f, 0.32f, Angles.FromEuler(180, 0, 0), ENEMY_RED, 4);
        b.AddBevelledBox(new Vector3(0, 0.52f, 0), new Vector3(0.2f, 0.4f, 0.2f), 0.05f, Props.yaw(45), ENEMY_RED);
        return b.ToMesh("ArrowIcon");
    }

    /// <summary>A skull looking along +x, centred on the origin.</summary>
    static Mesh build_skull(Color bone)
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, 0.06f, 0), new Vector3(0.44f, 0.4f, 0.46f), 0.14f, Quaternion.Identity, bone);
        b.AddBevelledBox(new Vector3(0.04f, -0.17f, 0), new Vector3(0.3f, 0.14f, 0.3f), 0.05f, Quaternion.Identity, bone);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBevelledBox(new Vector3(0.22f, 0.05f, side * 0.1f), new Vector3(0.03f, 0.12f, 0.12f), 0.02f, Quaternion.Identity, SOCKET);
        }

        b.AddBevelledBox(new Vector3(0.22f, -0.07f, 0), new Vector3(0.03f, 0.06f, 0.05f), 0.01f, Quaternion.Identity, SOCKET);
        for (int tooth = -1; tooth <= 1; tooth++)
        {
            b.AddBevelledBox(new Vector3(0.19f, -0.19f, tooth * 0.07f), new Vector3(0.02f, 0.07f, 0.015f), 0.005f, Quaternion.Identity, SOCKET);
        }

        return b.ToMesh("SkullIcon");
    }

    static Mesh build_target_ring()
    {
        var b = new MeshBuilder();
        b.AddCylinder(new Vector3(0, 0.01f, 0), 1.0f, 0.02f, Quaternion.Identity, ENEMY_RED, 28);
        b.AddCylinder(new Vector3(0, 0.02f, 0), 0.82f, 0.02f, Quaternion.Identity, SKULL_WHITE, 28);
        b.AddCylinder(new Vector3(0, 0.03f, 0), 0.6f, 0.02f, Quaternion.Identity, ENEMY_RED, 28);
        for (int i = 0; i < 4; i++)
        {
            var turn = Props.yaw(i * 90);
            b.AddBox(Vector3.Transform(new Vector3(0, 0.04f, 0.9f), turn), new Vector3(0.1f, 0.02f, 0.32f), turn, SKULL_WHITE);
        }

        return b.ToMesh("TargetEmplacement");
    }
}
