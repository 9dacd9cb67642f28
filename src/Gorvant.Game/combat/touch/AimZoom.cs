using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Interface.Elements;
using Gorvant.Interface.Router;
using Gorvant.World.Levels;

namespace Gorvant.Combat.Touch;

/// <summary>The camera's moves into the weapon's aiming view and back to the level's default view.</summary>
public static class AimZoom
{
    /// <summary>The crosshair fades in over this many times the zoom-in's time.</summary>
    public const float CROSSHAIR_FADE_SHARE = 1.5f;

    public const float FINAL_ZOOM_TIME = 1;

    /// <summary>Into the aiming view with the crosshair fading in; <paramref name="on_ended"/> runs once the camera is there.</summary>
    public static void zoom_in(float time, Action on_ended)
    {
        if (UISystem.cross_hairs is { } crosshair)
        {
            UIUtils.tween_alpha(crosshair.SceneObject, 0, 1, time * CROSSHAIR_FADE_SHARE, false, false, false, 0);
        }

        CameraSystem.tween_to_view(CameraSystem.aiming_cv_name, time, Easing.EASE_OUT_QUAD, false, on_ended);
    }

    /// <summary>Back to the default view at an even pace.</summary>
    public static void zoom_out(float time, Action? on_ended) =>
        CameraSystem.tween_to_view(LevelDeserializerSystem.DEFAULT_VIEW, time, Easing.LINEAR, false, on_ended);

    /// <summary>Back to the default view for the end of the level.</summary>
    public static void final_zoom_out() => zoom_out(FINAL_ZOOM_TIME, null);

    /// <summary>Back to the default view from following a projectile, easing out, or in one jump.</summary>
    public static void leave_follow(bool tween) =>
        CameraSystem.tween_to_view(LevelDeserializerSystem.DEFAULT_VIEW, tween ? FINAL_ZOOM_TIME : 0, Easing.EASE_OUT_QUAD, false, null);
}
