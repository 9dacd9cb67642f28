/*
 * Turns a FigureLook into a tree of scene objects that can be posed and animated. build scales the
 * fixed lengths by the look, then works outwards from the hips, since each node is placed in its
 * parent's frame, and draws a mesh on each joint; HeadMeshes supplies the head. The limb helpers
 * put the joint at the origin and let the piece hang down -y, so turning the joint swings the
 * piece. joint_paths, hips_height and head_top repeat the tree's names and offsets by hand, so
 * they must change together with build.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>
/// Builds a jointed toy figure facing +z with its feet at y = 0: hips, spine, head, arms with
/// forearms and a right hand, thighs and calves, each joint an object of its own with its piece
/// of the body drawn on it. The arms hold a weapon forward at shoulder height. That pose sits in
/// the shoulder and elbow objects above the arm and forearm joints, so every joint is unturned at
/// rest and an animation's rotations move the limbs from the hold. The right hand's frame is
/// turned back to the figure's own, so a weapon in it points along +z.
/// </summary>
public static class Figure
{
    /// <summary>
    /// Drop from the ankle to the ground. No look scales it: with leg_length 1.2 the hips stand at
    /// 0.10 + 0.74 * 1.2 + 0.04 = 1.028, against 0.88 for the common build.
    /// </summary>
    const float FOOT = 0.10f;
    const float THIGH = 0.38f;
    const float CALF = 0.36f;
    const float TORSO_HEIGHT = 0.46f;
    const float TORSO_WIDTH = 0.40f;
    const float TORSO_DEPTH = 0.25f;
    /// <summary>
    /// Arm lengths ignore the look while ARM is scaled by bulk, so a broad figure gets thicker arms
    /// and not longer ones.
    /// </summary>
    const float UPPER_ARM = 0.30f;
    const float FOREARM = 0.27f;
    const float ARM = 0.075f;
    const float LEG = 0.09f;
    const float HEAD = 0.47f;

    /// <summary>The length of a radio pack's aerial.</summary>
    const float RADIO_AERIAL = 1.05f;

    /// <summary>The hip joints sit this far below the hips.</summary>
    const float HIP_DROP = 0.04f;

    /// <summary>How high a figure of this look carries its hips when it stands.</summary>
    public static float hips_height(FigureLook look) => FOOT + (THIGH + CALF) * look.leg_length + HIP_DROP;

    /// <summary>Raised forward to hold the weapon: the upper arm, then the forearm level.</summary>
    static readonly Vector3 RIGHT_ARM_POSE = new(-75, 0, 0);
    /// <summary>
    /// The two right pitches add up to -90. The arm hangs along -y, and -90 about x brings that to
    /// +z, which is what levels the forearm.
    /// </summary>
    static readonly Vector3 RIGHT_FOREARM_POSE = new(-15, 0, 0);
    /// <summary>
    /// The 28 about y swings the left arm inwards, towards +x and the weapon in the right hand.
    /// </summary>
    static readonly Vector3 LEFT_ARM_POSE = new(-70, 28, 0);
    static readonly Vector3 LEFT_FOREARM_POSE = new(-20, 0, 0);

    /// <summary>
    /// Builds the figure in parent's frame and returns its joints, so a turn or scale of the whole
    /// figure belongs on parent. Colours go into the meshes piece by piece, which lets one body
    /// material serve every part.
    /// </summary>
    public static FigureJoints build(SceneObject parent, FigureLook look, Material body)
    {
        float bulk = look.bulk;
        float thigh = THIGH * look.leg_length;
        float calf = CALF * look.leg_length;
        // pelvis_mesh and torso_mesh work out this width again from bulk; the sums must agree, or
        // the arms no longer meet the torso's sides.
        float torso_w = TORSO_WIDTH * bulk;
        float arm = ARM * bulk;
        float leg = LEG * bulk;

        // Summed from the ground up so that the soles end at y = 0. hips_height and head_top hold
        // the same sum.
        var hips = Dormant.node(parent, "hips", new Vector3(0, FOOT + calf + thigh + HIP_DROP, 0));
        Dormant.draw(hips, pelvis_mesh(look), body);
        var spine = Dormant.node(hips, "spine", new Vector3(0, 0.08f, 0));
        Dormant.draw(spine, torso_mesh(look), body);
        // This 0.06 and the spine's 0.08 are also in head_top, which gives 0.88 + 0.08 + 0.46 +
        // 0.06 + 0.47 * 1.05, about 1.97, for the common build.
        var head = Dormant.node(spine, "head", new Vector3(0, TORSO_HEIGHT + 0.06f, 0));
        Dormant.draw(head, HeadMeshes.build(look, HEAD * look.head_size), body);

        // Half the torso plus half the arm's thickness sets the arm's inner face on the torso's
        // side: 0.2 + 0.075 = 0.275 for the common build.
        float shoulder_x = torso_w * 0.5f + arm;
        float shoulder_y = TORSO_HEIGHT - 0.07f;
        var shoulder_r = Dormant.node(spine, "shoulder_r", new Vector3(shoulder_x, shoulder_y, 0), RIGHT_ARM_POSE);
        var arm_r = Dormant.node(shoulder_r, "arm_r", default);
        Dormant.draw(arm_r, upper_arm_mesh(look, arm), body);
        var elbow_r = Dormant.node(arm_r, "elbow_r", new Vector3(0, -UPPER_ARM, 0), RIGHT_FOREARM_POSE);
        var forearm_r = Dormant.node(elbow_r, "forearm_r", default);
        Dormant.draw(forearm_r, forearm_mesh(look, arm, fist: false), body);
        // -(-75 - 15) = 90 undoes both pitches. Plain addition works because both turns are about
        // x alone; a y or z part in either right pose would call for an inverse rotation.
        var turn_back = -(RIGHT_ARM_POSE.X + RIGHT_FOREARM_POSE.X);
        var hand_r = Dormant.node(forearm_r, "hand_r", new Vector3(0, -FOREARM, 0), new Vector3(turn_back, 0, 0));
        Dormant.draw(hand_r, fist_mesh(look, arm), body);

        var shoulder_l = Dormant.node(spine, "shoulder_l", new Vector3(-shoulder_x, shoulder_y, 0), LEFT_ARM_POSE);
        var arm_l = Dormant.node(shoulder_l, "arm_l", default);
        Dormant.draw(arm_l, upper_arm_mesh(look, arm), body);
        var elbow_l = Dormant.node(arm_l, "elbow_l", new Vector3(0, -UPPER_ARM, 0), LEFT_FOREARM_POSE);
        var forearm_l = Dormant.node(elbow_l, "forearm_l", default);
        // The left arm has no hand joint, so its fist is part of the forearm mesh; on the right,
        // hand_r draws its own.
        Dormant.draw(forearm_l, forearm_mesh(look, arm, fist: true), body);

        // The left leg stands 0.05 ahead and the right 0.05 behind, a braced stance. HIP_DROP is
        // taken off here because it was added to the hips' height.
        var thigh_l = Dormant.node(hips, "thigh_l", new Vector3(-torso_w * 0.27f, -HIP_DROP, 0.05f));
        Dormant.draw(thigh_l, thigh_mesh(look, leg, thigh), body);
        var calf_l = Dormant.node(thigh_l, "calf_l", new Vector3(0, -thigh, 0));
        Dormant.draw(calf_l, calf_mesh(look, leg, calf), body);
        var thigh_r = Dormant.node(hips, "thigh_r", new Vector3(torso_w * 0.27f, -HIP_DROP, -0.05f));
        Dormant.draw(thigh_r, thigh_mesh(look, leg, thigh), body);
        var calf_r = Dormant.node(thigh_r, "calf_r", new Vector3(0, -thigh, 0));
        Dormant.draw(calf_r, calf_mesh(look, leg, calf), body);

        // The arguments go by position and share one type, so a swapped pair would compile and
        // pose the wrong limb.
        return new FigureJoints(hips, spine, head, arm_l, arm_r, forearm_l, forearm_r, hand_r, thigh_l, thigh_r, calf_l, calf_r);
    }

    /// <summary>
    /// Where the animation clips find this figure's joints, as slash paths below the object the
    /// figure was built in, itself reached by <paramref name="prefix"/> from the animated root
    /// (the player's figure is "figure").
    /// </summary>
    public static Gorvant.Engine.FigureJoints joint_paths(string prefix = "")
    {
        // An empty prefix must give no leading slash. EnemyVisuals.build puts its figure under
        // "body", and with that prefix RightForearm becomes
        // body/hips/spine/shoulder_r/arm_r/elbow_r/forearm_r.
        string hips = string.IsNullOrEmpty(prefix) ? "hips" : prefix + "/hips";
        string spine = hips + "/spine";
        // The engine's type of this name holds paths, while the bare name would mean this
        // namespace's record of objects. The paths have to pass through the shoulder and elbow
        // objects that carry the hold.
        return new Gorvant.Engine.FigureJoints
        {
            Hips = hips,
            Spine = spine,
            Head = spine + "/head",
            LeftArm = spine + "/shoulder_l/arm_l",
            LeftForearm = spine + "/shoulder_l/arm_l/elbow_l/forearm_l",
            RightArm = spine + "/shoulder_r/arm_r",
            RightForearm = spine + "/shoulder_r/arm_r/elbow_r/forearm_r",
            LeftLeg = hips + "/thigh_l",
            LeftShin = hips + "/thigh_l/calf_l",
            RightLeg = hips + "/thigh_r",
            RightShin = hips + "/thigh_r/calf_r",
        };
    }

    /// <summary>The height of the top of the head above the feet, before any headgear.</summary>
    public static float head_top(FigureLook look) =>
        FOOT + (CALF + THIGH) * look.leg_length + HIP_DROP + 0.08f + TORSO_HEIGHT + 0.06f + HEAD * look.head_size * 1.05f;

    static Mesh pelvis_mesh(FigureLook look)
    {
        float w = TORSO_WIDTH * look.bulk;
        float d = TORSO_DEPTH * look.bulk;
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, -0.01f, 0), new Vector3(w * 0.92f, 0.2f, d * 0.95f), 0.06f, Quaternion.Identity, look.trousers);
        b.AddBevelledBox(new Vector3(0, 0.08f, 0), new Vector3(w * 0.96f, 0.06f, d), 0.02f, Quaternion.Identity, look.trim);
        b.AddBevelledBox(new Vector3(0, 0.08f, d * 0.5f + 0.01f), new Vector3(0.08f, 0.07f, 0.03f), 0.01f, Quaternion.Identity, new Color(0.78f, 0.70f, 0.40f));
        return b.ToMesh(look.name + " pelvis");
    }

    static Mesh torso_mesh(FigureLook look)
    {
        float w = TORSO_WIDTH * look.bulk;
        float d = TORSO_DEPTH * look.bulk;
        float h = TORSO_HEIGHT;
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, h * 0.5f, 0), new Vector3(w, h, d), 0.08f, Quaternion.Identity, look.shirt);
        // The vest is 0.05 wider and 0.06 deeper than the shirt, so it stands clear of it. It ends
        // at 0.78 of the height, and the straps, from 0.72 to 0.92, carry on from there.
        b.AddBevelledBox(new Vector3(0, h * 0.42f, 0), new Vector3(w + 0.05f, h * 0.72f, d + 0.06f), 0.06f, Quaternion.Identity, look.vest);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBevelledBox(new Vector3(side * w * 0.22f, h * 0.28f, d * 0.5f + 0.05f), new Vector3(w * 0.26f, h * 0.22f, 0.06f), 0.02f, Quaternion.Identity, Color.Lerp(look.vest, look.trim, 0.35f));
            b.AddBevelledBox(new Vector3(side * w * 0.3f, h * 0.82f, 0), new Vector3(0.06f, h * 0.2f, d + 0.07f), 0.02f, Quaternion.Identity, look.vest);
        }

        // The neck reaches from h - 0.02 to h + 0.08, past the head joint at h + 0.06, so no gap
        // shows under the head.
        b.AddCylinder(new Vector3(0, h + 0.03f, 0), 0.075f * look.head_size, 0.1f, Quaternion.Identity, look.skin, 10);
        add_torso_kit(b, look, w, d, h);
        return b.ToMesh(look.name + " torso");
    }

    /// <summary>
    /// Adds kit to the torso's own mesh, so it moves with the spine. The flags are tested one by
    /// one and may be combined; pads are drawn by the limb meshes, goggles and mask by HeadMeshes.
    /// </summary>
    static void add_torso_kit(MeshBuilder b, FigureLook look, float w, float d, float h)
    {
        if (look.kit.HasFlag(Kit.Backpack))
        {
            b.AddBevelledBox(new Vector3(0, h * 0.5f, -d * 0.5f - 0.11f), new Vector3(w * 0.78f, h * 0.72f, 0.2f), 0.06f, Quaternion.Identity, Color.Lerp(look.vest, look.trim, 0.3f));
            b.AddCylinder(new Vector3(0, h * 0.92f, -d * 0.5f - 0.12f), 0.07f, w * 0.85f, Dormant.ALONG_X, look.gear, 10);
        }

        if (look.kit.HasFlag(Kit.Radio))
        {
            var pack = new Vector3(-w * 0.2f, h * 0.55f, -d * 0.5f - 0.13f);
            b.AddBevelledBox(pack, new Vector3(w * 0.7f, h * 0.8f, 0.24f), 0.05f, Quaternion.Identity, look.vest);
            b.AddBevelledBox(pack + new Vector3(0, h * 0.1f, -0.125f), new Vector3(w * 0.4f, h * 0.3f, 0.03f), 0.01f, Quaternion.Identity, look.trim);
            // The whip aerial rises well over the head, the figure's mark from afar.
            var foot = pack + new Vector3(-w * 0.22f, h * 0.4f, 0);
            // A cylinder is placed by its middle, hence half the length; foot lies on the pack's
            // top face. head_top does not count the aerial.
            b.AddCylinder(foot + new Vector3(0, RADIO_AERIAL / 2, 0), 0.018f, RADIO_AERIAL, Quaternion.Identity, GearPalette.GRIP, 6);
            b.AddSphere(foot + new Vector3(0, RADIO_AERIAL, 0), 0.05f, look.gear, 8, 5);
        }

        if (look.kit.HasFlag(Kit.Bandolier))
        {
            var slant = Angles.FromEuler(0, 0, 38);
            b.AddBevelledBox(new Vector3(0, h * 0.5f, d * 0.5f + 0.045f), new Vector3(0.09f, h * 1.15f, 0.04f), 0.015f, slant, look.trim);
            for (int i = -2; i <= 2; i++)
            {
                // Turning the offset by the strap's own slant keeps the five pieces on the strap:
                // for i = 2, (0, 0.18) becomes about (-0.11, 0.14).
                var at = new Vector3(0, h * 0.5f, d * 0.5f + 0.07f) + Vector3.Transform(new Vector3(0, i * 0.09f, 0), slant);
                b.AddBevelledBox(at, new Vector3(0.05f, 0.04f, 0.04f), 0.01f, slant, new Color(0.85f, 0.66f, 0.26f));
            }
        }

        if (look.kit.HasFlag(Kit.Scarf))
        {
            b.AddCylinder(new Vector3(0, h + 0.02f, 0), 0.14f * look.head_size, 0.09f, Quaternion.Identity, look.gear, 12);
            b.AddBevelledBox(new Vector3(0.05f, h - 0.06f, d * 0.5f + 0.05f), new Vector3(0.08f, 0.2f, 0.03f), 0.01f, Angles.FromEuler(0, 0, 12), look.gear);
        }
    }

    static Mesh upper_arm_mesh(FigureLook look, float arm)
    {
        var b = new MeshBuilder();
        // The extra 0.04 carries the box 0.02 past both shoulder and elbow, so the pieces overlap
        // where the joint bends.
        b.AddBevelledBox(new Vector3(0, -UPPER_ARM * 0.5f, 0), new Vector3(arm * 2, UPPER_ARM + 0.04f, arm * 2), arm * 0.45f, Quaternion.Identity, look.shirt);
        if (look.kit.HasFlag(Kit.ShoulderPads))
        {
            b.AddBevelledBox(new Vector3(0.02f, 0.01f, 0), new Vector3(arm * 2 + 0.12f, 0.12f, arm * 2 + 0.12f), 0.05f, Quaternion.Identity, look.gear);
        }

        return b.ToMesh(look.name + " upper arm");
    }

    static Mesh forearm_mesh(FigureLook look, float arm, bool fist)
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, -FOREARM * 0.45f, 0), new Vector3(arm * 1.8f, FOREARM * 0.9f, arm * 1.8f), arm * 0.4f, Quaternion.Identity, look.skin);
        b.AddBevelledBox(new Vector3(0, -FOREARM * 0.75f, 0), new Vector3(arm * 2.1f, FOREARM * 0.3f, arm * 2.1f), arm * 0.4f, Quaternion.Identity, look.gloves);
        if (fist)
        {
            b.AddBevelledBox(new Vector3(0, -FOREARM - 0.03f, 0), new Vector3(0.11f * look.bulk, 0.11f, 0.11f * look.bulk), 0.035f, Quaternion.Identity, look.gloves);
        }

        return b.ToMesh(look.name + " forearm");
    }

    static Mesh fist_mesh(FigureLook look, float arm)
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, -0.02f, 0), new Vector3(arm * 1.6f, 0.11f, arm * 1.6f), 0.035f, Quaternion.Identity, look.gloves);
        return b.ToMesh(look.name + " hand");
    }

    static Mesh thigh_mesh(FigureLook look, float leg, float thigh)
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, -thigh * 0.5f, 0), new Vector3(leg * 2.1f, thigh + 0.04f, leg * 2.2f), leg * 0.45f, Quaternion.Identity, look.trousers);
        b.AddBevelledBox(new Vector3(leg * 1.05f + 0.02f, -thigh * 0.45f, 0), new Vector3(0.05f, thigh * 0.35f, leg * 1.6f), 0.015f, Quaternion.Identity, Color.Lerp(look.trousers, look.trim, 0.4f));
        return b.ToMesh(look.name + " thigh");
    }

    static Mesh calf_mesh(FigureLook look, float leg, float calf)
    {
        var b = new MeshBuilder();
        b.AddBevelledBox(new Vector3(0, -calf * 0.45f, 0), new Vector3(leg * 1.9f, calf * 0.9f, leg * 1.9f), leg * 0.4f, Quaternion.Identity, look.trousers);
        if (look.kit.HasFlag(Kit.KneePads))
        {
            b.AddBevelledBox(new Vector3(0, -0.04f, leg * 0.95f), new Vector3(leg * 1.9f, 0.13f, 0.06f), 0.025f, Quaternion.Identity, look.gear);
        }

        b.AddBevelledBox(new Vector3(0, -calf + 0.02f, 0.01f), new Vector3(leg * 2.25f, 0.16f, leg * 2.2f), 0.04f, Quaternion.Identity, look.boots);
        // The boot's lower face is at -calf - 0.055 - 0.045 = -calf - FOOT, which is y = 0 in a
        // standing figure; the sole ends at the same height.
        b.AddBevelledBox(new Vector3(0, -calf - FOOT * 0.55f, 0.06f), new Vector3(leg * 2.3f, FOOT * 0.9f, leg * 2.2f + 0.14f), 0.04f, Quaternion.Identity, look.boots);
        b.AddBevelledBox(new Vector3(0, -calf - FOOT + 0.015f, 0.06f), new Vector3(leg * 2.35f, 0.03f, leg * 2.2f + 0.16f), 0.01f, Quaternion.Identity, Color.Lerp(look.boots, Color.Black, 0.5f));
        return b.ToMesh(look.name + " calf");
    }
}
