using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Cable;

/// <summary>One point of a verlet cable: where it is and where it was a sub-step ago.</summary>
public sealed class FParticle : Component, ICreated, IFirstFrame
{
    public Vector3 OldPosition;

    /// <summary>False for the two ends, which the cable pins to its anchors.</summary>
    public bool bFree;

    public Transform? _transform;

    public Vector3 position
    {
        get => (_transform ?? Transform).Position;
        set => (_transform ?? Transform).Position = value;
    }

    public void Created() => _transform = Transform;

    public void FirstFrame() => OldPosition = position;
}
