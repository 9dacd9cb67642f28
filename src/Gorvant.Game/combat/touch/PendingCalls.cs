using System.Numerics;
using Gorvant.Engine;

namespace Gorvant;

// MERGE: every call here moves to its real target when the sound, effect and interface work lands.
internal static class PendingCalls
{
    public static void no_ammo_feedback()
    {
    }

    public static void fade_in_aim(float seconds)
    {
    }

    public static void stop_weapon_loops()
    {
    }

    public static void stop_weapon_loop(string weapon)
    {
    }

    public static void start_weapon_loop(string weapon)
    {
    }

    public static void toq()
    {
    }

    public static void stop()
    {
    }

    public static void start_following(Transform target, float max_distance, Vector3 from_point)
    {
    }

    public static Transform? detach(WreckingBallAuthoring ball, SceneObject projectile, uint id, float lifetime) => null;

    public static void draw_beam(SceneObject? beam, Vector3 from, Vector3 to, float dt)
    {
    }

    public static void blood_hit(Vector3 at)
    {
    }

    public static void player_hit(SUnit attacker, float health)
    {
    }

    public static SceneObject? unit_rocket(SUnit unit) => null;

    public static void bullet_fire(float distance)
    {
    }

    public static void boss_health(SUnit unit, float share)
    {
    }

    public static void play_crush(BlockMaterial material)
    {
    }

    public static void crush_effect(Vector3 at)
    {
    }

    public static void bfg_hit(SHybridEventManager bridge, SceneObject trail)
    {
    }

    public static void stop_helicopter_loop()
    {
    }

    public static void explosion_effect(SPhysicsExplosionPoint blast)
    {
    }

    public static void stop_loops()
    {
    }

    public static void start_helicopter_loop()
    {
    }
}
