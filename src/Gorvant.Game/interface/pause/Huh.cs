using Gorvant.Engine;
using Gorvant.Framework.Logging;

namespace Gorvant.Interface.Pause;

/// <summary>A developer's probe: put on an object, it logs how many particles of a colliding system struck it in a step.</summary>
public sealed class Huh : Component, ICreated, IParticleCollisionReceiver
{
    public List<ParticleCollisionEvent>? collisionEvents;

    public void Created() => collisionEvents = new();

    public void OnParticleCollision(ParticleSystem source)
    {
        collisionEvents ??= new();
        int count = source.GetCollisionEvents(SceneObject, collisionEvents);
        sdebug.print(count);
    }
}
