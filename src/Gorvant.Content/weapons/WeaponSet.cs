using Gorvant.Engine;

namespace Gorvant.Content;

/// <summary>A weapon model and the point at its barrel's end where shots leave.</summary>
public sealed record WeaponModel(SceneObject model, SceneObject muzzle);

/// <summary>The six weapon models in a character's hand, and the rocket shown loaded on the launcher.</summary>
public sealed record WeaponSet(
    WeaponModel toq,
    WeaponModel grenade_launcher,
    WeaponModel minigun,
    WeaponModel laser,
    WeaponModel bfg,
    WeaponModel disk_thrower,
    SceneObject rocket)
{
    public IEnumerable<WeaponModel> all => [toq, grenade_launcher, minigun, laser, bfg, disk_thrower];
}
