namespace Gorvant.Framework.Pools;

/// <summary>How many instances one pool needed at most.</summary>
public sealed class SObjectPoolStats
{
    public string prefab_name = "";
    public int peak;
}
