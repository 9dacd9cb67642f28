using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// Sorts a frame's draw items into batches: opaque ones grouped by mesh (and by whether they
/// cast shadows), then transparent ones from far to near, then for each shadow cascade the
/// casters whose bounds reach its map. Fills the instance buffer in that order. Its arrays are
/// kept between frames, so a steady scene allocates nothing.
/// </summary>
public sealed class BatchBuilder
{
    long[] opaque_keys = new long[1024];
    int[] opaque_order = new int[1024];
    float[] transparent_keys = new float[256];
    int[] transparent_order = new int[256];
    int[] opaque_instances = new int[1024];

    public readonly List<DrawBatch> Opaque = new();
    public readonly List<DrawBatch> Transparent = new();

    /// <summary>The casters of each shadow cascade, copies of their opaque instances.</summary>
    public readonly List<DrawBatch>[] Casters = Enumerable.Range(0, ShadowMap.CASCADES).Select(_ => new List<DrawBatch>()).ToArray();

    public bool AnyCasters { get; private set; }

    public void Build(DrawList list, MeshCache meshes, InstanceBuffer instances, ShadowMap shadows)
    {
        Opaque.Clear();
        Transparent.Clear();
        foreach (var casters in Casters)
        {
            casters.Clear();
        }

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
        add_runs(items, opaque_order.AsSpan(0, opaque_count), meshes, instances, Opaque, opaque_instances);
        add_runs(items, transparent_order.AsSpan(0, transparent_count), meshes, instances, Transparent, null);
        if (AnyCasters)
        {
            for (int cascade = 0; cascade < ShadowMap.CASCADES; cascade++)
            {
                add_casters(items, opaque_order.AsSpan(0, opaque_count), shadows.LightViewProjections[cascade], meshes, instances, Casters[cascade]);
            }
        }
    }

    /// <summary>Copies the instances of the casters whose bounding spheres reach into a cascade's map, a run per mesh.</summary>
    void add_casters(Span<DrawItem> items, ReadOnlySpan<int> order, in Matrix4x4 light, MeshCache meshes, InstanceBuffer instances, List<DrawBatch> batches)
    {
        float clip_per_metre = ClipPerMetre(light);
        int run_start = instances.Count;
        Mesh? run_mesh = null;
        for (int k = 0; k < order.Length; k++)
        {
            ref var item = ref items[order[k]];
            if (!item.CastShadows || !ReachesMap(item, light, clip_per_metre))
            {
                continue;
            }

            if (!ReferenceEquals(item.Mesh, run_mesh))
            {
                close_run(run_mesh, run_start, instances.Count, true, meshes, batches);
                run_mesh = item.Mesh;
                run_start = instances.Count;
            }

            var copy = instances[opaque_instances[k]];
            instances.Add() = copy;
        }

        close_run(run_mesh, run_start, instances.Count, true, meshes, batches);
    }

    /// <summary>A cascade's clip space is an orthographic box, so one scale turns world lengths into clip lengths.</summary>
    public static float ClipPerMetre(in Matrix4x4 light) => new Vector3(light.M11, light.M21, light.M31).Length();

    /// <summary>Whether an item's bounding sphere reaches into a cascade's map, and so may shade what the map holds.</summary>
    public static bool ReachesMap(in DrawItem item, in Matrix4x4 light, float clip_per_metre)
    {
        var mesh = item.Mesh;
        var center = Vector3.Transform(mesh.BoundsCenter, item.World);
        float radius = mesh.BoundsSize.Length() * 0.5f * largest_scale(item.World) * clip_per_metre;
        var clip = Vector3.Transform(center, light);

        // Past the far plane a caster lies behind everything the map shades. One nearer the sun
        // than the near plane is kept; the card clips it.
        return MathF.Abs(clip.X) <= 1 + radius && MathF.Abs(clip.Y) <= 1 + radius && clip.Z <= 1 + radius;
    }

    static float largest_scale(in Matrix4x4 world)
    {
        float x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return MathF.Sqrt(Math.Max(x, Math.Max(y, z)));
    }

    void add_runs(Span<DrawItem> items, ReadOnlySpan<int> order, MeshCache meshes, InstanceBuffer instances, List<DrawBatch> batches, int[]? instance_of)
    {
        int run_start = instances.Count;
        Mesh? run_mesh = null;
        bool run_casts = false;
        for (int k = 0; k < order.Length; k++)
        {
            ref var item = ref items[order[k]];
            if (!ReferenceEquals(item.Mesh, run_mesh) || item.CastShadows != run_casts)
            {
                close_run(run_mesh, run_start, instances.Count, run_casts, meshes, batches);
                run_mesh = item.Mesh;
                run_casts = item.CastShadows;
                run_start = instances.Count;
            }

            if (instance_of is not null)
            {
                instance_of[k] = instances.Count;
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
            opaque_instances = new int[size];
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
