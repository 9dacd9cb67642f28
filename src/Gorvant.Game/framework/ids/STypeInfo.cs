namespace Gorvant.Framework.Ids;

/// <summary>What the type registry would know of a type: its slot, its stable hash and whether it is a singleton.</summary>
public struct STypeInfo
{
    public uint index;
    public uint stable_hash;
    public bool singleton;
}
