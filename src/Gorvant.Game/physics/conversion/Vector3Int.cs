namespace Gorvant.Physics.Conversion;

/// <summary>Three whole numbers, as level texts write them: {x, y, z}.</summary>
public struct Vector3Int
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
