using System.Numerics;

namespace Gorvant.Engine;

/// <summary>One particle meeting a body in the last step of its system: where, the body's normal there, the particle's velocity before the bounce, and the object the body belongs to.</summary>
public readonly record struct ParticleCollisionEvent(Vector3 Intersection, Vector3 Normal, Vector3 Velocity, SceneObject? Target);

/// <summary>A component told when particles of a colliding system hit a body of its object; the system holds the step's events.</summary>
public interface IParticleCollisionReceiver
{
    void OnParticleCollision(ParticleSystem source);
}
