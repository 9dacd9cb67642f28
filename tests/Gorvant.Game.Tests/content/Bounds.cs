using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Game.Tests.Content;

/// <summary>World-space boxes round what a tree draws, from each mesh's vertices at its object's pose.</summary>
static class Bounds
{
    public static (Vector3 min, Vector3 max) Of(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var vertex in renderer.Mesh!.Vertices)
        {
            var point = Vector3.Transform(vertex, world);
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return (min, max);
    }

    /// <summary>Everything drawn by active objects of the tree.</summary>
    public static (Vector3 min, Vector3 max) Of(SceneObject root)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var (a, b) = Of(renderer);
            min = Vector3.Min(min, a);
            max = Vector3.Max(max, b);
        }

        return (min, max);
    }
}
