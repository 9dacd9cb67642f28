using Gorvant.Engine;

namespace Gorvant.Physics.Blocks;

/// <summary>The look of a classic block, on its "render" child: the mesh, the colliders, and the holder of its tiles' renders.</summary>
public sealed class SBlockRender : Component
{
    public SFragile? block;
    public Transform? parts_transform;
    public MeshRenderer? mesh_renderer;
    public Collider[] colliders = Array.Empty<Collider>();
}
