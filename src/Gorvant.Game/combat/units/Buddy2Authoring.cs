using Gorvant.Engine;

namespace Gorvant.Combat.Units;

/// <summary>The root of the ragdoll template that replaces a dead unit.</summary>
public sealed class Buddy2Authoring : Component
{
    public PhysicsBodyAuthoring? body;
    public LimbMarkerAuthoring[] limb_markers = Array.Empty<LimbMarkerAuthoring>();

    public void set_unit_id(uint unit_id)
    {
        foreach (var marker in limb_markers)
        {
            marker.unit_id = unit_id;
        }
    }
}
