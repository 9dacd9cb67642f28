/*
 * Checks the test that decides whether a shadow caster is drawn into a cascade's map. A stage
 * camera and sun give a real light matrix from ShadowMap.FitCascades, and positions are chosen in
 * that map's clip space, then carried back to the world through FromClip. Each case therefore sits
 * at a known distance from the map's right edge, whatever the size of the cascade.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop.Tests.Rendering;

public class CasterCullingTests
{
    static readonly Mesh box = MeshBuilder.Box("box", new Vector3(1, 2, 1));

    /// <summary>Where the box's centre sits across the map's right edge, in half its bounding sphere; its scale; whether it is drawn.</summary>
    public static TheoryData<string, float, float, bool> Cases => new()
    {
        { "well inside", -10, 1, true },
        { "centre inside the edge", -0.5f, 1, true },
        { "straddling the edge", 0.8f, 1, true },
        { "just clear of the edge", 1.2f, 1, false },
        { "far outside", 30, 1, false },
        { "outside, but scaled up across the edge", 2.5f, 3, true },
        { "outside, scaled down clear of it", 0.8f, 0.3f, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_caster_is_drawn_into_a_map_exactly_when_its_bounds_reach_it(string name, float acrossEdge, float scale, bool drawn)
    {
        var light = StageLight(cascade: 1);
        float perMetre = BatchBuilder.ClipPerMetre(light);
        // Half the diagonal of the unscaled bounds, in clip lengths; the scale is left out so that
        // the cases can state distances against a fixed radius.
        float radius = box.BoundsSize.Length() * 0.5f * perMetre;

        // Turned, so that a scale read off the wrong axis or a missing rotation would show.
        var rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, 0.2f);
        // The right edge is at clip x = 1. At 0.8 radii past it a box of scale 1 still reaches in
        // and at 1.2 it does not; at 2.5 a scale of 3 reaches in, while at 0.8 a scale of 0.3
        // falls short.
        var center = FromClip(light, new Vector3(1 + acrossEdge * radius, 0.3f, 0));
        var item = new DrawItem
        {
            Mesh = box,
            Material = new Material("caster", Color.White),
            World = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center),
            CastShadows = true,
        };

        Assert.True(drawn == BatchBuilder.ReachesMap(item, light, perMetre), name);
    }

    [Fact]
    public void Clip_lengths_per_metre_match_the_cascade_it_measures()
    {
        // The points below lie one clip unit apart along x, so one over their distance in metres
        // is the expected figure.
        var light = StageLight(cascade: 2);
        var a = FromClip(light, new Vector3(-0.5f, 0.2f, 0.1f));
        var b = FromClip(light, new Vector3(0.5f, 0.2f, 0.1f));

        Assert.Equal(1 / Vector3.Distance(a, b), BatchBuilder.ClipPerMetre(light), 4);
    }

    /// <summary>
    /// Vector3.Transform does not divide by w, so this holds only for light matrices without
    /// perspective.
    /// </summary>
    static Vector3 FromClip(in Matrix4x4 light, Vector3 clip)
    {
        Matrix4x4.Invert(light, out var toWorld);
        return Vector3.Transform(clip, toWorld);
    }

    static Matrix4x4 StageLight(int cascade)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Angles.FromEuler(11, 0, 0));
        var position = new Vector3(0, 8.5f, -15);
        var camera = new CameraView
        {
            View = Matrix4x4.CreateLookToLeftHanded(position, forward, Vector3.UnitY),
            Position = position,
            Forward = forward,
            FieldOfView = 55,
            Near = 0.3f,
            Far = 1500,
        };
        var lighting = new LightingView { SunDirection = Vector3.Normalize(new Vector3(0.64f, -0.58f, 0.44f)), ShadowDistance = 200 };
        var lights = new Matrix4x4[ShadowMap.Cascades];
        ShadowMap.FitCascades(camera, lighting, 16 / 9f, lights, new float[ShadowMap.Cascades], new float[ShadowMap.Cascades]);
        return lights[cascade];
    }
}
