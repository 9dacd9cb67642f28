using Gorvant.Engine;

namespace Gorvant.Combat.Units;

/// <summary>
/// A unit's health bar as the unit sees it: a scene component in the unit's tree that the
/// interface draws. The unit shows or hides it and sets how full it is.
/// </summary>
public abstract class UnitHealthBar : Component
{
    /// <summary>Slides the fill to <paramref name="fill"/>, from 0 to 1; <paramref name="on_complete"/> runs once it is there.</summary>
    public abstract void tween_value_to(float fill, Action? on_complete = null);
}
