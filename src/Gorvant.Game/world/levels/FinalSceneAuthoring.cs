using Gorvant.Combat.Units;
using Gorvant.Engine;

namespace Gorvant.World.Levels;

/// <summary>Three units set in the scene for a closing scene; no behaviour.</summary>
public sealed class FinalSceneAuthoring : Component
{
    public SUnit? p1;
    public SUnit? p2;
    public SUnit? p3;
}
