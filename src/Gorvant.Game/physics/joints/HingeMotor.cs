using Gorvant.Engine;
using Gorvant.Physics.Blocks;

namespace Gorvant.Physics.Joints;

/// <summary>The motor of a hinge joint on the same object, as ice sees it: switched off, the hinge turns freely.</summary>
public sealed class HingeMotor : Component, IHingeMotor
{
    public JointComponent? joint;

    public bool motor_enabled
    {
        get => joint?.Joint is { MotorEnabled: true };
        set
        {
            if (joint?.Joint is { } held)
            {
                held.MotorEnabled = value;
            }
        }
    }
}
