using Gorvant.Framework.Limits;
using Gorvant.State.Progress;

namespace Gorvant.Combat.Effects;

/// <summary>
/// Device vibration, gated by the player's vibration setting and the "haptics" budget. The
/// setting is always off, so the device is never asked. Main thread only.
/// </summary>
public static class VibrationSystem
{
    public static IVibrationDevice device = new NoVibrationDevice();

    /// <summary>The "haptics" budget of the effect factory; none means no limit.</summary>
    public static Func<PurifierList.PurifierData?> haptics_purifier = () => SEffectFactory.haptics_purifier;

    /// <summary>Asks for the standard vibration; the duration is not passed on.</summary>
    public static void vibrate(int milliseconds)
    {
        // The setting comes first: asking the budget uses it up.
        if (!PlayerSystem.get_prefs().vibrate)
        {
            return;
        }

        if (haptics_purifier() is { } budget && !budget.can_fit_one)
        {
            return;
        }

        device.vibrate();
    }

    public static void stop_vibrate()
    {
    }
}
