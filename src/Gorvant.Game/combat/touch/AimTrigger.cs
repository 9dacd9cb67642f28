namespace Gorvant.Combat.Touch;

/// <summary>What moves the aim from one <see cref="AimState"/> to the next.</summary>
public enum AimTrigger
{
    /// <summary>A press is taken with ammunition left.</summary>
    Press = 0,

    /// <summary>The camera has reached the aiming view.</summary>
    ZoomInEnded = 1,

    /// <summary>A shot spent its ammunition.</summary>
    ShotTaken = 2,

    /// <summary>A shot's projectile has been made, at once or after its weapon's delay.</summary>
    ShotLeft = 3,

    /// <summary>The finger is lifted while aiming.</summary>
    Release = 4,

    /// <summary>The level is won or lost while aiming.</summary>
    FinalZoomOut = 5,

    /// <summary>Firing is finished for now, or there is no level.</summary>
    FiringFinished = 6,
}
