using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// The camera rig. It works out from the main camera's field of view and aspect where to stand
/// so that a view's whole frame is seen, and keeps that pose, with the limits of the pinch zoom
/// and the horizontal drag, until the next view is computed. The camera system moves its
/// transform, and the main camera, its child, moves with it.
/// </summary>
public sealed class SCamera : SSingleton<SCamera>, ILateFrame
{
    /// <summary>Bound of the horizontal limits, either side of 0.</summary>
    public const float absolute_x = 40;

    /// <summary>The horizontal limits lie this far either side of the computed position.</summary>
    const float X_RANGE = 20;

    /// <summary>The pinch zoom moves the camera this far either side of the computed depth.</summary>
    const float Z_RANGE = 10;

    const float DEFAULT_FIELD_OF_VIEW = 60;
    const float SMALLEST_STEP = 0.001f;

    /// <summary>How near a limit a horizontal move must come before it is damped.</summary>
    const float LIMIT_MARGIN = 0.01f;

    /// <summary>The zoom factors of the pinch operations.</summary>
    public static readonly MinMax _scale_range = new(0.6f, 1.5f);

    /// <summary>Share of a horizontal move kept beyond the x limits.</summary>
    public float rubber_damp = 0.15f;

    /// <summary>Share of a zoom-out step kept beyond the largest factor.</summary>
    public float zoom_rubber_damp = 0.2f;

    public float padding = 10;
    public Camera? main_camera;
    public Camera? particle_camera;
    public HUDFPS? fps_counter;

    /// <summary>Speed along z of the running camera movement; 0 at rest.</summary>
    public float movement_speed;

    public float _scale = 1;
    public Vector3 _view_pos;
    public Vector3 _view_look_at_pos;
    public float _min_x;
    public float _max_x;
    public float slow_start_distance = 10;

    /// <summary>Seconds the velocity movement takes to reach its speed.</summary>
    public float slow_start_duration = 2;

    public int slow_start_easing = Easing.EaseInCirc;

    /// <summary>Smoothing time of the projectile follow.</summary>
    public float smooth_follow_time = 0.1f;

    /// <summary>Width and height seen at the computed distance.</summary>
    public Vector2 default_view_size;

    public Vector2 ViewSize;
    public float MaxZ;
    public float MinZ;

    public float MinX
    {
        get => _min_x;
        set => _min_x = MathF.Max(-absolute_x, value);
    }

    public float MaxX
    {
        get => _max_x;
        set => _max_x = MathF.Min(absolute_x, value);
    }

    public Vector3 ViewPosition => _view_pos;

    public Vector3 ViewLookAtPosition => _view_look_at_pos;

    public Quaternion ViewRotation => Angles.LookRotation(_view_look_at_pos - _view_pos, Vector3.UnitY);

    /// <summary>Has the main camera's picture keep its depth in a texture, for the effects that fade where they meet the scenery.</summary>
    public static void keep_depth_texture()
    {
        if (i?.main_camera is { } lens)
        {
            lens.DepthTextureMode |= Camera.DepthTextureFlag;
        }
    }

    float field_of_view => main_camera?.FieldOfView ?? DEFAULT_FIELD_OF_VIEW;

    float aspect => main_camera?.Aspect(Host.ScreenWidth, Host.ScreenHeight)
        ?? (Host.ScreenHeight > 0 ? (float)Host.ScreenWidth / Host.ScreenHeight : 1);

    float half_fov_tan => MathF.Tan(field_of_view * Angles.DegToRad * 0.5f);

    /// <summary>A window that changed shape reframes the view the rig rests on.</summary>
    public void LateFrame()
    {
        if (CameraSystem.camera == this)
        {
            CameraSystem.keep_framing();
        }
    }

    /// <summary>
    /// Computes the pose that shows the whole frame of <paramref name="view"/>: framed by its
    /// height, or by its width when the height fits but the width does not; the camera stands
    /// along the frame's normal, toward the viewer, looking at its centre. Nothing for a missing view.
    /// </summary>
    public void calculate_view(SCameraView? view) => calculate_view(view, whole_width: true);

    /// <summary>
    /// As <see cref="calculate_view(SCameraView?)"/>; without <paramref name="whole_width"/> the
    /// frame is framed by its height in any window, and a narrow window shows less of its sides.
    /// </summary>
    public void calculate_view(SCameraView? view, bool whole_width)
    {
        if (view is null || view.IsDestroyed)
        {
            return;
        }

        float distance = fit_distance(view.Height, view.Width, whole_width, out default_view_size);
        var handles = view.view_data.handles;
        var to_world = view.Transform;
        var top = handle(handles, SCameraViewData.TOP);
        var bottom = handle(handles, SCameraViewData.BOTTOM);
        var top_left = to_world.TransformPoint(new Vector3(handle(handles, SCameraViewData.LEFT).X, top.Y, top.Z));
        var top_right = to_world.TransformPoint(new Vector3(handle(handles, SCameraViewData.RIGHT).X, top.Y, top.Z));
        var bottom_right = to_world.TransformPoint(new Vector3(handle(handles, SCameraViewData.RIGHT).X, bottom.Y, bottom.Z));
        var normal = frame_normal(top_left, top_right, bottom_right, to_world);
        _view_look_at_pos = top_left + (bottom_right - top_left) * 0.5f;
        _view_pos = _view_look_at_pos + normal * distance;
        MaxZ = _view_pos.Z + Z_RANGE;
        MinZ = _view_pos.Z - Z_RANGE;
        MinX = _view_pos.X - X_RANGE;
        MaxX = _view_pos.X + X_RANGE;
    }

    /// <summary>Puts the rig on the computed pose of <paramref name="view"/> at once.</summary>
    public void align_with_view(SCameraView? view)
    {
        calculate_view(view);
        Transform.Position = _view_pos;
        Transform.LookAt(_view_look_at_pos, Vector3.UnitY);
    }

    /// <summary>Pinch zoom: stops exactly at the smallest factor and gives way only a little beyond the largest.</summary>
    public void Scale(float scale_delta)
    {
        if (MathF.Abs(scale_delta) < SMALLEST_STEP)
        {
            return;
        }

        if (_scale + scale_delta < _scale_range.min)
        {
            scale_delta = _scale_range.min - _scale;
        }
        else if (scale_delta > 0 && _scale + scale_delta > _scale_range.max)
        {
            scale_delta *= zoom_rubber_damp;
        }

        _scale += scale_delta;
        Transform.Position = GetPositionAtScale(_scale);
        MoveToX(Transform.Position.X);
    }

    public void Drag(float drag_x)
    {
        if (MathF.Abs(drag_x) < SMALLEST_STEP)
        {
            return;
        }

        MoveToX(Transform.Position.X + drag_x);
    }

    /// <summary>Moves the rig to <paramref name="x"/> within the depth range; a move toward a limit it has reached keeps only <see cref="rubber_damp"/> of its length.</summary>
    public void MoveToX(float x)
    {
        var p = Transform.Position;
        float z = ClampZ(p.Z);
        float d = x - p.X;
        if ((d > 0 && x >= _max_x - LIMIT_MARGIN) || (d < 0 && x <= _min_x + LIMIT_MARGIN))
        {
            x = p.X + d * rubber_damp;
        }

        Transform.Position = new Vector3(x, p.Y, z);
    }

    public float ClampZ(float z) => Math.Clamp(z, MinZ, MaxZ);

    /// <summary>
    /// The computed position at zoom factor <paramref name="scale"/>: the smallest factor stands at
    /// <see cref="MaxZ"/>, nearest the frame, the largest and beyond at <see cref="MinZ"/>, linear between.
    /// </summary>
    public Vector3 GetPositionAtScale(float scale)
    {
        float z;
        if (scale > _scale_range.max)
        {
            z = MinZ;
        }
        else
        {
            float to_max = MathF.Abs(scale - _scale_range.max);
            float to_min = MathF.Abs(scale - _scale_range.min);
            z = (MaxZ * to_max + MinZ * to_min) / (to_max + to_min);
        }

        return new Vector3(_view_pos.X, _view_pos.Y, z);
    }

    public float GetViewHeightAtDistance(float distance) => 2 * MathF.Abs(distance) * half_fov_tan;

    /// <summary>Width and height seen at <paramref name="distance"/>.</summary>
    public Vector2 GetFrustumAtDistance(float distance)
    {
        float height = GetViewHeightAtDistance(distance);
        return new Vector2(height * aspect, height);
    }

    public float GetDistanceByViewHeight(float view_height) => view_height * 0.5f / half_fov_tan;

    /// <summary>The depth, negative, at which <paramref name="view_width"/> fills the screen's width.</summary>
    public float GetZAtViewWidth(float view_width) => view_width * -0.5f / half_fov_tan / aspect;

    float fit_distance(float height, float width, bool whole_width, out Vector2 seen)
    {
        float distance = GetDistanceByViewHeight(height);
        seen = GetFrustumAtDistance(distance);
        if (whole_width && width > seen.X)
        {
            distance = MathF.Abs(GetZAtViewWidth(width));
            seen = GetFrustumAtDistance(distance);
        }

        return distance;
    }

    /// <summary>The frame's normal toward the viewer; a frame without area faces back along the view object's forward axis.</summary>
    static Vector3 frame_normal(Vector3 top_left, Vector3 top_right, Vector3 bottom_right, Transform to_world)
    {
        var cross = Vector3.Cross(top_right - top_left, bottom_right - top_left);
        return cross.LengthSquared() < 1e-12f ? -to_world.Forward : Vector3.Normalize(cross);
    }

    static Vector3 handle(List<Vector3>? handles, int index) =>
        handles is not null && index < handles.Count ? handles[index] : Vector3.Zero;
}
