namespace Gorvant.Physics.Special;

/// <summary>What a bomb block does when it goes off: its blast, its shake and its look.</summary>
public sealed class SBomb
{
    public float activation_time;
    public float camera_shake_strength = 0.5f;
    public float radius = 5;
    public float force = 1500;
    public bool detach_only;
    public float effect_scale = 1;
    public int effect_type;
    public bool leave_scorch_mark;
}
