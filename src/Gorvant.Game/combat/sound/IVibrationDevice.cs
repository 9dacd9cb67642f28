namespace Gorvant.Combat.Sound;

/// <summary>The device's one standard vibration.</summary>
public interface IVibrationDevice
{
    void vibrate();
}
