using Gorvant.Engine;

namespace Gorvant.Combat.Weapons;

/// <summary>Marks a weapon model in a player template; it has no state and does nothing.</summary>
public sealed class WeaponAuthoring : Component
{
}
