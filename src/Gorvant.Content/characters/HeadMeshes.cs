/*
 * Builds the whole head of a FigureLook as a single mesh, which Figure.build draws on the head
 * joint. build runs the helpers over one shared MeshBuilder: skull and ears, face, headgear, then
 * goggles and mask if the kit has them. The helpers take s, the head's width, and give most
 * measures as multiples of it, so that the parts keep fitting when head_size changes. Nothing is
 * cut away: a piece hides what lies under it by being slightly larger, so the sizes here depend on
 * one another.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// The large toy head of a figure, in the head joint's frame (the neck at the origin, the face
/// towards +z): a rounded block with eyes, brows, nose and mouth, and the headgear over it.
/// </summary>
public static class HeadMeshes
{
    static readonly Color EYE_WHITE = new(0.98f, 0.98f, 0.96f);
    static readonly Color PUPIL = new(0.12f, 0.10f, 0.10f);
    static readonly Color LENS = new(0.20f, 0.55f, 0.70f);
    static readonly Color SHADES = new(0.08f, 0.08f, 0.10f);

    /// <summary>
    /// size is HEAD * head_size from Figure.build, 0.47 for the common build. Goggles and mask come
    /// from the kit and not from the headgear, so either can go with any hat.
    /// </summary>
    public static Mesh build(FigureLook look, float size)
    {
        var b = new MeshBuilder();
        add_head(b, look, size);
        add_face(b, look, size);
        add_headgear(b, look, size);
        if (look.kit.HasFlag(Kit.Goggles))
        {
            add_goggles(b, look, size);
        }

        if (look.kit.HasFlag(Kit.Mask))
        {
            add_mask(b, look, size);
        }

        return b.ToMesh(look.name + " head");
    }

    static void add_head(MeshBuilder b, FigureLook look, float s)
    {
        // Spans -0.005s to 1.045s, so the head joint lies at its base and the factor 1.05 in
        // Figure.head_top just clears its top.
        b.AddBevelledBox(new Vector3(0, s * 0.52f, 0), new Vector3(s, s * 1.05f, s * 0.96f), s * 0.26f, Quaternion.Identity, look.skin);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBevelledBox(new Vector3(side * s * 0.51f, s * 0.5f, 0), new Vector3(0.06f, s * 0.2f, s * 0.16f), 0.02f, Quaternion.Identity, Color.Lerp(look.skin, Color.Black, 0.08f));
        }
    }

    static void add_face(MeshBuilder b, FigureLook look, float s)
    {
        // Half the skull's depth of 0.96s, the plane of the face. The two must change together, or
        // the features sink in or float.
        float front = s * 0.48f;
        // This headgear brings dark glasses: the eyes are left out, and one bar is drawn in their
        // place after the loop.
        bool shades = look.headgear == Headgear.Mohawk;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * s * 0.2f;
            if (!shades)
            {
                b.AddBevelledBox(new Vector3(x, s * 0.56f, front), new Vector3(s * 0.2f, s * 0.2f, 0.03f), 0.01f, Quaternion.Identity, EYE_WHITE);
                // The pupil sits 0.01 nearer the nose and 0.015 further forward, so its front
                // stands ahead of the white's instead of sharing its plane.
                b.AddBevelledBox(new Vector3(x + side * -0.01f, s * 0.55f, front + 0.015f), new Vector3(s * 0.1f, s * 0.14f, 0.03f), 0.008f, Quaternion.Identity, PUPIL);
            }

            // side mirrors the tilt. With 14 the inner ends drop into a frown; with -6 they lift a
            // little.
            var brow_tilt = Angles.FromEuler(0, 0, side * (look.headgear is Headgear.BaldBeard or Headgear.Bandana ? 14 : -6));
            b.AddBevelledBox(new Vector3(x, s * 0.7f, front + 0.01f), new Vector3(s * 0.22f, s * 0.05f, 0.03f), 0.008f, brow_tilt, look.hair);
        }

        if (shades)
        {
            b.AddBevelledBox(new Vector3(0, s * 0.57f, front + 0.01f), new Vector3(s * 0.86f, s * 0.17f, 0.04f), 0.02f, Quaternion.Identity, SHADES);
        }

        // Reaches 0.06 ahead of the face plane, against 0.03 for the pupils and the glasses, so
        // the nose stands out beyond them.
        b.AddBevelledBox(new Vector3(0, s * 0.44f, front + 0.02f), new Vector3(s * 0.12f, s * 0.16f, 0.08f), 0.025f, Quaternion.Identity, Color.Lerp(look.skin, new Color(0.8f, 0.4f, 0.3f), 0.15f));
        b.AddBevelledBox(new Vector3(0, s * 0.27f, front), new Vector3(s * 0.24f, s * 0.045f, 0.03f), 0.01f, Quaternion.Identity, new Color(0.45f, 0.20f, 0.18f));
    }

    /// <summary>
    /// There is no default case, so a new enum value draws nothing until it gets its own. Helmet is
    /// the enum's zero, so a look that names no headgear wears a helmet.
    /// </summary>
    static void add_headgear(MeshBuilder b, FigureLook look, float s)
    {
        switch (look.headgear)
        {
            case Headgear.Helmet:
                add_helmet(b, look, s);
                break;
            case Headgear.HornedHelmet:
                add_helmet(b, look, s);
                add_horns(b, s);
                break;
            case Headgear.Ponytail:
                add_hair_cap(b, look, s);
                b.AddBevelledBox(new Vector3(0, s * 0.9f, 0), new Vector3(s * 1.06f, s * 0.08f, s * 1.02f), 0.02f, Quaternion.Identity, look.gear);
                b.AddSphere(new Vector3(0, s * 0.88f, -s * 0.6f), s * 0.17f, look.hair, 10, 6);
                b.AddCylinder(new Vector3(0, s * 0.6f, -s * 0.72f), s * 0.11f, s * 0.55f, Angles.FromEuler(-25, 0, 0), look.hair, 8);
                b.AddSphere(new Vector3(0, s * 0.34f, -s * 0.84f), s * 0.1f, look.hair, 8, 5);
                break;
            case Headgear.BeretBob:
                add_hair_cap(b, look, s);
                for (int side = -1; side <= 1; side += 2)
                {
                    // The hair's outer face is at 0.6s, 0.282 for s = 0.47, past the ears' 0.270,
                    // so the ears are hidden.
                    b.AddBevelledBox(new Vector3(side * s * 0.54f, s * 0.5f, -s * 0.05f), new Vector3(s * 0.12f, s * 0.62f, s * 0.9f), 0.03f, Quaternion.Identity, look.hair);
                }

                b.AddCylinder(new Vector3(s * 0.08f, s * 1.04f, -s * 0.02f), s * 0.6f, s * 0.12f, Angles.FromEuler(-6, 0, 14), look.gear, 14);
                b.AddSphere(new Vector3(s * 0.12f, s * 1.12f, 0), s * 0.06f, look.gear, 6, 4);
                break;
            case Headgear.BaldBeard:
                // The beard's front is at 0.36s + 0.16s = 0.52s, 0.244 for s = 0.47, just ahead of
                // the mouth's 0.241, so it hides the mouth that add_face drew.
                b.AddBevelledBox(new Vector3(0, s * 0.2f, s * 0.36f), new Vector3(s * 0.92f, s * 0.44f, s * 0.32f), s * 0.12f, Quaternion.Identity, look.hair);
                b.AddBevelledBox(new Vector3(0, s * 0.33f, s * 0.52f), new Vector3(s * 0.44f, s * 0.08f, 0.05f), 0.02f, Quaternion.Identity, Color.Lerp(look.hair, Color.Black, 0.2f));
                b.AddBevelledBox(new Vector3(0, s * 0.78f, 0), new Vector3(s * 1.04f, s * 0.1f, s * 1.0f), 0.03f, Quaternion.Identity, look.gear);
                break;
            case Headgear.Mohawk:
                // Skin moved 35% towards the hair colour reads as a shaved scalp, so no hair cap
                // is added.
                b.AddBevelledBox(new Vector3(0, s * 0.86f, -s * 0.02f), new Vector3(s * 1.02f, s * 0.34f, s * 0.98f), s * 0.14f, Quaternion.Identity, Color.Lerp(look.skin, look.hair, 0.35f));
                b.AddWedge(new Vector3(0, s * 1.16f, -s * 0.05f), new Vector3(s * 0.16f, s * 0.32f, s * 1.05f), Angles.FromEuler(0, 90, 0), look.gear);
                b.AddBevelledBox(new Vector3(0, s * 1.08f, s * 0.44f), new Vector3(s * 0.16f, s * 0.3f, s * 0.14f), 0.03f, Angles.FromEuler(-30, 0, 0), look.gear);
                break;
            case Headgear.Hood:
                add_hood(b, look, s);
                break;
            case Headgear.BushHat:
                add_bush_hat(b, look, s);
                break;
            case Headgear.VisorHelmet:
                add_visor_helmet(b, look, s);
                break;
            case Headgear.Beanie:
                b.AddBevelledBox(new Vector3(0, s * 0.92f, -s * 0.02f), new Vector3(s * 1.06f, s * 0.4f, s * 1.02f), s * 0.18f, Quaternion.Identity, look.gear);
                // Cuff and bobble derive their colours from gear, so a look sets one colour for
                // the whole cap.
                b.AddBevelledBox(new Vector3(0, s * 0.76f, -s * 0.02f), new Vector3(s * 1.1f, s * 0.12f, s * 1.06f), 0.03f, Quaternion.Identity, Color.Lerp(look.gear, Color.Black, 0.25f));
                b.AddSphere(new Vector3(0, s * 1.16f, -s * 0.02f), s * 0.12f, Color.Lerp(look.gear, Color.White, 0.6f), 8, 5);
                break;
            case Headgear.Bandana:
                add_hair_cap(b, look, s);
                b.AddBevelledBox(new Vector3(0, s * 0.22f, s * 0.3f), new Vector3(s * 1.04f, s * 0.38f, s * 0.44f), s * 0.1f, Quaternion.Identity, look.gear);
                b.AddWedge(new Vector3(0, s * 0.04f, s * 0.5f), new Vector3(s * 0.5f, s * 0.2f, 0.06f), Angles.FromEuler(180, 0, 0), look.gear);
                b.AddBevelledBox(new Vector3(0, s * 0.88f, 0), new Vector3(s * 1.06f, s * 0.12f, s * 1.02f), 0.02f, Quaternion.Identity, look.gear);
                b.AddBevelledBox(new Vector3(s * 0.1f, s * 0.82f, -s * 0.6f), new Vector3(0.05f, s * 0.4f, 0.1f), 0.015f, Angles.FromEuler(-20, 0, 25), look.gear);
                break;
        }
    }

    /// <summary>
    /// Hair shared by the Ponytail, BeretBob and Bandana cases. Its top reaches 0.86s + 0.2s =
    /// 1.06s, barely above the skull's 1.045s; a lower cap would let the skin through.
    /// </summary>
    static void add_hair_cap(MeshBuilder b, FigureLook look, float s)
    {
        b.AddBevelledBox(new Vector3(0, s * 0.86f, -s * 0.02f), new Vector3(s * 1.05f, s * 0.4f, s * 1.01f), s * 0.18f, Quaternion.Identity, look.hair);
        b.AddBevelledBox(new Vector3(0, s * 0.56f, -s * 0.46f), new Vector3(s * 1.05f, s * 0.7f, s * 0.12f), 0.04f, Quaternion.Identity, look.hair);
        b.AddBevelledBox(new Vector3(s * 0.18f, s * 0.86f, s * 0.46f), new Vector3(s * 0.5f, s * 0.16f, s * 0.1f), 0.03f, Angles.FromEuler(0, 0, -10), look.hair);
    }

    /// <summary>
    /// Also the base of the horned helmet. The shell covers 0.65s to 1.15s, and the darker peak and
    /// rim lie across its lower edge.
    /// </summary>
    static void add_helmet(MeshBuilder b, FigureLook look, float s)
    {
        b.AddBevelledBox(new Vector3(0, s * 0.9f, -s * 0.02f), new Vector3(s * 1.14f, s * 0.5f, s * 1.1f), s * 0.22f, Quaternion.Identity, look.gear);
        b.AddBevelledBox(new Vector3(0, s * 0.7f, s * 0.5f), new Vector3(s * 1.16f, s * 0.07f, s * 0.2f), 0.02f, Quaternion.Identity, Color.Lerp(look.gear, Color.Black, 0.2f));
        b.AddBevelledBox(new Vector3(0, s * 0.68f, -s * 0.02f), new Vector3(s * 1.18f, s * 0.08f, s * 1.14f), 0.02f, Quaternion.Identity, Color.Lerp(look.gear, Color.Black, 0.3f));
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBevelledBox(new Vector3(side * s * 0.5f, s * 0.34f, s * 0.05f), new Vector3(0.03f, s * 0.4f, 0.04f), 0.01f, Quaternion.Identity, look.trim);
        }
    }

    static void add_horns(MeshBuilder b, float s)
    {
        var horn = new Color(0.95f, 0.90f, 0.78f);
        for (int side = -1; side <= 1; side += 2)
        {
            // Leans each horn outwards: for side = 1, -55 about z tips the upright axis towards
            // +x. It is placed at 0.5s, inside the shell's half width of 0.57s, so its root is
            // buried.
            b.AddCone(new Vector3(side * s * 0.5f, s * 0.95f, 0), s * 0.14f, s * 0.55f, Angles.FromEuler(0, 0, -side * 55), horn, 10);
        }

        // The crest spans 1.10s to 1.26s, sunk 0.05s into the shell. EnemyVisuals.height allows
        // 0.12 above head_top: with the chief's s of 0.517 the crest ends at 0.651, under 0.543 +
        // 0.12 = 0.663.
        b.AddBevelledBox(new Vector3(0, s * 1.18f, 0), new Vector3(s * 0.12f, s * 0.16f, s * 0.9f), 0.03f, Quaternion.Identity, horn);
    }

    /// <summary>
    /// A box open at the front: roof, two sides and a back, so the eyes stay in view. The sides
    /// reach out to 0.61s and swallow the ears.
    /// </summary>
    static void add_hood(MeshBuilder b, FigureLook look, float s)
    {
        var hood = look.gear;
        var lining = Color.Lerp(hood, Color.Black, 0.35f);
        b.AddBevelledBox(new Vector3(0, s * 1.08f, -s * 0.06f), new Vector3(s * 1.18f, s * 0.18f, s * 1.12f), s * 0.08f, Quaternion.Identity, hood);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBevelledBox(new Vector3(side * s * 0.56f, s * 0.52f, -s * 0.04f), new Vector3(s * 0.1f, s * 1.1f, s * 1.1f), 0.03f, Quaternion.Identity, hood);
        }

        b.AddBevelledBox(new Vector3(0, s * 0.52f, -s * 0.58f), new Vector3(s * 1.18f, s * 1.1f, s * 0.1f), 0.03f, Quaternion.Identity, hood);
        b.AddWedge(new Vector3(0, s * 1.2f, -s * 0.3f), new Vector3(s * 0.9f, s * 0.14f, s * 0.7f), Quaternion.Identity, hood);
        b.AddBevelledBox(new Vector3(0, s * 0.2f, s * 0.45f), new Vector3(s * 0.96f, s * 0.36f, 0.06f), 0.02f, Quaternion.Identity, lining);
        // Set at a fixed height instead of a multiple of s, because this collar goes round the
        // neck joint at the origin.
        b.AddBevelledBox(new Vector3(0, 0.02f, -s * 0.1f), new Vector3(s * 1.1f, 0.12f, s * 0.9f), 0.04f, Quaternion.Identity, hood);
    }

    /// <summary>A wide floppy brim round a low crown: a disc that reads from far away.</summary>
    static void add_bush_hat(MeshBuilder b, FigureLook look, float s)
    {
        var band = Color.Lerp(look.gear, Color.Black, 0.35f);
        // The brim is about twice as wide as the head. Its -4 pitch lifts the front edge by about
        // 0.07s, away from the eyes.
        b.AddCylinder(new Vector3(0, s * 0.88f, -s * 0.02f), s * 1.02f, s * 0.07f, Angles.FromEuler(-4, 0, 0), look.gear, 16);
        b.AddBevelledBox(new Vector3(0, s * 1.02f, -s * 0.02f), new Vector3(s * 0.98f, s * 0.3f, s * 0.94f), s * 0.14f, Quaternion.Identity, look.gear);
        b.AddBevelledBox(new Vector3(0, s * 0.94f, -s * 0.02f), new Vector3(s * 1.0f, s * 0.08f, s * 0.96f), 0.02f, Quaternion.Identity, band);
    }

    /// <summary>A flat-topped steel helmet, wider than the head, with cheek guards and a dark visor over the eyes.</summary>
    static void add_visor_helmet(MeshBuilder b, FigureLook look, float s)
    {
        var dark = Color.Lerp(look.gear, Color.Black, 0.55f);
        // The small bevel, 0.1s against 0.22s in add_helmet, is what makes the top flat.
        b.AddBevelledBox(new Vector3(0, s * 0.95f, -s * 0.02f), new Vector3(s * 1.24f, s * 0.5f, s * 1.16f), s * 0.1f, Quaternion.Identity, look.gear);
        b.AddBevelledBox(new Vector3(0, s * 1.22f, -s * 0.02f), new Vector3(s * 0.3f, s * 0.08f, s * 0.9f), 0.02f, Quaternion.Identity, dark);
        // The visor spans 0.46s to 0.70s, taking in the eye whites at 0.46s to 0.66s. Its front is
        // at 0.55s, 0.2585 for s = 0.47, against 0.2556 for the pupils, so it covers the eyes that
        // add_face still draws.
        b.AddBevelledBox(new Vector3(0, s * 0.58f, s * 0.5f), new Vector3(s * 1.02f, s * 0.24f, s * 0.1f), 0.02f, Quaternion.Identity, SHADES);
        for (int side = -1; side <= 1; side += 2)
        {
            // The guards reach up to 0.73s, into the shell that starts at 0.70s, and the back
            // plate has the same height, so the three join as one band.
            b.AddBevelledBox(new Vector3(side * s * 0.58f, s * 0.45f, -s * 0.02f), new Vector3(s * 0.12f, s * 0.56f, s * 1.02f), 0.03f, Quaternion.Identity, look.gear);
        }

        b.AddBevelledBox(new Vector3(0, s * 0.45f, -s * 0.54f), new Vector3(s * 1.24f, s * 0.56f, s * 0.12f), 0.03f, Quaternion.Identity, look.gear);
    }

    /// <summary>A cloth over the nose and mouth, in the trim colour.</summary>
    static void add_mask(MeshBuilder b, FigureLook look, float s)
    {
        b.AddBevelledBox(new Vector3(0, s * 0.28f, s * 0.3f), new Vector3(s * 1.04f, s * 0.36f, s * 0.42f), s * 0.1f, Quaternion.Identity, look.trim);
        // Half a turn about x sets the wedge upside down, as a flap hanging below the cloth's
        // lower edge at 0.10s.
        b.AddWedge(new Vector3(0, s * 0.08f, s * 0.5f), new Vector3(s * 0.5f, s * 0.18f, 0.06f), Angles.FromEuler(180, 0, 0), look.trim);
    }

    static void add_goggles(MeshBuilder b, FigureLook look, float s)
    {
        // At 0.98s, well above the eyes at 0.56s, the goggles sit pushed up on the forehead or hat
        // and hide nothing of the face.
        b.AddBevelledBox(new Vector3(0, s * 0.98f, s * 0.5f), new Vector3(s * 0.8f, s * 0.16f, 0.07f), 0.02f, Quaternion.Identity, look.trim);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddCylinder(new Vector3(side * s * 0.19f, s * 0.98f, s * 0.54f), s * 0.1f, 0.05f, Dormant.ALONG_Z, LENS, 10);
        }
    }
}
