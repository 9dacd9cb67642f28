/*
 * Builds one background building from a BuildingLook and a seed. The build method lays down the
 * walls, a plinth and trim bands, then add_windows covers the four faces and add_roof finishes the
 * top. Unlit windows join the body, while lit ones go to a second builder so that they can be
 * drawn with another material. The seed decides only which windows are lit, so the same look and
 * seed give the same building.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// Background buildings as two meshes: the body with its dark or glazed windows, and the lit
/// windows, which a night background draws with a glowing material. The building stands on
/// y = 0 centred on the origin.
/// </summary>
public static class BuildingMeshes
{
    const float WINDOW_SPACING = 3.0f;
    const float WINDOW_WIDTH = 1.5f;
    const float WINDOW_HEIGHT = 1.8f;
    /// <summary>
    /// Lifts the window quads off the wall; at zero they would lie in the wall's own plane and
    /// flicker against it.
    /// </summary>
    const float PROUD = 0.04f;

    static readonly Color LIT = new(1.0f, 0.86f, 0.52f);

    public static (Mesh body, Mesh? lit) build(BuildingLook look, int seed)
    {
        var body = new MeshBuilder();
        var lit = new MeshBuilder();
        var rng = new Random(seed);
        // The top of the walls, without the 0.8 that BuildingLook.height adds; add_roof measures
        // everything from here.
        float h = look.floors * BuildingLook.FLOOR_HEIGHT;
        body.AddBevelledBox(new Vector3(0, h * 0.5f, 0), new Vector3(look.width, h, look.depth), 0.3f, Quaternion.Identity, look.wall);
        body.AddBevelledBox(new Vector3(0, 0.6f, 0), new Vector3(look.width + 0.3f, 1.2f, look.depth + 0.3f), 0.1f, Quaternion.Identity, look.trim);
        // Trim bands run along the storey lines, one every three floors from the first: seven
        // floors get them at 3.2 and 12.8.
        for (int floor = 1; floor < look.floors; floor += 3)
        {
            body.AddBox(new Vector3(0, floor * BuildingLook.FLOOR_HEIGHT, 0), new Vector3(look.width + 0.2f, 0.25f, look.depth + 0.2f), Quaternion.Identity, look.trim);
        }

        add_windows(body, lit, look, rng);
        add_roof(body, look, h);
        // With a lit_share of 0 nothing reaches the second builder, so its mesh is null and the
        // caller must check for that.
        return (body.ToMesh(look.name), lit.VertexCount > 0 ? lit.ToMesh(look.name + " lit") : null);
    }

    static void add_windows(MeshBuilder body, MeshBuilder lit, BuildingLook look, Random rng)
    {
        var faces = new (Vector3 normal, Vector3 along, float span, float offset)[]
        {
            (-Vector3.UnitZ, Vector3.UnitX, look.width, look.depth * 0.5f),
            (Vector3.UnitZ, Vector3.UnitX, look.width, look.depth * 0.5f),
            (-Vector3.UnitX, Vector3.UnitZ, look.depth, look.width * 0.5f),
            (Vector3.UnitX, Vector3.UnitZ, look.depth, look.width * 0.5f),
        };
        foreach (var (normal, along, span, offset) in faces)
        {
            // Leaves a margin at the corners and keeps at least one column: a span of 14 gives (14
            // - 1.5) / 3 = 4 columns, centred at -4.5, -1.5, 1.5 and 4.5.
            int columns = Math.Max(1, (int)((span - 1.5f) / WINDOW_SPACING));
            float first = -(columns - 1) * WINDOW_SPACING * 0.5f;
            for (int floor = 0; floor < look.floors; floor++)
            {
                // Each window reaches from 0.9 to 2.7 above its floor, which keeps it clear of the
                // trim bands on the storey lines.
                float y = floor * BuildingLook.FLOOR_HEIGHT + 1.8f;
                for (int c = 0; c < columns; c++)
                {
                    var centre = normal * (offset + PROUD) + along * (first + c * WINDOW_SPACING) + Vector3.UnitY * y;
                    // The draw lies in [0, 1), so a share of 0 lights no window and a share of 1
                    // lights them all.
                    bool is_lit = rng.NextSingle() < look.lit_share;
                    window(is_lit ? lit : body, centre, normal, along, is_lit ? LIT : look.glass);
                }
            }
        }
    }

    static void window(MeshBuilder b, Vector3 centre, Vector3 normal, Vector3 along, Color colour)
    {
        var half_w = along * (WINDOW_WIDTH * 0.5f);
        var half_h = Vector3.UnitY * (WINDOW_HEIGHT * 0.5f);
        b.AddQuad(centre - half_w - half_h, centre - half_w + half_h, centre + half_w + half_h, centre + half_w - half_h, normal, colour);
    }

    /// <summary>
    /// Here h is the top of the walls. There is no default case, so a new RoofKind without its own
    /// case leaves the walls bare on top.
    /// </summary>
    static void add_roof(MeshBuilder b, BuildingLook look, float h)
    {
        var cap = Color.Lerp(look.trim, Color.Black, 0.15f);
        switch (look.roof)
        {
            case RoofKind.Flat:
                b.AddBevelledBox(new Vector3(0, h + 0.4f, 0), new Vector3(look.width + 0.2f, 0.8f, look.depth + 0.2f), 0.1f, Quaternion.Identity, look.trim);
                break;
            case RoofKind.WaterTank:
                b.AddBevelledBox(new Vector3(0, h + 0.4f, 0), new Vector3(look.width + 0.2f, 0.8f, look.depth + 0.2f), 0.1f, Quaternion.Identity, look.trim);
                // The tank reaches from h + 2.3 to h + 4.9, where its cone sits; the legs below
                // end at h + 2.3, so these heights must change together.
                b.AddCylinder(new Vector3(look.width * 0.2f, h + 3.6f, 0), 1.4f, 2.6f, Quaternion.Identity, new Color(0.55f, 0.38f, 0.26f), 12);
                b.AddCone(new Vector3(look.width * 0.2f, h + 4.9f, 0), 1.55f, 0.9f, Quaternion.Identity, cap, 12);
                for (int leg = 0; leg < 4; leg++)
                {
                    // The leg's low bit picks the x side and its high bit the z side, so 0 to 3
                    // give the four corners (-1, -1), (1, -1), (-1, 1) and (1, 1).
                    var at = new Vector3(look.width * 0.2f + (leg % 2 * 2 - 1) * 1.0f, h + 1.5f, (leg / 2 * 2 - 1) * 1.0f);
                    b.AddBox(at, new Vector3(0.15f, 1.6f, 0.15f), Quaternion.Identity, cap);
                }

                break;
            case RoofKind.Setback:
                b.AddBevelledBox(new Vector3(0, h + 2.2f, 0), new Vector3(look.width * 0.7f, 4.4f, look.depth * 0.7f), 0.2f, Quaternion.Identity, look.wall);
                b.AddBevelledBox(new Vector3(0, h + 5.0f, 0), new Vector3(look.width * 0.4f, 1.2f, look.depth * 0.4f), 0.1f, Quaternion.Identity, look.trim);
                break;
            case RoofKind.Antenna:
                b.AddBevelledBox(new Vector3(0, h + 0.5f, 0), new Vector3(look.width + 0.2f, 1.0f, look.depth + 0.2f), 0.1f, Quaternion.Identity, look.trim);
                // The mast starts at h + 0.5, inside the roof slab, and ends at h + 11.5, just
                // under the centre of the ball.
                b.AddCylinder(new Vector3(0, h + 6, 0), 0.2f, 11, Quaternion.Identity, cap, 6);
                b.AddSphere(new Vector3(0, h + 11.6f, 0), 0.45f, new Color(0.95f, 0.3f, 0.2f), 8, 5);
                break;
            case RoofKind.Gable:
                b.AddWedge(new Vector3(0, h + 1.6f, 0), new Vector3(look.width + 0.6f, 3.2f, look.depth + 0.6f), Quaternion.Identity, look.trim);
                break;
        }
    }
}
