/*
 * Draws the sky by turning each uncovered pixel back into a view direction and colouring it from
 * that. Construction links the shader and looks up its uniforms once; Draw then uploads the
 * frame's camera and lighting and issues three vertices with no buffer behind them. It has to run
 * after the opaque surfaces, whose depths reject the hidden part of the triangle, and it needs the
 * view-projection they were drawn with.
 */
using System.Numerics;
using Gorvant.Engine;
using Raylib_cs;

namespace Gorvant.Desktop;

/// <summary>
/// The gradient sky with clouds, one full-screen triangle on the far plane, drawn after the
/// opaque world where nothing nearer has been drawn.
/// </summary>
public sealed class SkyPass : IDisposable
{
    readonly ShaderProgram shader = new("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment);
    /// <summary>
    /// Holds no attributes, but a core profile context refuses to draw without a vertex array
    /// bound; SkyVertex builds its corners from gl_VertexID alone.
    /// </summary>
    readonly uint emptyVertexArray = Rlgl.LoadVertexArray();
    readonly int inverseViewProjection;
    readonly int cameraPosition;
    readonly int skyTop;
    readonly int skyHorizon;
    readonly int skyBottom;
    readonly int cloudColor;
    readonly int cloudCover;
    readonly int time;

    public SkyPass()
    {
        // Field initialisers run before this body, so the program is already linked when its
        // locations are asked for.
        inverseViewProjection = shader.Location("u_inverse_view_projection");
        cameraPosition = shader.Location("u_camera_position");
        skyTop = shader.Location("u_sky_top");
        skyHorizon = shader.Location("u_sky_horizon");
        skyBottom = shader.Location("u_sky_bottom");
        cloudColor = shader.Location("u_cloud_color");
        cloudCover = shader.Location("u_cloud_cover");
        time = shader.Location("u_time");
    }

    public void Draw(in CameraView camera, in Matrix4x4 viewProjection, in LightingView lighting)
    {
        // The shader multiplies far-plane points by this inverse and subtracts the camera position
        // to get a direction, so the camera and the matrix must belong to the same view.
        Matrix4x4.Invert(viewProjection, out var inverse);
        shader.Use();
        ShaderProgram.SetMatrix(inverseViewProjection, inverse);
        ShaderProgram.SetVector3(cameraPosition, camera.Position);
        ShaderProgram.SetVector3(skyTop, lighting.SkyTop.ToVector3());
        ShaderProgram.SetVector3(skyHorizon, lighting.SkyHorizon.ToVector3());
        ShaderProgram.SetVector3(skyBottom, lighting.SkyBottom.ToVector3());
        ShaderProgram.SetVector4(cloudColor, lighting.CloudColor.ToVector4());
        // A cover of 0 makes the shader skip its cloud branch, so switching clouds off also saves
        // the noise lookups.
        ShaderProgram.SetFloat(cloudCover, lighting.CloudsEnabled ? Math.Clamp(lighting.CloudCover, 0, 1) : 0);
        ShaderProgram.SetFloat(time, lighting.Time);
        Rlgl.EnableDepthTest();
        // The triangle is tested against the scene's depth but leaves it unchanged. Culling is off
        // so that its winding does not matter.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        // Depth writes and culling are switched back on for later draws; the depth test stays on
        // and the sky's shader stays bound.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(emptyVertexArray);
        shader.Dispose();
    }
}
