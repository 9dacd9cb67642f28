namespace Gorvant.Framework.Records;

/// <summary>A plain record with an id: the base of the level document.</summary>
public class SObject
{
    public uint id;
}
