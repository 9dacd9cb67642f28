using Gorvant.Engine;

namespace Gorvant.Combat.Trails;

/// <summary>
/// What the player sees of a fired projectile: the trail object its template carries, detached
/// at the shot and moved onto the projectile's body after every frame by whoever registered it.
/// It has no behaviour of its own; its children carry the smoke, the glow or the tracer.
/// </summary>
public class BulletTrail : Component
{
}
