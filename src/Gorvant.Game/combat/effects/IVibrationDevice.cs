namespace Gorvant.Combat.Effects;

/// <summary>The device's one standard vibration.</summary>
public interface IVibrationDevice
{
    void vibrate();
}
