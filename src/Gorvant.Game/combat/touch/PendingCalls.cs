/*
 * Accepts combat calls without acting on them: the void methods have empty bodies, the others
 * return null, and no state is kept, so call order has no effect.
 */
using System.Numerics;
using Gorvant.Engine;

namespace Gorvant;

// MERGE: every call here moves to its real target when the sound, effect and interface work lands.
internal static class PendingCalls
{






    public static void stop()
    {
    }

    public static void start_following(Transform target, float max_distance, Vector3 from_point)
    {
    }

    /// <summary>
    /// The projectile stays untouched whatever the lifetime, so a caller needs a path for null.
    /// </summary>
    public static Transform? detach(WreckingBallAuthoring ball, SceneObject projectile, uint id, float lifetime) => null;

    public static void draw_beam(SceneObject? beam, Vector3 from, Vector3 to, float dt)
    {
    }

    public static void blood_hit(Vector3 at)
    {
    }


    /// <summary>
    /// Null for every unit; test the result before use.
    /// </summary>
    public static SceneObject? unit_rocket(SUnit unit) => null;




    public static void crush_effect(Vector3 at)
    {
    }

    public static void bfg_hit(SHybridEventManager bridge, SceneObject trail)
    {
    }


    public static void explosion_effect(SPhysicsExplosionPoint blast)
    {
    }


}
