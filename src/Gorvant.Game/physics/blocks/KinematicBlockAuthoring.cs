using Gorvant.Engine;
using Gorvant.Physics.Shatter;

namespace Gorvant.Physics.Blocks;

/// <summary>Tags a kinematic block, which blasts never push.</summary>
public sealed class KinematicBlockAuthoring : Component, IConvertToEntity
{
    public void Convert(Entity entity, EntityConversion conversion) => Host.Entities.Add<KinematicBlockData>(entity);
}
