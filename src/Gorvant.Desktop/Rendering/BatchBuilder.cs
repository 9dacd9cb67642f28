using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// Sorts a frame's draw items into batches: opaque ones grouped by mesh (and by whether they
/// cast shadows), the backdrop's last, then transparent ones from far to near, then for each shadow cascade drawn
/// this frame the casters whose bounds reach its map. Fills the instance buffer in that order. Its arrays are
/// kept between frames, so a steady scene allocates nothing.
/// </summary>
public sealed class BatchBuilder
{
    long[] opaqueKeys = new long[1024];
    int[] opaqueOrder = new int[1024];
    float[] transparentKeys = new float[256];
    int[] transparentOrder = new int[256];
    int[] opaqueInstances = new int[1024];

    public readonly List<DrawBatch> Opaque = new();
    public readonly List<DrawBatch> Transparent = new();

    /// <summary>The casters of each shadow cascade, copies of their opaque instances.</summary>
    public readonly List<DrawBatch>[] Casters = Enumerable.Range(0, ShadowMap.Cascades).Select(_ => new List<DrawBatch>()).ToArray();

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
        int opaqueCount = 0;
        int transparentCount = 0;
        EnsureRoom(items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            ref var item = ref items[i];
            if (item.Mesh is null || item.Material is null || item.Mesh.Indices.Length == 0)
            {
                continue;
            }

            if (item.Material.IsTransparent)
            {
                transparentKeys[transparentCount] = -Vector3.DistanceSquared(item.World.Translation, list.Camera.Position);
                transparentOrder[transparentCount++] = i;
            }
            else
            {
                opaqueKeys[opaqueCount] = (IsBackdrop(item) ? 1L << 62 : 0) | ((long)item.Mesh.Id << 1) | (item.CastShadows ? 1L : 0L);
                opaqueOrder[opaqueCount++] = i;
            }
        }

        Array.Sort(opaqueKeys, opaqueOrder, 0, opaqueCount);
        Array.Sort(transparentKeys, transparentOrder, 0, transparentCount);
        AddRuns(items, opaqueOrder.AsSpan(0, opaqueCount), meshes, instances, Opaque, opaqueInstances);
        AddRuns(items, transparentOrder.AsSpan(0, transparentCount), meshes, instances, Transparent, null);
        if (AnyCasters)
        {
            for (int cascade = 0; cascade < ShadowMap.Cascades; cascade++)
            {
                if (!shadows.Schedule.Redraw[cascade])
                {
                    continue;
                }

                AddCasters(items, opaqueOrder.AsSpan(0, opaqueCount), shadows.LightViewProjections[cascade], meshes, instances, Casters[cascade]);
            }
        }
    }

    /// <summary>Copies the instances of the casters whose bounding spheres reach into a cascade's map, a run per mesh.</summary>
    void AddCasters(Span<DrawItem> items, ReadOnlySpan<int> order, in Matrix4x4 light, MeshCache meshes, InstanceBuffer instances, List<DrawBatch> batches)
    {
        float clipPerMetre = ClipPerMetre(light);
        int runStart = instances.Count;
        Mesh? runMesh = null;
        for (int k = 0; k < order.Length; k++)
        {
            ref var item = ref items[order[k]];
            if (!item.CastShadows || !ReachesMap(item, light, clipPerMetre))
            {
                continue;
            }

            if (!ReferenceEquals(item.Mesh, runMesh))
            {
                CloseRun(runMesh, runStart, instances.Count, true, meshes, batches);
                runMesh = item.Mesh;
                runStart = instances.Count;
            }

            var copy = instances[opaqueInstances[k]];
            instances.Add() = copy;
        }

        CloseRun(runMesh, runStart, instances.Count, true, meshes, batches);
    }

    /// <summary>
    /// Whether an opaque item is so large (the ground, hills, mountains) that it lies behind most
    /// of what it shares the screen with. Such items are drawn after the rest, so that the depth
    /// test turns away their hidden parts before they are shaded.
    /// </summary>
    public static bool IsBackdrop(in DrawItem item) =>
        item.Mesh.BoundsSize.Length() * LargestScale(item.World) > BackdropSize;

    /// <summary>Bounds, in metres across, above which an item counts as backdrop.</summary>
    public const float BackdropSize = 30;

    /// <summary>A cascade's clip space is an orthographic box, so one scale turns world lengths into clip lengths.</summary>
    public static float ClipPerMetre(in Matrix4x4 light) => new Vector3(light.M11, light.M21, light.M31).Length();

    /// <summary>Whether an item's bounding sphere reaches into a cascade's map, and so may shade what the map holds.</summary>
    public static bool ReachesMap(in DrawItem item, in Matrix4x4 light, float clipPerMetre)
    {
        var mesh = item.Mesh;
        var center = Vector3.Transform(mesh.BoundsCenter, item.World);
        float radius = mesh.BoundsSize.Length() * 0.5f * LargestScale(item.World) * clipPerMetre;
        var clip = Vector3.Transform(center, light);

        // Past the far plane a caster lies behind everything the map shades. One nearer the sun
        // than the near plane is kept; the card clips it.
        return MathF.Abs(clip.X) <= 1 + radius && MathF.Abs(clip.Y) <= 1 + radius && clip.Z <= 1 + radius;
    }

    static float LargestScale(in Matrix4x4 world)
    {
        float x = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float y = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float z = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        return MathF.Sqrt(Math.Max(x, Math.Max(y, z)));
    }

    void AddRuns(Span<DrawItem> items, ReadOnlySpan<int> order, MeshCache meshes, InstanceBuffer instances, List<DrawBatch> batches, int[]? instanceOf)
    {
        int runStart = instances.Count;
        Mesh? runMesh = null;
        bool runCasts = false;
        for (int k = 0; k < order.Length; k++)
        {
            ref var item = ref items[order[k]];
            if (!ReferenceEquals(item.Mesh, runMesh) || item.CastShadows != runCasts)
            {
                CloseRun(runMesh, runStart, instances.Count, runCasts, meshes, batches);
                runMesh = item.Mesh;
                runCasts = item.CastShadows;
                runStart = instances.Count;
            }

            if (instanceOf is not null)
            {
                instanceOf[k] = instances.Count;
            }

            WriteInstance(ref instances.Add(), item);
        }

        CloseRun(runMesh, runStart, instances.Count, runCasts, meshes, batches);
    }

    void CloseRun(Mesh? mesh, int start, int end, bool casts, MeshCache meshes, List<DrawBatch> batches)
    {
        if (mesh is null || end == start)
        {
            return;
        }

        batches.Add(new DrawBatch(meshes.Get(mesh), start, end - start, casts));
        AnyCasters |= casts;
    }

    static void WriteInstance(ref InstanceData instance, in DrawItem item)
    {
        var material = item.Material;
        instance.World = item.World;
        instance.Color = material.Color.ToVector4();
        var emission = material.EmissionEnabled ? material.Emission.ToVector3() : Vector3.Zero;
        instance.EmissionGloss = new Vector4(emission, material.Gloss);
    }

    void EnsureRoom(int count)
    {
        if (opaqueKeys.Length < count)
        {
            int size = Math.Max(count, opaqueKeys.Length * 2);
            opaqueKeys = new long[size];
            opaqueOrder = new int[size];
            opaqueInstances = new int[size];
            transparentKeys = new float[size];
            transparentOrder = new int[size];
        }
        else if (transparentKeys.Length < count)
        {
            transparentKeys = new float[opaqueKeys.Length];
            transparentOrder = new int[opaqueKeys.Length];
        }
    }
}
