namespace Gorvant.Framework.Utils;

/// <summary>A health pair. Damage has no floor; callers test <see cref="is_alive"/>.</summary>
public struct HealthStruct
{
    public float full_hp;
    public float hp;

    public readonly bool is_alive => hp > 0;

    public void set_full_health(float _hp)
    {
        full_hp = _hp;
        hp = _hp;
    }

    public void take_damage(float damage) => hp -= damage;

    public void Reset() => hp = full_hp;
}
