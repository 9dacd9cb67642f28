namespace Gorvant.Combat.Touch;

/// <summary>Where one finger's aim stands; <see cref="TouchController"/> moves between these on <see cref="AimTrigger"/>s.</summary>
public enum AimState
{
    /// <summary>The camera is on the default view, or on its way there; a press starts a zoom-in.</summary>
    Idle = 0,

    /// <summary>The camera moves into the aiming view; a drag orbits it already, but nothing fires.</summary>
    ZoomingIn = 1,

    /// <summary>In the aiming view with the trigger armed: a release fires, a held weapon fires every frame.</summary>
    Aiming = 2,

    /// <summary>A held weapon's shot is taken and its projectile not made yet; the trigger re-arms once it has left.</summary>
    Firing = 3,
}
