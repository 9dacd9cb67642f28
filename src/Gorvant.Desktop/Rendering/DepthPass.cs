/*
 * Owns the depth shader and readies it for one light's view; call Begin again for each new matrix.
 */
using System.Numerics;

namespace Gorvant.Desktop;

/// <summary>The shader that writes casters' depth into the shadow map.</summary>
public sealed class DepthPass : IDisposable
{
    readonly ShaderProgram shader = new("shadow depth", ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    readonly int lightViewProjection;

    public DepthPass()
    {
        lightViewProjection = shader.Location("u_light_view_projection");
    }

    public void Begin(in Matrix4x4 light)
    {
        // SetMatrix gets only a location, so the shader must be in use first.
        shader.Use();
        ShaderProgram.SetMatrix(lightViewProjection, light);
    }

    public void Dispose() => shader.Dispose();
}
