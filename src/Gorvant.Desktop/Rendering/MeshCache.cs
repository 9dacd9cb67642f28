using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// The graphics card's copies of the engine's meshes: uploaded on first draw and again when a
/// mesh's version changes; a mesh not drawn for <see cref="ForgetAfterFrames"/> frames is let go.
/// </summary>
public sealed class MeshCache : IDisposable
{
    public const int ForgetAfterFrames = 600;

    readonly Dictionary<Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> stale = new();
    long frame;

    public int Count => meshes.Count;

    public GpuMesh Get(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(mesh);
            meshes.Add(mesh, gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            gpu.Upload(mesh);
        }

        gpu.LastUsedFrame = frame;
        return gpu;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % ForgetAfterFrames != 0)
        {
            return;
        }

        foreach (var (mesh, gpu) in meshes)
        {
            if (frame - gpu.LastUsedFrame > ForgetAfterFrames)
            {
                stale.Add(mesh);
            }
        }

        foreach (var mesh in stale)
        {
            meshes[mesh].Unload();
            meshes.Remove(mesh);
        }

        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values)
        {
            gpu.Unload();
        }

        meshes.Clear();
    }
}
