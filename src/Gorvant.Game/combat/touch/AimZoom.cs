using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;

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
        SCmd.go(InterfaceCommands.fade_in_aim, time * CROSSHAIR_FADE_SHARE);
        CameraSystem.tween_to_view(CameraSystem.aiming_cv_name, time, Easing.EaseOutQuad, false, on_ended);
    }

    /// <summary>Back to the default view at an even pace.</summary>
    public static void zoom_out(float time, Action? on_ended) =>
        CameraSystem.tween_to_view(GlobalConsts.DEFAULT_CV, time, Easing.Linear, false, on_ended);

    /// <summary>Back to the default view for the end of the level.</summary>
    public static void final_zoom_out() => zoom_out(FINAL_ZOOM_TIME, null);

    /// <summary>Back to the default view from following a projectile, easing out, or in one jump.</summary>
    public static void leave_follow(bool tween) =>
        CameraSystem.tween_to_view(GlobalConsts.DEFAULT_CV, tween ? FINAL_ZOOM_TIME : 0, Easing.EaseOutQuad, false, null);
}
