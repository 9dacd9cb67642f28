using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Special;

/// <summary>The level record of a flag: when it falls apart, and the wind on its cloth.</summary>
public class FlagJsonData
{
    public bool checkDestroyDistance;
    public float destroyDistance;
    public float minY;
    public Vector3 externalAcceleration;

    /// <summary>Read but not applied.</summary>
    public float turbulence = 5;

    public void Deserialize(Flag flag)
    {
        flag.checkDestroyDistance = checkDestroyDistance;
        flag.destroyDistance = destroyDistance;
        flag.minY = minY;
        if (flag.GetComponentInChildren<Cloth>(includeInactive: true) is { } cloth)
        {
            cloth.ExternalAcceleration = externalAcceleration;
        }
    }
}
