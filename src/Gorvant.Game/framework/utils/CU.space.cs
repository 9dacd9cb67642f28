using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Maths;

namespace Gorvant.Framework.Utils;

public static partial class CU
{
    const float NOTHING_CLOSER = 99999;

    /// <summary>The scene's main camera, else its first enabled camera; a scene without one is a failure.</summary>
    public static Camera main_camera()
    {
        var scene = GameHost.Current.Scene;
        var camera = scene.MainCamera is { IsDestroyed: false } main ? main : scene.FindFirst<Camera>();
        return camera ?? throw new InvalidOperationException("The scene has no camera.");
    }

    /// <summary>
    /// Where the main camera's ray through a screen point meets the plane z = 0, also when the plane
    /// lies behind the camera; a ray parallel to the plane gives its origin.
    /// </summary>
    public static Vector3 screen_to_world_point(Vector3 screen_pos)
    {
        var ray = main_camera().ScreenPointToRay(new Vector2(screen_pos.X, screen_pos.Y));
        if (NumUtils.is_0(ray.Direction.Z))
        {
            return ray.Origin;
        }

        return ray.GetPoint(-ray.Origin.Z / ray.Direction.Z);
    }

    /// <summary>The item nearest to <paramref name="from_point"/>; ties keep the earlier one, and nothing at 99999 or farther counts.</summary>
    public static T? find_closest<T>(Vector3 from_point, IReadOnlyList<T> items, out float best_distance) where T : Component
    {
        best_distance = NOTHING_CLOSER;
        T? best = null;
        for (int i = 0; i < items.Count; i++)
        {
            float d = Vector3.Distance(from_point, items[i].Transform.Position);
            if (d < best_distance)
            {
                best_distance = d;
                best = items[i];
            }
        }

        return best;
    }

    public static Transform? find_closest(Vector3 from_point, IReadOnlyList<Transform> items, out float best_distance)
    {
        best_distance = NOTHING_CLOSER;
        Transform? best = null;
        for (int i = 0; i < items.Count; i++)
        {
            float d = Vector3.Distance(from_point, items[i].Position);
            if (d < best_distance)
            {
                best_distance = d;
                best = items[i];
            }
        }

        return best;
    }
}
