using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Commands;

namespace Gorvant.Framework.Pools;

/// <summary>
/// Recycles copies of one template whose root carries a T: a last-in, first-out stack of parked,
/// inactive instances under the scene's <see cref="SObjectPoolContainer"/>. One pool per template
/// id and per T; a pool lives from <see cref="create_pool"/> for the rest of the process.
/// Main thread only.
/// </summary>
public sealed class SObjectPool<T> where T : SRecyclable
{
    static readonly Dictionary<uint, SObjectPool<T>> pools = new();

    readonly T template;
    readonly Stack<T> _instance_pool = new();

    SObjectPool(T template)
    {
        this.template = template;
    }

    /// <summary>Instances made since the pool was created or last cleared; parking does not lower it.</summary>
    public int instance_count { get; private set; }

    /// <summary>The highest <see cref="instance_count"/> reached; a clear does not lower it.</summary>
    public int peak_count { get; private set; }

    /// <summary>Makes the pool of the template's id and pre-fills it; nothing when the template is none or the id has a pool.</summary>
    public static void create_pool(T? template)
    {
        if (template is null || pools.ContainsKey(template.prefab_id))
        {
            return;
        }

        var pool = new SObjectPool<T>(template);
        SObjectPool.clear_interfaces.Add(pool.clear);
        pools[template.prefab_id] = pool;
        pool.populate();
    }

    /// <summary>Takes an instance, active; none when the pool's cap is reached or the parked instance on top was destroyed. An id without a pool is a key-not-found failure.</summary>
    public static T? create(uint prefab_id) => pools[prefab_id].pop_object(create_if_not_found: true);

    /// <summary>Takes an instance and moves it under <paramref name="parent"/> with its local values kept.</summary>
    public static T? create(uint prefab_id, Transform? parent)
    {
        var instance = create(prefab_id);
        if (instance is not null && parent is not null)
        {
            instance.Transform.SetParent(parent, keepWorldPose: false);
        }

        return instance;
    }

    public static T? create(uint prefab_id, Vector3 world_point, Quaternion world_q, Transform? parent)
    {
        var instance = create(prefab_id, parent);
        if (instance is not null)
        {
            instance.Transform.SetPositionAndRotation(world_point, world_q);
        }

        return instance;
    }

    public static T get_prefab(uint prefab_id) => pools[prefab_id].template;

    /// <summary>The pool of an id, none when it has none.</summary>
    public static SObjectPool<T>? get_pool(uint prefab_id) => pools.GetValueOrDefault(prefab_id);

    /// <summary>
    /// Parks an instance: sends its put-back command, moves it under the container, deactivates it
    /// and pushes it. Nothing for none or an instance already parked. An id without a pool is a
    /// key-not-found failure, raised after the instance was parked.
    /// </summary>
    public static void destroy(T? r)
    {
        if (r is null || r.recycled)
        {
            return;
        }

        if (r.on_destroy_cmd != 0)
        {
            SCmd.go(r.on_destroy_cmd, r);
        }

        r.Transform.SetParent(SObjectPoolContainer.get_or_create().Container, keepWorldPose: false);
        r.SceneObject.SetActive(false);
        pools[r.prefab_id].push_object(r);
    }

    /// <summary>Parks <paramref name="r"/> after <paramref name="delay"/> scaled seconds if it still exists then; at once for a delay of 0 or less.</summary>
    public static void schedule_destroy(float delay, T? r)
    {
        if (r is null)
        {
            return;
        }

        if (delay <= 0)
        {
            destroy(r);
            return;
        }

        GameHost.Current.Tweens.DelayedCall(null, delay, () =>
        {
            if (!r.IsDestroyed)
            {
                destroy(r);
            }
        });
    }

    /// <summary>Forgets the parked instances without destroying them; the world clear destroys them with the container's children.</summary>
    public void clear()
    {
        _instance_pool.Clear();
        instance_count = 0;
    }

    public SObjectPoolStats get_stats() => new() { prefab_name = template.Name, peak = peak_count };

    /// <summary>The number of parked instances.</summary>
    public int parked_count => _instance_pool.Count;

    public T? pop_object(bool create_if_not_found)
    {
        T? instance;
        if (_instance_pool.Count > 0)
        {
            // A parked instance destroyed by someone else costs this take; the next take goes on below it.
            instance = _instance_pool.Pop();
            if (instance.IsDestroyed)
            {
                return null;
            }

            instance.recycled = false;
        }
        else if (!create_if_not_found || (template.max_count > 0 && instance_count >= template.max_count))
        {
            return null;
        }
        else
        {
            instance = create_instance();
        }

        if (instance is null)
        {
            return null;
        }

        instance.SceneObject.SetActive(true);
        if (instance.on_create_cmd != 0)
        {
            SCmd.go(instance.on_create_cmd, instance);
        }

        return instance;
    }

    /// <summary>Makes and parks instances until <see cref="instance_count"/> reaches the template's pre-fill count.</summary>
    public void populate()
    {
        if (template.populate_count <= 0)
        {
            return;
        }

        while (instance_count < template.populate_count)
        {
            var instance = create_instance();
            if (instance is null)
            {
                return;
            }

            destroy(instance);
        }
    }

    /// <summary>
    /// Makes and parks instances until <paramref name="parked"/> wait in the pool, within its cap,
    /// so that a level that will take that many at once takes them without making any.
    /// </summary>
    public void fill_to(int parked)
    {
        while (_instance_pool.Count < parked && (template.max_count <= 0 || instance_count < template.max_count))
        {
            var instance = create_instance();
            if (instance is null)
            {
                return;
            }

            destroy(instance);
        }
    }

    /// <summary>A new copy of the template at the scene root with the template's pose; none when the template is gone.</summary>
    public T? create_instance()
    {
        if (template.IsDestroyed)
        {
            return null;
        }

        var copy = ObjectCopier.Copy(template.SceneObject, GameHost.Current.Scene);
        instance_count++;
        peak_count = Math.Max(peak_count, instance_count);
        return copy.GetComponent<T>();
    }

    public void push_object(T r)
    {
        _instance_pool.Push(r);
        r.recycled = true;
    }
}
