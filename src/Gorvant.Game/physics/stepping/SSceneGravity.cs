using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Stepping;

/// <summary>Sets the scene-object physics gravity when it is created.</summary>
public sealed class SSceneGravity : Component, ICreated
{
    public Vector3 gravity = new(0, -18, 0);

    public void Created() => Host.Physics.Scene.Gravity = gravity;
}
