using System.Collections;
using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Root;
using Gorvant.Framework.Singletons;

namespace Gorvant.Physics.Systems;

/// <summary>A thrown debris piece of the scene-object side: an effect with a body, ticking once it is thrown.</summary>
public sealed class Particle3D : SEffect
{
    public MeshRenderer? mesh_renderer;
    public BodyComponent? body;
    public bool ticking;
    public bool destroyed;
}

/// <summary>
/// Keeps every thrown debris piece for a limited time: twice a second each piece that fell out
/// of the world, passed behind the camera or ran out of time goes back to its pool. Started by
/// the level load and stopped by the world clear; its wait runs in scaled time, so a paused
/// game freezes it.
/// </summary>
public static class FragmentUpdateSystem
{
    public const float UPDATE_DELAY = 0.5f;
    public const int CLEANUP_TICK = 3;
    const float FELL_BELOW = -5;
    const float BEHIND_CAMERA = 1;

    static SUpdateArray<Particle3D?> objects = new(50);
    static SWaitCoroutine tick_coroutine;
    static int update_tick;
    static Transform? camera_transform;

    public static int count => objects.count;

    /// <summary>Starts the ticker once, while playing.</summary>
    public static void go()
    {
        if (!Tav.is_playing || tick_coroutine.running || SSingleton<Tav>.i is not { } root)
        {
            return;
        }

        camera_transform = SSingleton<SCamera>.i?.Transform;
        if (!tick_coroutine.initialized)
        {
            tick_coroutine.init(UPDATE_DELAY);
        }

        tick_coroutine.routine = root.StartRoutine(tick());
    }

    public static void start_ticking(Particle3D fragment)
    {
        if (fragment.ticking)
        {
            return;
        }

        fragment.ticking = true;
        objects.add(new SUpdateArray<Particle3D?>.ArrayRecord { item = fragment, lifetime = fragment.destroy_in_seconds });
    }

    public static void destroy_item(Particle3D? item, int index)
    {
        if (item is not null && !item.IsDestroyed)
        {
            item.ticking = false;
            item.destroyed = true;
            SObjectPool<Particle3D>.destroy(item);
        }

        objects.at(index).destroyed = true;
    }

    public static void clear()
    {
        for (int i = 0; i < objects.count; i++)
        {
            if (!objects.at(i).destroyed)
            {
                destroy_item(objects.at(i).item, i);
            }
        }

        objects.clear();
        update_tick = 0;
    }

    public static void shutdown()
    {
        if (!tick_coroutine.running)
        {
            return;
        }

        if (SSingleton<Tav>.i is { } root)
        {
            root.StopRoutine(tick_coroutine.routine);
        }

        clear();
        tick_coroutine.routine = null;
        camera_transform = null;
    }

    /// <summary>One pass over the thrown pieces.</summary>
    public static void tick_once()
    {
        for (int i = 0; i < objects.count; i++)
        {
            ref var record = ref objects.at(i);
            if (record.destroyed)
            {
                continue;
            }

            var piece = record.item;
            if (piece is null || piece.IsDestroyed || piece.destroyed
                || piece.Transform.Position.Y < FELL_BELOW
                || (camera_transform is { } camera && piece.Transform.Position.Z + BEHIND_CAMERA < camera.Position.Z)
                || !(record.lifetime > 0)
                || !(record.lifetime - UPDATE_DELAY > 0))
            {
                destroy_item(piece, i);
                continue;
            }

            record.lifetime -= UPDATE_DELAY;
        }

        if (update_tick % CLEANUP_TICK == 0)
        {
            objects.cleanup();
        }

        update_tick++;
    }

    static IEnumerator tick()
    {
        while (true)
        {
            tick_once();
            yield return tick_coroutine.delay;
        }
    }
}
