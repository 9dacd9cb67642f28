namespace Gorvant.Physics.Blocks;

/// <summary>Fixes the template and tone of one laid tile of a composite.</summary>
public class CompositeBlockInfo
{
    public int type_index;
    public int tone;
}
