using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Loot;

/// <summary>
/// Where a flying reward is, in the one space that the spawners move it in: a scene object's
/// world position, or, for an interface element, the screen point of its pivot (pixels from the
/// bottom left, z 0). So a coin that is an interface element flies to a counter on screen by the
/// same sums as a world coin to a world target.
/// </summary>
public static class LootPlace
{
    public static Vector3 position_of(Transform t)
    {
        if (t.SceneObject.GetComponent<RectTransform>() is { Canvas: not null } rect)
        {
            var screen = rect.ScreenPosition;
            return new Vector3(screen.X, screen.Y, 0);
        }

        return t.Position;
    }

    public static void place(Transform t, Vector3 position)
    {
        if (t.SceneObject.GetComponent<RectTransform>() is { Canvas: not null } rect)
        {
            rect.MovePivotToScreen(new Vector2(position.X, position.Y));
            return;
        }

        t.Position = position;
    }

    /// <summary>Whether a reference set with the scene still stands.</summary>
    public static bool exists(Component? c) => c is not null && !c.IsDestroyed && !c.SceneObject.IsDestroyed;

    public static bool exists(SceneObject? o) => o is not null && !o.IsDestroyed;
}
