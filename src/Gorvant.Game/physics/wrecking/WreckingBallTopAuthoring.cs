using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Physics.Wrecking;

/// <summary>The top of a wrecking ball: after <see cref="remove_delay"/> seconds it moves off at <see cref="remove_velocity"/>.</summary>
public sealed class WreckingBallTopAuthoring : Component, IConvertToEntity
{
    public float remove_delay = 5;
    public Vector3 remove_velocity;

    public void Convert(Entity entity, EntityConversion conversion) =>
        Host.Entities.Add(entity, new WreckingBallTopData { remove_delay = remove_delay, remove_velocity = remove_velocity });
}
