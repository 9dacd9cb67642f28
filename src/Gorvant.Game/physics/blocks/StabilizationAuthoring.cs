/*
 * Conversion copies the authored time into the entity's StabilizationData, so later changes to
 * this component's field don't reach it.
 */
using Gorvant.Engine;

namespace Gorvant.Physics.Blocks;

/// <summary>The block's stabilisation time, kept on the entity.</summary>
public sealed class StabilizationAuthoring : Component, IConvertToEntity
{
    public float stabilization_time = 2.5f;

    /// <summary>
    /// Both fields start equal, 2.5 and 2.5 by default.
    /// </summary>
    public void Convert(Entity entity, EntityConversion conversion) =>
        Host.Entities.Add(entity, new StabilizationData { stabilization_time = stabilization_time, full_time = stabilization_time });
}
