/*
 * Checks that the shadow cascades cover what the camera sees, and that their maps stay steady as
 * it moves. View supplies a named camera, sun and aspect, Fit runs ShadowMap.FitCascades on them,
 * and the tests project world points through the resulting matrices. SliceCorners works out the
 * visible volume separately from the camera's own axes and field of view, so coverage is not
 * judged by the code under test. All cameras come from MakeCamera, which keeps the view matrix and
 * the plain fields in agreement.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop.Tests.Rendering;

public class ShadowMapTests
{
    const int N = ShadowMap.Cascades;

    /// <summary>The share of a cascade at its end that the lit shader blends with the next one.</summary>
    const float BlendBand = 0.2f;

    public static TheoryData<string> Views => new() { "stage", "zoomed", "looking down under a high sun", "portrait", "short shadows" };

    /// <summary>
    /// The last arm serves "short shadows" and also catches any name not listed, so a new name in
    /// Views needs its own arm or it silently repeats that case.
    /// </summary>
    static (CameraView camera, LightingView lighting, float aspect) View(string name) => name switch
    {
        "stage" => (MakeCamera(new Vector3(0, 8.5f, -15), 11, 0, 55, 16 / 9f), Sun(new Vector3(0.64f, -0.58f, 0.44f), 200), 16 / 9f),
        "zoomed" => (MakeCamera(new Vector3(0, 8.5f, -15), 4, 12, 18, 16 / 9f), Sun(new Vector3(0.64f, -0.58f, 0.44f), 200), 16 / 9f),
        "looking down under a high sun" => (MakeCamera(new Vector3(5, 40, 0), 80, 30, 60, 4 / 3f), Sun(new Vector3(0, -1, 0), 120), 4 / 3f),
        "portrait" => (MakeCamera(new Vector3(0, 8.5f, -15), 11, -20, 55, 9 / 16f), Sun(new Vector3(-0.4f, -0.8f, 0.45f), 200), 9 / 16f),
        _ => (MakeCamera(new Vector3(0, 3, 0), 0, 90, 55, 16 / 9f), Sun(new Vector3(0.64f, -0.58f, 0.44f), 30), 16 / 9f),
    };

    [Theory]
    [InlineData(0, ShadowMap.Size)]
    [InlineData(1024, 1024)]
    [InlineData(4096, 4096)]
    [InlineData(8192, ShadowMap.MaxResolution)]
    [InlineData(16384, ShadowMap.MaxResolution)]
    public void A_shadow_resolution_the_card_cannot_hold_for_all_three_cascades_is_held_to_the_largest_it_can(int wanted, int given)
    {
        Assert.Equal(given, ShadowMap.Supported(wanted));
        // With three cascades the product stays within 16384 only up to a resolution of 5461, so
        // larger wishes have to be cut down.
        Assert.True(ShadowMap.Supported(wanted) * N <= 16384);
    }

    [Fact]
    public void A_finer_map_covers_the_same_slices_with_smaller_texels()
    {
        var (camera, lighting, aspect) = View("stage");
        var coarse = new float[N];
        var fine = new float[N];
        ShadowMap.FitCascades(camera, lighting, aspect, new Matrix4x4[N], new float[N], coarse, 2048);
        ShadowMap.FitCascades(camera, lighting, aspect, new Matrix4x4[N], new float[N], fine, 4096);

        for (int i = 0; i < N; i++)
        {
            // The slices keep their extent while twice as many texels span them, so each texel is
            // half as wide.
            Assert.Equal(coarse[i] / 2, fine[i], 4);
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_point_the_shader_looks_up_lies_inside_the_cascade_it_reads(string name)
    {
        var (camera, lighting, aspect) = View(name);
        var (lights, ends, _) = Fit(camera, lighting, aspect);

        // Shadows stop at the nearer of the shadow distance and the far plane: 200 for the stage,
        // 30 for the short shadows, both well short of 1500.
        Assert.Equal(Math.Min(lighting.ShadowDistance, camera.Far), ends[N - 1], 3);
        // Slices join end to end: the first begins at the near plane and each later one where the
        // last ended, so no depth is left out.
        float start = camera.Near;
        for (int i = 0; i < N; i++)
        {
            Assert.True(ends[i] > start, $"cascade {i} ends at {ends[i]}, not beyond {start}");
            foreach (var corner in SliceCorners(camera, aspect, start, ends[i]))
            {
                AssertInside(lights[i], corner, $"cascade {i}");
            }

            // Near its end a cascade is blended with the next, so the next must hold that band too.
            if (i + 1 < N)
            {
                // The band is a share of the slice's length, not of its distance from the camera:
                // a slice from 10 to 60 blends from 60 - 50 * 0.2 = 50 onwards.
                float bandStart = ends[i] - (ends[i] - start) * BlendBand;
                foreach (var corner in SliceCorners(camera, aspect, bandStart, ends[i]))
                {
                    AssertInside(lights[i + 1], corner, $"cascade {i + 1}, blending into the end of {i}");
                }
            }

            start = ends[i];
        }
    }

    [Fact]
    public void A_moving_turning_camera_moves_each_map_by_whole_texels_so_shadows_do_not_crawl()
    {
        var (camera, lighting, aspect) = View("stage");
        // One world point is followed through all the maps; how far its texel position shifts is
        // how far the map's grid has slid across the world.
        var fixedPoint = new Vector3(3.3f, 1.7f, 20.9f);
        var (first, _, _) = Fit(camera, lighting, aspect);
        var offsets = new[] { 0f, 0.013f, 0.41f, 1.97f };
        var yaws = new[] { 0f, 0.7f, 5f };
        foreach (float offset in offsets)
        {
            foreach (float yaw in yaws)
            {
                // Pitch, field of view and aspect repeat those of the stage view, so only position
                // and yaw differ from the first fit. Changing them in View alone would compare
                // slices of different shapes.
                var moved = MakeCamera(camera.Position + new Vector3(offset, 0, offset * 0.5f), 11, yaw, 55, aspect);
                var (lights, _, _) = Fit(moved, lighting, aspect);
                for (int i = 0; i < N; i++)
                {
                    var before = TexelOf(first[i], fixedPoint);
                    var after = TexelOf(lights[i], fixedPoint);
                    var shift = after - before;
                    Assert.True(
                        MathF.Abs(shift.X - MathF.Round(shift.X)) < 0.02f && MathF.Abs(shift.Y - MathF.Round(shift.Y)) < 0.02f,
                        $"cascade {i} moved by {shift} texels for offset {offset}, yaw {yaw}");
                }
            }
        }
    }

    static (Matrix4x4[] lights, float[] ends, float[] texels) Fit(in CameraView camera, in LightingView lighting, float aspect)
    {
        var lights = new Matrix4x4[N];
        var ends = new float[N];
        var texels = new float[N];
        // No resolution is passed, so the default applies; TexelOf counts in texels of
        // ShadowMap.Size and relies on the two agreeing.
        ShadowMap.FitCascades(camera, lighting, aspect, lights, ends, texels);
        return (lights, ends, texels);
    }

    static Vector2 TexelOf(in Matrix4x4 light, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), light);
        // Clip coordinates from -1 to 1 become 0 to 1 and then texels, so clip x = 0 lands at half
        // of ShadowMap.Size. The y axis is not flipped, which does not matter to a test of whole
        // steps.
        return (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * ShadowMap.Size;
    }

    static void AssertInside(in Matrix4x4 light, Vector3 point, string what)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), light);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        // A corner may lie exactly on the map's border, where float rounding alone could push it
        // out.
        const float Slack = 1e-4f;
        Assert.True(
            MathF.Abs(ndc.X) <= 1 + Slack && MathF.Abs(ndc.Y) <= 1 + Slack && ndc.Z >= -1 - Slack && ndc.Z <= 1 + Slack,
            $"{point} falls outside {what} at {ndc}");
    }

    /// <summary>
    /// Yields the eight corners of the view volume between two depths. The camera is passed by
    /// value because an iterator cannot take an in parameter.
    /// </summary>
    static IEnumerable<Vector3> SliceCorners(CameraView camera, float aspect, float near, float far)
    {
        var (forward, up, right) = Axes(camera);
        float tan = MathF.Tan(camera.FieldOfView * Angles.DegToRad * 0.5f);
        foreach (float depth in new[] { near, far })
        {
            for (int sx = -1; sx <= 1; sx += 2)
            {
                for (int sy = -1; sy <= 1; sy += 2)
                {
                    // Half the height at a depth is depth * tan, and half the width is that times
                    // the aspect. With a field of view of 60 and an aspect of 4/3, depth 10 gives
                    // about 5.77 and 7.70.
                    yield return camera.Position + forward * depth + right * (sx * depth * tan * aspect) + up * (sy * depth * tan);
                }
            }
        }
    }

    static (Vector3 forward, Vector3 up, Vector3 right) Axes(in CameraView camera)
    {
        // The inverse view matrix takes the camera's own axes to world directions; TransformNormal
        // leaves out the translation, which has no meaning for a direction.
        Matrix4x4.Invert(camera.View, out var toWorld);
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, toWorld));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, toWorld));
        var right = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, toWorld));
        return (forward, up, right);
    }

    static CameraView MakeCamera(Vector3 position, float pitch, float yaw, float fov, float aspect)
    {
        var rotation = Angles.FromEuler(pitch, yaw, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        // Up turns with the camera instead of staying at world up, so it is square to forward even
        // at a pitch of 80. The near and far distances below appear in both the projection and the
        // fields, and must be changed together.
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        return new CameraView
        {
            View = Matrix4x4.CreateLookToLeftHanded(position, forward, up),
            Projection = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(fov * Angles.DegToRad, aspect, 0.3f, 1500),
            Position = position,
            Forward = forward,
            FieldOfView = fov,
            Near = 0.3f,
            Far = 1500,
        };
    }

    static LightingView Sun(Vector3 direction, float shadowDistance) => new()
    {
        SunDirection = Vector3.Normalize(direction),
        ShadowDistance = shadowDistance,
    };
}
