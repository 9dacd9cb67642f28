using System.Numerics;

namespace Gorvant.Desktop;

/// <summary>The shader that writes casters' depth into the shadow map.</summary>
public sealed class DepthPass : IDisposable
{
    readonly ShaderProgram shader = new("shadow depth", ShaderSources.DEPTH_VERTEX, ShaderSources.DEPTH_FRAGMENT);
    readonly int light_view_projection;

    public DepthPass()
    {
        light_view_projection = shader.Location("u_light_view_projection");
    }

    public void Begin(in Matrix4x4 light)
    {
        shader.Use();
        ShaderProgram.SetMatrix(light_view_projection, light);
    }

    public void Dispose() => shader.Dispose();
}
