namespace Gorvant.State.Runtime;

/// <summary>The blast of the current weapon's projectile and the pause after each shot.</summary>
public struct AmmoParams
{
    public float impulse;
    public float radius;
    public float epicenter_radius;

    /// <summary>Seconds after a shot before the next one is allowed.</summary>
    public float recharging_delay;

    public AmmoParams(float impulse_, float radius_, float epicenter_radius_, float recharging_delay_)
    {
        impulse = impulse_;
        radius = radius_;
        epicenter_radius = epicenter_radius_;
        recharging_delay = recharging_delay_;
    }
}
