namespace Gorvant.Engine;

/// <summary>
/// An entity's name: a slot and the generation of that slot, so that a name kept past its
/// entity's destruction no longer matches a new entity in the same slot. The default is no entity.
/// </summary>
public readonly record struct Entity(int Index, int Generation)
{
    public static readonly Entity None = default;

    public bool IsNone => Generation == 0;

    public override string ToString() => IsNone ? "no entity" : $"entity {Index}.{Generation}";
}
