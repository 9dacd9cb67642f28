using Gorvant.Engine;

namespace Gorvant.Physics.Debris;

/// <summary>A debris template's piece: converts to a sleeping body that the debris system wakes on request.</summary>
public sealed class Particle3DDots : Component, IConvertToEntity
{
    public const float LIFETIME = 2;

    public MeshRenderer? mesh_renderer;
    public PhysicsBodyAuthoring? body;

    public void Convert(Entity entity, EntityConversion conversion)
    {
        if (!Enabled)
        {
            return;
        }

        Host.Entities.Add(entity, new Particle3DData { lifetime = LIFETIME });
        Host.Entities.Add<Disabled>(entity);
    }
}
