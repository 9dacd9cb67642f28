/*
 * Builds the laser beam's three scene objects under the touch controller's transform and stores
 * them in its fields: a sphere cap for each end and an additive line between them. All three start
 * inactive, and nothing here sets the ends of the line or shows it.
 */
using System.Numerics;
using Gorvant.Combat.Touch;
using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>The laser's beam: a glowing line from the muzzle to the target between two bright caps, hidden until the laser fires.</summary>
public static class LaserBeam
{
    static readonly Color beam_red = new(1, 0.16f, 0.28f);
    /// <summary>
    /// One material serves both caps of each beam, so a change to it at run time shows on all of
    /// them.
    /// </summary>
    static readonly Material cap_glow = new("laser_cap", new Color(1, 0.55f, 0.6f)) { EmissionEnabled = true, Emission = new Color(1, 0.3f, 0.4f) };

    public static void add(TouchController touch)
    {
        var parent = touch.Transform;
        var scene = touch.SceneObject.Scene!;
        touch.laser_start = cap(scene, parent, "laser_start");
        touch.laser_end = cap(scene, parent, "laser_end");
        var beam = scene.Create("laser_beam", parent);
        touch.laser_line = beam.AddComponent(new LineRenderer { Color = beam_red, EndColor = beam_red, Width = 0.18f, Blend = BlendMode.Additive });
        beam.SetActive(false);
        touch.laser_beam = beam;
    }

    static SceneObject cap(Scene scene, Transform parent, string name)
    {
        var obj = scene.Create(name, parent);
        obj.AddComponent(new MeshRenderer { Mesh = new MeshBuilder().AddSphere(Vector3.Zero, 0.18f, Color.White, 10, 6).ToMesh("LaserCap"), Material = cap_glow, CastShadows = false });
        obj.SetActive(false);
        return obj;
    }
}
