using Gorvant.Engine;

namespace Gorvant.Physics.Special;

/// <summary>A trigger whose region is a box.</summary>
public class SBoxTrigger : STrigger
{
    public BoxCollider? box_collider;
}
