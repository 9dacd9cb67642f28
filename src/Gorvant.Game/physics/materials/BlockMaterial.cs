namespace Gorvant.Physics.Materials;

/// <summary>What a block is made of; decides burning, electrocution, effects and the catalogue entry. Leaf has no entry.</summary>
public enum BlockMaterial
{
    Wood = 0,
    Stone = 1,
    Metal = 2,
    Ice = 3,
    Bomb = 4,
    Flesh = 5,
    Tank = 6,
    Leaf = 7,
}
