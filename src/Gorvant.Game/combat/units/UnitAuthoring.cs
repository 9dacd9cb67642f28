namespace Gorvant.Combat.Units;

/// <summary>A unit visual with nothing added.</summary>
public sealed class UnitAuthoring : SUnit
{
}
