using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>The level record of a balloon: its lift.</summary>
public class BalloonGravityJsonData
{
    public float force = 95;

    /// <summary>Gives the balloon on the block's object its lift.</summary>
    public void Deserialize(Component block)
    {
        if (block.GetComponent<BalloonGravity>() is { } balloon)
        {
            balloon.force = force;
        }
    }
}
