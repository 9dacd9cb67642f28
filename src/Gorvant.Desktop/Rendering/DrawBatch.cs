namespace Gorvant.Desktop;

/// <summary>A run of instances of one mesh, side by side in the instance buffer.</summary>
public readonly record struct DrawBatch(GpuMesh Mesh, int First, int Count, bool CastShadows);
