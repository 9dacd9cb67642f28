namespace Gorvant.Physics.Blocks;

/// <summary>A hinge that can turn its block by a motor; freezing switches it off.</summary>
public interface IHingeMotor
{
    bool motor_enabled { get; set; }
}
