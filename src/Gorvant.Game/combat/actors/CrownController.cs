using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Actors;

/// <summary>Spins its object about its own z axis, in degrees a second of game time.</summary>
public sealed class CrownController : Component, IFrame
{
    public float rotation_speed = 5;

    public void Frame() => Transform.Rotate(new Vector3(0, 0, rotation_speed * Host.Clock.DeltaTime));
}
