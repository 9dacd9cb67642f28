using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// Sorts a frame's draw items into batches: opaque ones grouped by mesh (and by whether they
/// cast shadows), then transparent ones from far to near. Fills the instance buffer in that
/// order. Its arrays are kept between frames, so a steady scene allocates nothing.
/// </summary>
public sealed class BatchBuilder
{
    long[] opaque_keys = new long[1024];
    int[] opaque_order = new int[1024];
    float[] transparent_keys = new float[256];
    int[] transparent_order = new int[256];

    public readonly List<DrawBatch> Opaque = new();
    public readonly List<DrawBatch> Transparent = new();

    public bool AnyCasters { get; private set; }

    public void Build(DrawList list, MeshCache meshes, InstanceBuffer instances)
    {
        Opaque.Clear();
        Transparent.Clear();
        instances.Clear();
        AnyCasters = false;
        var items = list.Items.AsSpan();
        int opaque_count = 0;
        int transparent_count = 0;
        ensure_room(items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            if (item.Mesh is null || item.Material is null || item.Mesh.Indices.Length == 0)
            {
                continue;
            }

            if (item.Material.IsTransparent)
            {
                transparent_keys[transparent_count] = -Vector3.DistanceSquared(item.World.Translation, list.Camera.Position);
                transparent_order[transparent_count++] = i;
            }
            else
            {
                opaque_keys[opaque_count] = ((long)item.Mesh.Id << 1) | (item.CastShadows ? 1L : 0L);
                opaque_order[opaque_count++] = i;
            }
        }

        Array.Sort(opaque_keys, opaque_order, 0, opaque_count);
        Array.Sort(transparent_keys, transparent_order, 0, transparent_count);
        add_runs(items, opaque_order.AsSpan(0, opaque_count), meshes, instances, Opaque);
        add_runs(items, transparent_order.AsSpan(0, transparent_count), meshes, instances, Transparent);
    }

    void add_runs(Span<DrawItem> items, ReadOnlySpan<int> order, MeshCache meshes, InstanceBuffer instances, List<DrawBatch> batches)
    {
        int run_start = instances.Count;
        Mesh? run_mesh = null;
        bool run_casts = false;
        foreach (int index in order)
        {
            ref var item = ref items[index];
            if (!ReferenceEquals(item.Mesh, run_mesh) || item.CastShadows != run_casts)
            {
                close_run(run_mesh, run_start, instances.Count, run_casts, meshes, batches);
                run_mesh = item.Mesh;
                run_casts = item.CastShadows;
                run_start = instances.Count;
            }

            write_instance(ref instances.Add(), item);
        }

        close_run(run_mesh, run_start, instances.Count, run_casts, meshes, batches);
    }

    void close_run(Mesh? mesh, int start, int end, bool casts, MeshCache meshes, List<DrawBatch> batches)
    {
        if (mesh is null || end == start)
        {
            return;
        }

        batches.Add(new DrawBatch(meshes.Get(mesh), start, end - start, casts));
        AnyCasters |= casts;
    }

    static void write_instance(ref InstanceData instance, in DrawItem item)
    {
        var material = item.Material;
        instance.World = item.World;
        instance.Color = material.Color.ToVector4();
        var emission = material.EmissionEnabled ? material.Emission.ToVector3() : Vector3.Zero;
        instance.EmissionGloss = new Vector4(emission, material.Gloss);
    }

    void ensure_room(int count)
    {
        if (opaque_keys.Length < count)
        {
            int size = Math.Max(count, opaque_keys.Length * 2);
            opaque_keys = new long[size];
            opaque_order = new int[size];
            transparent_keys = new float[size];
            transparent_order = new int[size];
        }
        else if (transparent_keys.Length < count)
        {
            transparent_keys = new float[opaque_keys.Length];
            transparent_order = new int[opaque_keys.Length];
        }
    }
}
