namespace Gorvant.Engine;

/// <summary>The converted entity whose object held this one's object when both were converted.</summary>
public struct EntityParent
{
    public Entity Parent;
}
