namespace Gorvant.Physics.Blocks;

/// <summary>Something on a classic block that would hear when the block is crushed: a fire, ice, a flag.</summary>
public interface ICrushListener
{
    void OnCrushed();
}
