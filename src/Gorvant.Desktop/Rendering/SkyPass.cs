using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>The gradient sky with clouds, one full-screen triangle drawn before the world.</summary>
public sealed class SkyPass : IDisposable
{
    readonly ShaderProgram shader = new("sky", ShaderSources.SKY_VERTEX, ShaderSources.SKY_FRAGMENT);
    readonly uint empty_vertex_array = Rlgl.LoadVertexArray();
    readonly int inverse_view_projection;
    readonly int camera_position;
    readonly int sky_top;
    readonly int sky_horizon;
    readonly int sky_bottom;
    readonly int cloud_color;
    readonly int cloud_cover;
    readonly int time;

    public SkyPass()
    {
        inverse_view_projection = shader.Location("u_inverse_view_projection");
        camera_position = shader.Location("u_camera_position");
        sky_top = shader.Location("u_sky_top");
        sky_horizon = shader.Location("u_sky_horizon");
        sky_bottom = shader.Location("u_sky_bottom");
        cloud_color = shader.Location("u_cloud_color");
        cloud_cover = shader.Location("u_cloud_cover");
        time = shader.Location("u_time");
    }

    public void Draw(in CameraView camera, in Matrix4x4 view_projection, in LightingView lighting)
    {
        Matrix4x4.Invert(view_projection, out var inverse);
        shader.Use();
        ShaderProgram.SetMatrix(inverse_view_projection, inverse);
        ShaderProgram.SetVector3(camera_position, camera.Position);
        ShaderProgram.SetVector3(sky_top, lighting.SkyTop.ToVector3());
        ShaderProgram.SetVector3(sky_horizon, lighting.SkyHorizon.ToVector3());
        ShaderProgram.SetVector3(sky_bottom, lighting.SkyBottom.ToVector3());
        ShaderProgram.SetVector4(cloud_color, lighting.CloudColor.ToVector4());
        ShaderProgram.SetFloat(cloud_cover, lighting.CloudsEnabled ? Math.Clamp(lighting.CloudCover, 0, 1) : 0);
        ShaderProgram.SetFloat(time, lighting.Time);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(empty_vertex_array);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(empty_vertex_array);
        shader.Dispose();
    }
}
