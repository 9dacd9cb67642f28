namespace Gorvant.Framework.Objects;

/// <summary>What a level object exposes to the level reader and writer.</summary>
public interface ISSerializable
{
    uint Id { get; set; }

    uint ParentId { get; set; }

    /// <summary>The name of the template the object was made from.</summary>
    string StringId { get; set; }

    bool DontSerialize { get; set; }
}
