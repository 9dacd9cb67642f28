using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Logging;
using Gorvant.State.Resources;

namespace Gorvant.Combat.Beats;

/// <summary>
/// Draws a window of spectral flux entries as a row of points: each point's flux, threshold and
/// peak markers stand at heights of their values. The points are copies of the "Point" template,
/// spaced by the width of the plot's own "Point/BasePoint".
/// </summary>
public sealed class PlotController : Component, IFirstFrame
{
    public const string POINT_RESOURCE = "Point";
    public const string BASE_POINT_PATH = "Point/BasePoint";
    const float HEIGHT_SCALE = 0.06f;

    public readonly List<Transform> plotPoints = new();
    public Material? highlightMaterial;
    public int displayWindowSize = 300;

    public void FirstFrame()
    {
        var template = ResourceFactory.get_prefab(POINT_RESOURCE);
        var base_point = Transform.Find(BASE_POINT_PATH);
        if (template is null || base_point is null || Scene is not { } scene)
        {
            sdebug.warning("The plot has no point to copy:", Name);
            return;
        }

        float width = base_point.LocalScale.X;
        int half = displayWindowSize / 2;
        for (int k = 0; k < displayWindowSize; k++)
        {
            var point = template.Instantiate(scene, Transform).Transform;
            var at = point.LocalPosition;
            point.LocalPosition = new Vector3(width * k - width * half, at.Y, at.Z);
            plotPoints.Add(point);
        }
    }

    /// <summary>
    /// Shows the entries round <paramref name="curIndex"/>, or with an index below 1 the latest
    /// entries, as they come in live.
    /// </summary>
    public void updatePlot(IReadOnlyList<SpectralFluxInfo> pointInfo, int curIndex = -1)
    {
        if (plotPoints.Count < displayWindowSize - 1)
        {
            return;
        }

        var (start, end) = shown_range(pointInfo.Count, curIndex);
        for (int i = start; i < end && i - start < plotPoints.Count; i++)
        {
            var point = plotPoints[i - start];
            var entry = pointInfo[i];
            set_child(point, "PeakPoint", entry.isPeak ? entry.spectralFlux : 0);
            set_child(point, "FluxPoint", entry.isPeak ? 0 : entry.spectralFlux);
            set_child(point, "ThreshPoint", entry.threshold);
        }
    }

    /// <summary>The first entry shown and the one after the last.</summary>
    public (int start, int end) shown_range(int count, int curIndex)
    {
        int half = displayWindowSize / 2;
        if (curIndex >= 1)
        {
            return (Math.Max(0, curIndex - half), Math.Min(curIndex + half, count - 1));
        }

        int start = Math.Max(0, count - displayWindowSize - 1);
        return (start, Math.Min(start + displayWindowSize, count));
    }

    public static void setPointHeight(Transform point, float height)
    {
        var at = point.LocalPosition;
        point.LocalPosition = new Vector3(at.X, height * HEIGHT_SCALE, at.Z);
    }

    static void set_child(Transform point, string name, float height)
    {
        if (point.Find(name) is { } child)
        {
            setPointHeight(child, height);
        }
    }
}
