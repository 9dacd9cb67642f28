using Gorvant.Engine;

namespace Gorvant.Physics.Joints;

/// <summary>A fixed joint actor whose own object stays on the joint's anchor, so that whatever it draws (a bolt, a chain link) goes where the joint goes.</summary>
public class FixedVisualJointActor : FixedJointActor, ILateFrame
{
    public void LateFrame()
    {
        if (_joint is { IsDestroyed: false, Joint: { IsBroken: false } joint })
        {
            Transform.Position = joint.Anchor;
        }
    }
}
