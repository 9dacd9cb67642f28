using System.Numerics;
using Gorvant.Desktop;
using Gorvant.Engine;

namespace Gorvant.Desktop.Tests.Rendering;

public class ShadowMapTests
{
    const int N = ShadowMap.Cascades;

    /// <summary>The share of a cascade at its end that the lit shader blends with the next one.</summary>
    const float BLEND_BAND = 0.2f;

    public static TheoryData<string> Views => new() { "stage", "zoomed", "looking down under a high sun", "portrait", "short shadows" };

    static (CameraView camera, LightingView lighting, float aspect) view(string name) => name switch
    {
        "stage" => (make_camera(new Vector3(0, 8.5f, -15), 11, 0, 55, 16 / 9f), sun(new Vector3(0.64f, -0.58f, 0.44f), 200), 16 / 9f),
        "zoomed" => (make_camera(new Vector3(0, 8.5f, -15), 4, 12, 18, 16 / 9f), sun(new Vector3(0.64f, -0.58f, 0.44f), 200), 16 / 9f),
        "looking down under a high sun" => (make_camera(new Vector3(5, 40, 0), 80, 30, 60, 4 / 3f), sun(new Vector3(0, -1, 0), 120), 4 / 3f),
        "portrait" => (make_camera(new Vector3(0, 8.5f, -15), 11, -20, 55, 9 / 16f), sun(new Vector3(-0.4f, -0.8f, 0.45f), 200), 9 / 16f),
        _ => (make_camera(new Vector3(0, 3, 0), 0, 90, 55, 16 / 9f), sun(new Vector3(0.64f, -0.58f, 0.44f), 30), 16 / 9f),
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Every_point_the_shader_looks_up_lies_inside_the_cascade_it_reads(string name)
    {
        var (camera, lighting, aspect) = view(name);
        var (lights, ends, _) = fit(camera, lighting, aspect);

        Assert.Equal(Math.Min(lighting.ShadowDistance, camera.Far), ends[N - 1], 3);
        float start = camera.Near;
        for (int i = 0; i < N; i++)
        {
            Assert.True(ends[i] > start, $"cascade {i} ends at {ends[i]}, not beyond {start}");
            foreach (var corner in slice_corners(camera, aspect, start, ends[i]))
            {
                assert_inside(lights[i], corner, $"cascade {i}");
            }

            // Near its end a cascade is blended with the next, so the next must hold that band too.
            if (i + 1 < N)
            {
                float band_start = ends[i] - (ends[i] - start) * BLEND_BAND;
                foreach (var corner in slice_corners(camera, aspect, band_start, ends[i]))
                {
                    assert_inside(lights[i + 1], corner, $"cascade {i + 1}, blending into the end of {i}");
                }
            }

            start = ends[i];
        }
    }

    [Fact]
    public void A_moving_turning_camera_moves_each_map_by_whole_texels_so_shadows_do_not_crawl()
    {
        var (camera, lighting, aspect) = view("stage");
        var fixed_point = new Vector3(3.3f, 1.7f, 20.9f);
        var (first, _, _) = fit(camera, lighting, aspect);
        var offsets = new[] { 0f, 0.013f, 0.41f, 1.97f };
        var yaws = new[] { 0f, 0.7f, 5f };
        foreach (float offset in offsets)
        {
            foreach (float yaw in yaws)
            {
                var moved = make_camera(camera.Position + new Vector3(offset, 0, offset * 0.5f), 11, yaw, 55, aspect);
                var (lights, _, _) = fit(moved, lighting, aspect);
                for (int i = 0; i < N; i++)
                {
                    var before = texel_of(first[i], fixed_point);
                    var after = texel_of(lights[i], fixed_point);
                    var shift = after - before;
                    Assert.True(
                        MathF.Abs(shift.X - MathF.Round(shift.X)) < 0.02f && MathF.Abs(shift.Y - MathF.Round(shift.Y)) < 0.02f,
                        $"cascade {i} moved by {shift} texels for offset {offset}, yaw {yaw}");
                }
            }
        }
    }

    static (Matrix4x4[] lights, float[] ends, float[] texels) fit(in CameraView camera, in LightingView lighting, float aspect)
    {
        var lights = new Matrix4x4[N];
        var ends = new float[N];
        var texels = new float[N];
        ShadowMap.FitCascades(camera, lighting, aspect, lights, ends, texels);
        return (lights, ends, texels);
    }

    static Vector2 texel_of(in Matrix4x4 light, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), light);
        return (new Vector2(clip.X, clip.Y) / clip.W * 0.5f + new Vector2(0.5f)) * ShadowMap.Size;
    }

    static void assert_inside(in Matrix4x4 light, Vector3 point, string what)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), light);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        const float slack = 1e-4f;
        Assert.True(
            MathF.Abs(ndc.X) <= 1 + slack && MathF.Abs(ndc.Y) <= 1 + slack && ndc.Z >= -1 - slack && ndc.Z <= 1 + slack,
            $"{point} falls outside {what} at {ndc}");
    }

    static IEnumerable<Vector3> slice_corners(CameraView camera, float aspect, float near, float far)
    {
        var (forward, up, right) = axes(camera);
        float tan = MathF.Tan(camera.FieldOfView * Angles.DegToRad * 0.5f);
        foreach (float depth in new[] { near, far })
        {
            for (int sx = -1; sx <= 1; sx += 2)
            {
                for (int sy = -1; sy <= 1; sy += 2)
                {
                    yield return camera.Position + forward * depth + right * (sx * depth * tan * aspect) + up * (sy * depth * tan);
                }
            }
        }
    }

    static (Vector3 forward, Vector3 up, Vector3 right) axes(in CameraView camera)
    {
        Matrix4x4.Invert(camera.View, out var to_world);
        var forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, to_world));
        var up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, to_world));
        var right = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, to_world));
        return (forward, up, right);
    }

    static CameraView make_camera(Vector3 position, float pitch, float yaw, float fov, float aspect)
    {
        var rotation = Angles.FromEuler(pitch, yaw, 0);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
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

    static LightingView sun(Vector3 direction, float shadow_distance) => new()
    {
        SunDirection = Vector3.Normalize(direction),
        ShadowDistance = shadow_distance,
    };
}
