using Gorvant.Engine;
using Gorvant.Framework.Pools;

namespace Gorvant.Combat.Debris;

/// <summary>A thrown debris piece of the scene-object side: an effect with a body, ticking once it is thrown.</summary>
public sealed class Particle3D : SEffect
{
    public MeshRenderer? mesh_renderer;
    public BodyComponent? body;
    public bool ticking;
    public bool destroyed;
}
