/*
 * Fills a background's root with a city made from a Style and a seed. The build method first makes
 * a small set of building designs, then lays the street, places the designs in side blocks and a
 * skyline, and sets out the lamps. One seeded Random runs through the designs, the side blocks and
 * the skyline in that order, so an added, removed or reordered draw changes everything placed
 * after it. The street and the lamps draw nothing from it.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// A city around the play corridor: blocks of buildings down both sides, a taller skyline
/// beyond the aim ray's reach, pavement underfoot and street lamps along the corridor's edges.
/// A few building designs are made per city and repeated, so each is drawn in one batch.
/// </summary>
public static class CityScenery
{
    /// <summary>
    /// What tells one city from another. The walls and roofs must not be empty, since designs pick
    /// from them by remainder; both floor limits are inclusive, and max_floors must not be below
    /// min_floors.
    /// </summary>
    public sealed record Style(
        string name,
        Color[] walls,
        Color trim,
        int min_floors,
        int max_floors,
        RoofKind[] roofs,
        Color pavement,
        float lit_share = 0)
    {
        public Color glass { get; init; } = new(0.48f, 0.64f, 0.80f);

        /// <summary>
        /// A lit share above zero is what makes a city a night one: it also switches the road paint
        /// and the lamps to their night look.
        /// </summary>
        public bool night => lit_share > 0;
    }

    /// <summary>
    /// Designs cycle through the style's walls and roofs, so with four of each, designs 0 and 4
    /// share a wall colour and roof and can differ only in size and lit windows.
    /// </summary>
    const int DESIGNS = 8;
    const float STREET_GAP = 10;

    public static void build(SceneObject root, Style style, int seed)
    {
        var scatter = new Random(seed);
        var body = new Material(style.name + " Buildings", Color.White);
        // Used only where a design has a lit mesh, so by day nothing is drawn with it.
        var lit = new Material(style.name + " Lit Windows", Color.White) { EmissionEnabled = true, Emission = new Color(0.55f, 0.45f, 0.25f) };
        var designs = make_designs(style, scatter);
        add_ground(root, style);
        add_side_blocks(Dormant.node(root, "Blocks", default), designs, body, lit, scatter);
        add_skyline(Dormant.node(root, "Skyline", default), designs, body, lit, scatter);
        add_lamps(Dormant.node(root, "Lamps", default), style);
    }

    static List<(BuildingLook look, Mesh body, Mesh? lit)> make_designs(Style style, Random scatter)
    {
        var designs = new List<(BuildingLook, Mesh, Mesh?)>();
        for (int i = 0; i < DESIGNS; i++)
        {
            // Widths come out as 14, 17, 20 or 23 and depths as 14, 17 or 20; add_side_blocks
            // spaces its rows for a longest side of 23. The arguments are evaluated left to right,
            // so their order is also the order of the draws.
            var look = new BuildingLook(
                $"{style.name} Building {i}",
                14 + scatter.Next(4) * 3,
                14 + scatter.Next(3) * 3,
                style.min_floors + scatter.Next(style.max_floors - style.min_floors + 1),
                style.walls[i % style.walls.Length],
                style.trim,
                style.roofs[i % style.roofs.Length])
            {
                glass = style.glass,
                lit_share = style.lit_share,
            };
            // The window seed belongs to the design, so every copy of a design has the same
            // windows lit.
            var (mesh, lit) = BuildingMeshes.build(look, scatter.Next());
            designs.Add((look, mesh, lit));
        }

        return designs;
    }

    /// <summary>Pavement everywhere and a road down the corridor: all of it flat, so it hides nothing that stands on it.</summary>
    static void add_ground(SceneObject root, Style style)
    {
        var asphalt = Color.Lerp(style.pavement, Color.Black, 0.25f);
        var paint = style.night ? new Color(0.80f, 0.78f, 0.66f) : new Color(0.95f, 0.94f, 0.88f);
        // With a half width of 36 the road reaches 30 to each side, leaving a strip of pavement
        // inside the corridor.
        float road_half = PlayArea.HALF_WIDTH - 6;
        // The flat layers are stacked so that no two tops share a height and flicker: pavement
        // ends at 0.02, asphalt at 0.035 and paint at 0.05.
        var b = new MeshBuilder()
            .AddBox(new Vector3(0, 0.01f, 200), new Vector3(900, 0.02f, 1000), Quaternion.Identity, style.pavement)
            .AddBox(new Vector3(0, 0.025f, 120), new Vector3(road_half * 2, 0.02f, 420), Quaternion.Identity, asphalt);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBevelledBox(new Vector3(side * (road_half + 0.4f), 0.05f, 120), new Vector3(0.8f, 0.08f, 420), 0.03f, Quaternion.Identity, Color.Lerp(style.pavement, Color.White, 0.25f));
            b.AddBox(new Vector3(side * (road_half - 1.2f), 0.04f, 120), new Vector3(0.3f, 0.02f, 420), Quaternion.Identity, paint);
        }

        // Centre dashes are 4 long with gaps of 5; the last is centred at 325 and ends at 327,
        // before the road does at 330.
        for (float z = -80; z < 330; z += 9)
        {
            b.AddBox(new Vector3(0, 0.04f, z), new Vector3(0.5f, 0.02f, 4), Quaternion.Identity, paint);
        }

        // A crossing at z = 24: twelve stripes have eleven gaps, hence the 11, which puts them 5
        // apart from -27.5 to 27.5.
        for (int stripe = 0; stripe < 12; stripe++)
        {
            b.AddBox(new Vector3(-road_half + 2.5f + stripe * (road_half * 2 - 5) / 11, 0.04f, 24), new Vector3(1.6f, 0.02f, 5), Quaternion.Identity, paint);
        }

        Dormant.prop(root, "Pavement", b.ToMesh(style.name + " Street"), Props.PAINTED, Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    /// <summary>
    /// The lit windows hang under the building's own object, so they follow its place, turn and any
    /// scale set above it.
    /// </summary>
    static void building(SceneObject parent, (BuildingLook look, Mesh body, Mesh? lit) design, Material body, Material lit, Vector3 at, float yaw)
    {
        var obj = Dormant.prop(parent, "Building", design.body, body, at, new Vector3(0, yaw, 0));
        if (design.lit is not null)
        {
            Dormant.prop(obj, "Windows", design.lit, lit, Vector3.Zero).GetComponent<MeshRenderer>()!.CastShadows = false;
        }
    }

    static void add_side_blocks(SceneObject parent, List<(BuildingLook look, Mesh body, Mesh? lit)> designs, Material body, Material lit, Random scatter)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            for (int row = 0; row < 3; row++)
            {
                float z = -50;
                while (z < 300)
                {
                    var design = designs[scatter.Next(designs.Count)];
                    float depth = design.look.depth;
                    // A quarter turn swaps width and depth, so the longer side is used to keep the
                    // building out of the corridor whichever way it faces.
                    float half_x = MathF.Max(design.look.width, design.look.depth) * 0.5f;
                    // Walls start at least 42 from the centre line. In the widest case a row spans
                    // 45 to 68, and the next starts no nearer than 68, so walls of neighbouring
                    // rows can at most touch.
                    float x = side * (PlayArea.HALF_WIDTH + 6 + half_x + row * 26 + scatter.Next(4));
                    building(parent, design, body, lit, new Vector3(x, 0, z + depth * 0.5f), scatter.Next(4) * 90);
                    // One time in three the gap is a street of 12, otherwise an alley of 4.
                    z += depth + STREET_GAP * (scatter.Next(3) == 0 ? 1 : 0.2f) + 2;
                }
            }
        }
    }

    static void add_skyline(SceneObject parent, List<(BuildingLook look, Mesh body, Mesh? lit)> designs, Material body, Material lit, Random scatter)
    {
        for (int row = 0; row < 2; row++)
        {
            float x = -260;
            while (x < 260)
            {
                var design = designs[scatter.Next(designs.Count)];
                float half = MathF.Max(design.look.width, design.look.depth) * 0.5f;
                float z = PlayArea.FAR + 50 + row * 45 + scatter.Next(20);
                // The tower is a plain node above the building so that its height can be
                // stretched, lit windows included, without touching the shared meshes.
                var obj = Dormant.node(parent, "Tower", new Vector3(x + half, 0, z), default, 1);
                building(obj, design, body, lit, Vector3.Zero, scatter.Next(4) * 90);

                // The far row stands taller, so the skyline steps up behind the targets.
                obj.Transform.LocalScale = new Vector3(1, 1.3f + row * 0.7f + scatter.Next(40) / 100f, 1);
                // Steps by the longer side, so towers in a row stay at least 4 apart however they
                // are turned.
                x += half * 2 + 4 + scatter.Next(8);
            }
        }
    }

    static void add_lamps(SceneObject parent, Style style)
    {
        var post = new Color(0.22f, 0.24f, 0.26f);
        var bulb = style.night ? new Color(1.0f, 0.92f, 0.62f) : new Color(0.92f, 0.92f, 0.86f);
        var lamp = new MeshBuilder()
            .AddCylinder(new Vector3(0, 3.5f, 0), 0.15f, 7, Quaternion.Identity, post, 8)
            .AddBevelledBox(new Vector3(0, 7.0f, 0.8f), new Vector3(0.25f, 0.2f, 1.8f), 0.05f, Quaternion.Identity, post)
            .AddBevelledBox(new Vector3(0, 6.8f, 1.5f), new Vector3(0.6f, 0.25f, 0.7f), 0.08f, Quaternion.Identity, bulb)
            .AddCylinder(new Vector3(0, 0.3f, 0), 0.3f, 0.6f, Quaternion.Identity, post, 8)
            .ToMesh(style.name + " Lamp");
        // The lamp is one mesh with one material, so at night the post glows along with the bulb.
        var material = style.night
            ? new Material(style.name + " Lamp", Color.White) { EmissionEnabled = true, Emission = new Color(0.25f, 0.22f, 0.12f) }
            : Props.PAINTED;
        for (int side = -1; side <= 1; side += 2)
        {
            for (int i = 0; i < 9; i++)
            {
                // The arm leans over the corridor's edge but stays outside it.
                var at = new Vector3(side * (PlayArea.HALF_WIDTH + 3), 0, -10 + i * 30);
                // The arm is modelled along +z and the turn points it at the corridor; its head
                // reaches 1.85 inwards from x = 39, to about 37, still outside the edge at 36.
                Dormant.prop(parent, "Lamp", lamp, material, at, new Vector3(0, -side * 90, 0));
            }
        }
    }
}
