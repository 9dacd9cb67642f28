namespace Gorvant.Framework.Records;

/// <summary>A plain record with a name: the base of meta records such as the player's meta record.</summary>
public class SMetaBase
{
    public string name = "";
}
