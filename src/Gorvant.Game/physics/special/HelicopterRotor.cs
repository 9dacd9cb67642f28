using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>Spins its object about <see cref="axis"/>, in the object's own space, at <see cref="angular_speed"/> degrees a second.</summary>
public sealed class HelicopterRotor : Component, IFrame
{
    public float angular_speed = 200;

    public Vector3 axis = new(0, 1, 0);

    public void Frame()
    {
        float degrees = angular_speed * Host.Clock.DeltaTime;
        if (axis.LengthSquared() < 1e-12f || !float.IsFinite(degrees) || !float.IsFinite(axis.LengthSquared()))
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.DegToRad);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * turn);
    }
}
