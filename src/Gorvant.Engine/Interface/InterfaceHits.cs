using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// The interface ray test over every enabled canvas of a scene: which graphics lie under a
/// screen point, front-most first. A scene's canvases are kept here while they are enabled.
/// </summary>
public static class InterfaceHits
{
    static readonly ConditionalWeakTable<Scene, List<Canvas>> canvases = new();

    /// <summary>Fills <paramref name="hits"/> (cleared first) with the graphics under a screen point in pixels from the bottom left, front-most first.</summary>
    public static void RaycastAll(Scene scene, Vector2 screen, List<Graphic> hits)
    {
        hits.Clear();
        if (!canvases.TryGetValue(scene, out var list))
        {
            return;
        }

        SortInPaintingOrder(list);
        for (int i = list.Count - 1; i >= 0; i--)
        {
            list[i].Raycast(screen, hits);
        }
    }

    /// <summary>Whether any graphic that takes rays lies under a screen point.</summary>
    public static bool IsOverInterface(Scene scene, Vector2 screen, List<Graphic> scratch)
    {
        RaycastAll(scene, screen, scratch);
        return scratch.Count > 0;
    }

    internal static void Register(Canvas canvas)
    {
        var scene = canvas.Scene;
        if (scene is null)
        {
            return;
        }

        var list = canvases.GetOrCreateValue(scene);
        if (!list.Contains(canvas))
        {
            list.Add(canvas);
        }
    }

    internal static void Unregister(Canvas canvas)
    {
        var scene = canvas.Scene;
        if (scene is not null && canvases.TryGetValue(scene, out var list))
        {
            list.Remove(canvas);
        }
    }

    /// <summary>
    /// Lower sort orders first and equals in the order they were enabled, which is the order
    /// they paint in. A stable insertion sort: the list is short and nearly always in order.
    /// </summary>
    static void SortInPaintingOrder(List<Canvas> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var moving = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].SortOrder > moving.SortOrder)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = moving;
        }
    }
}
