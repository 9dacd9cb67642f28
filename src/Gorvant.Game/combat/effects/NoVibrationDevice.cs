namespace Gorvant.Combat.Effects;

/// <summary>The desktop has no motor: a request is counted and goes nowhere.</summary>
public sealed class NoVibrationDevice : IVibrationDevice
{
    public int requests { get; private set; }

    public void vibrate() => requests++;
}
