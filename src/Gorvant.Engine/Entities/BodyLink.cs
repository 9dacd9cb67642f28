namespace Gorvant.Engine;

/// <summary>
/// The physics body that stands for an entity in the entity physics world. The entity world
/// does not own the body: whoever made it syncs poses and destroys it.
/// </summary>
public struct BodyLink
{
    public PhysicsBody? Body;

    public BodyLink(PhysicsBody body) => Body = body;
}
