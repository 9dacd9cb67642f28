using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The sun's depth pictures: <see cref="Cascades"/> square maps in one sixteen-bit depth
/// texture, each covering a longer slice of the camera's view up to the shadow distance, so
/// that near shadows are sharp and far ones still reach the back of the play area. The near
/// map has the full resolution; the far two, whose shadows lie far off and under fog, half of
/// it, stacked beside it (<see cref="Tile"/>), which halves the texels cleared and drawn. Each slice
/// is fitted with a sphere snapped to whole texels, so shadows do not crawl as the camera turns.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    /// <summary>Texels along a side of each cascade's square, unless the scene asks for another.</summary>
    public const int Size = 2048;

    /// <summary>
    /// The largest side the near cascade may have: the texture, one and a half times as wide,
    /// must stay well within the width that every card of our graphics version supports (16384).
    /// </summary>
    public const int MaxResolution = 4096;

    const int MinResolution = 256;

    public const int Cascades = 3;

    /// <summary>How far behind the fitted sphere, towards the sun, casters still reach.</summary>
    const float CasterReach = 120;

    /// <summary>Between even slices (0) and slices that grow by one factor each (1).</summary>
    const float SplitBlend = 0.7f;

    public ShadowMap(int resolution = Size)
    {
        Resolution = Supported(resolution);
        Framebuffer = Rlgl.LoadFramebuffer();
        var (width, height) = AtlasSize(Resolution);
        DepthTexture = Rlgl.LoadTextureDepth(width, height, false);
        NativeGl.SixteenBitDepth(DepthTexture, width, height);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(Framebuffer))
        {
            throw new InvalidOperationException("The shadow framebuffer is incomplete.");
        }

        Rlgl.DisableFramebuffer();
        NativeGl.CompareOnLookup(DepthTexture);
    }

    /// <summary>Texels along a side of the near cascade's square in this map.</summary>
    public int Resolution { get; }

    public uint Framebuffer { get; }

    public uint DepthTexture { get; }

    /// <summary>Which cascades this frame draws afresh; a new map draws them all.</summary>
    public CascadeSchedule Schedule { get; } = new();

    /// <summary>World to each cascade's clip space, depth already in -1..1.</summary>
    public readonly Matrix4x4[] LightViewProjections = new Matrix4x4[Cascades];

    /// <summary>Distance along the view where each cascade ends.</summary>
    public readonly float[] CascadeEnds = new float[Cascades];

    /// <summary>World size of one texel of each cascade.</summary>
    public readonly float[] TexelWorldSizes = new float[Cascades];

    /// <summary>Fits the cascades to the frame's camera and plans which of them are drawn afresh.</summary>
    public void Fit(in CameraView camera, in LightingView lighting, float aspect)
    {
        FitCascades(camera, lighting, aspect, LightViewProjections, CascadeEnds, TexelWorldSizes, Resolution);
        Schedule.Plan(LightViewProjections);
    }

    /// <summary>Where a cascade's square lies in the texture, in texels from the bottom left, and its side.</summary>
    public static (int X, int Y, int Side) Tile(int cascade, int resolution)
    {
        int half = resolution / 2;
        return cascade == 0 ? (0, 0, resolution) : (resolution, (cascade - 1) * half, half);
    }

    /// <summary>The texture's size for a near cascade of <paramref name="resolution"/>: the far squares stack in a column beside it.</summary>
    public static (int Width, int Height) AtlasSize(int resolution) => (resolution + resolution / 2, resolution);

    /// <summary>The resolution a map asked for <paramref name="wanted"/> gets: within what the card allows, and the default for none.</summary>
    public static int Supported(int wanted) => wanted <= 0 ? Size : Math.Clamp(wanted, MinResolution, MaxResolution);

    /// <summary>Each cascade's view-projection, end distance and texel size for a camera, without touching the card.</summary>
    public static void FitCascades(in CameraView camera, in LightingView lighting, float aspect, Span<Matrix4x4> lights, Span<float> ends, Span<float> texels, int resolution = Size)
    {
        float near = Math.Max(camera.Near, 0.01f);
        float far = Math.Max(near + 1, Math.Min(lighting.ShadowDistance, camera.Far));
        float start = near;
        for (int i = 0; i < Cascades; i++)
        {
            float end = Split(near, far, (i + 1) / (float)Cascades);
            (lights[i], texels[i]) = FitSlice(camera, lighting.SunDirection, start, end, aspect, Tile(i, resolution).Side);
            ends[i] = end;
            start = end;
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }

    static float Split(float near, float far, float share)
    {
        float even = near + (far - near) * share;
        float growing = near * MathF.Pow(far / near, share);
        return even + (growing - even) * SplitBlend;
    }

    static (Matrix4x4 light, float texel) FitSlice(in CameraView camera, Vector3 direction, float near, float far, float aspect, int resolution)
    {
        var (center, radius) = ViewSphere(camera, near, far, aspect);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        float texel = radius * 2 / resolution;
        center = SnapToTexels(center, rotation, texel);
        var eye = center - direction * (radius + CasterReach);
        var view = Matrix4x4.CreateLookToLeftHanded(eye, direction, up);
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(-radius, radius, -radius, radius, 0, radius * 2 + CasterReach);
        return (view * GlMatrix.DepthToMinusOneOne(projection), texel);
    }

    static (Vector3 center, float radius) ViewSphere(in CameraView camera, float near, float far, float aspect)
    {
        float tan = MathF.Tan(camera.FieldOfView * Angles.DegToRad * 0.5f);
        float diagonal = tan * tan * (1 + aspect * aspect);

        // The sphere through the near and far corners of the slice, centred on the view axis.
        float along = Math.Min(far, (far + near) * 0.5f * (1 + diagonal));
        float radius = MathF.Sqrt((far - along) * (far - along) + far * far * diagonal);
        var forward = camera.Forward.LengthSquared() > 1e-8f ? Vector3.Normalize(camera.Forward) : Vector3.UnitZ;

        // Whole metres keep the texel size steady while the camera moves.
        radius = MathF.Ceiling(radius);
        return (camera.Position + forward * along, radius);
    }

    static Vector3 SnapToTexels(Vector3 center, in Matrix4x4 rotation, float texel)
    {
        var light = Vector3.Transform(center, rotation);
        light.X = MathF.Floor(light.X / texel) * texel;
        light.Y = MathF.Floor(light.Y / texel) * texel;
        Matrix4x4.Invert(rotation, out var inverse);
        return Vector3.Transform(light, inverse);
    }
}
