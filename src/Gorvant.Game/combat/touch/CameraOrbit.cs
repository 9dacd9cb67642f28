using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Touch;

/// <summary>
/// Turns the camera rig round the player by a drag, each axis slowed to a stop at its limit. A
/// trial move measures how far from the start direction the drag would take the view; the real
/// move is the drag scaled by the room that is left on each axis.
/// </summary>
public static class CameraOrbit
{
    public const float MIN_CAMERA_HEIGHT = 0.25f;

    /// <summary>
    /// Yaw limits are (lower, upper) and pitch limits (upper, lower), in degrees away from
    /// <paramref name="start_euler"/>; the rig never ends below <see cref="MIN_CAMERA_HEIGHT"/>.
    /// </summary>
    public static void orbit(Transform camera_rig, Vector3 centre, Vector2 drag, Vector3 sensitivity, Vector3 start_euler, Vector3 h_limits, Vector3 v_limits)
    {
        var saved_rotation = camera_rig.Rotation;
        var saved_position = camera_rig.Position;
        turn(camera_rig, centre, drag.X * sensitivity.X, -drag.Y * sensitivity.Y);
        var euler = camera_rig.EulerAngles;
        float fh = yaw_room(euler.Y - start_euler.Y, h_limits);
        float fv = pitch_room(euler.X - start_euler.X, v_limits);
        camera_rig.SetPositionAndRotation(saved_position, saved_rotation);
        turn(camera_rig, centre, drag.X * sensitivity.X * fh, -drag.Y * sensitivity.Y * fv);
        if (camera_rig.Position.Y < MIN_CAMERA_HEIGHT)
        {
            camera_rig.Position = camera_rig.Position with { Y = MIN_CAMERA_HEIGHT };
        }
    }

    /// <summary>The signed shortest turn from angle <paramref name="a"/> to <paramref name="b"/>, in degrees.</summary>
    public static float delta_angle(float a, float b)
    {
        float d = (b - a) % 360;
        if (d > 180)
        {
            d -= 360;
        }
        else if (d < -180)
        {
            d += 360;
        }

        return d;
    }

    static void turn(Transform camera_rig, Vector3 centre, float yaw, float pitch)
    {
        camera_rig.RotateAround(centre, Vector3.UnitY, yaw);
        camera_rig.RotateAround(centre, Vector3.UnitX, pitch);
        var euler = camera_rig.EulerAngles;
        camera_rig.EulerAngles = euler with { Z = 0 };
    }

    static float yaw_room(float rel_yaw, Vector3 h)
    {
        float mh = MathF.Min(MathF.Max(0, delta_angle(h.X, rel_yaw)) / MathF.Abs(h.X), MathF.Max(0, -delta_angle(h.Y, rel_yaw)) / MathF.Abs(h.Y));
        return room(mh);
    }

    static float pitch_room(float rel_pitch, Vector3 v)
    {
        float mv = MathF.Min(MathF.Max(0, -delta_angle(v.X, rel_pitch)) / MathF.Abs(v.X), MathF.Max(0, delta_angle(v.Y, rel_pitch)) / MathF.Abs(v.Y));
        return room(mv);
    }

    /// <summary>1 at the start direction, falling to 0 at a limit and staying 0 beyond it; a share that is not a number gives none.</summary>
    static float room(float share)
    {
        float factor = 1 - Math.Clamp(MathF.Abs(share - 1), 0, 1);
        return float.IsFinite(factor) ? factor : 0;
    }
}
