using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The sun's depth picture: a square depth texture in its own framebuffer, and the light's
/// view-projection fitted around the part of the camera's view within the shadow distance.
/// The fit is a sphere snapped to whole texels, so shadows do not crawl as the camera turns.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int SIZE = 2048;

    /// <summary>How far behind the fitted sphere, towards the sun, casters still reach.</summary>
    const float CASTER_REACH = 120;

    public ShadowMap()
    {
        Framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(SIZE, SIZE, false);
        Rlgl.FramebufferAttach(Framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(Framebuffer))
        {
            throw new InvalidOperationException("The shadow framebuffer is incomplete.");
        }

        Rlgl.DisableFramebuffer();
    }

    public uint Framebuffer { get; }

    public uint DepthTexture { get; }

    /// <summary>World to the light's clip space, depth already in -1..1.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>World size of one texel of the last fit.</summary>
    public float TexelWorldSize { get; private set; }

    public void Fit(in CameraView camera, in LightingView lighting, float aspect)
    {
        var (light, texel) = FitLight(camera, lighting, aspect);
        LightViewProjection = light;
        TexelWorldSize = texel;
    }

    /// <summary>The light's view-projection for a camera and the world size of one texel, without touching the card.</summary>
    public static (Matrix4x4 light_view_projection, float texel_world_size) FitLight(in CameraView camera, in LightingView lighting, float aspect)
    {
        var (center, radius) = view_sphere(camera, lighting.ShadowDistance, aspect);
        var direction = lighting.SunDirection;
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, direction, up);
        float texel = radius * 2 / SIZE;
        center = snap_to_texels(center, rotation, texel);
        var eye = center - direction * (radius + CASTER_REACH);
        var view = Matrix4x4.CreateLookToLeftHanded(eye, direction, up);
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(-radius, radius, -radius, radius, 0, radius * 2 + CASTER_REACH);
        return (view * GlMatrix.DepthToMinusOneOne(projection), texel);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
    }

    static (Vector3 center, float radius) view_sphere(in CameraView camera, float shadow_distance, float aspect)
    {
        float near = Math.Max(camera.Near, 0.01f);
        float far = Math.Max(near + 1, Math.Min(shadow_distance, camera.Far));
        float tan = MathF.Tan(camera.FieldOfView * Angles.DEG_TO_RAD * 0.5f);
        float diagonal = tan * tan * (1 + aspect * aspect);

        // The sphere through the near and far corners of the slice, centred on the view axis.
        float along = Math.Min(far, (far + near) * 0.5f * (1 + diagonal));
        float radius = MathF.Sqrt((far - along) * (far - along) + far * far * diagonal);
        var forward = camera.Forward.LengthSquared() > 1e-8f ? Vector3.Normalize(camera.Forward) : Vector3.UnitZ;

        // Whole metres keep the texel size steady while the camera moves.
        radius = MathF.Ceiling(radius);
        return (camera.Position + forward * along, radius);
    }

    static Vector3 snap_to_texels(Vector3 center, in Matrix4x4 rotation, float texel)
    {
        var light = Vector3.Transform(center, rotation);
        light.X = MathF.Floor(light.X / texel) * texel;
        light.Y = MathF.Floor(light.Y / texel) * texel;
        Matrix4x4.Invert(rotation, out var inverse);
        return Vector3.Transform(light, inverse);
    }
}
