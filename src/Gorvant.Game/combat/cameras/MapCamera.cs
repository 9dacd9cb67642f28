using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Utils;

namespace Gorvant.Combat.Cameras;

/// <summary>
/// A perspective camera that pans and zooms over a flat map lying in the plane z = 0, centred on
/// the origin: the view stays over the map, a zoom factor becomes a distance, and pans and zooms
/// may run past the edges with a rubber band. The last saved zoom factor outlives the component.
/// A map no larger than the view keeps the view on its centre.
/// </summary>
public sealed class MapCamera : Component
{
    /// <summary>Share of a move kept beyond an edge.</summary>
    public const float RubberDamp = 0.1f;

    const float DEFAULT_FIELD_OF_VIEW = 60;

    static float _saved_scale = -1;

    public bool allowXYRubber;
    public bool allowZRubber;
    public MinMax scaleRange = new(0.51f, 1.25f);
    public float scaleRangeDiff = 0.5f;

    /// <summary>The map's width and height; none until the scene gives one.</summary>
    public Vector2 map_size;

    float _scale = 1;
    Vector2 _default_view_size;
    MinMax _z_limits;
    Camera? _camera;

    /// <summary>The last saved zoom factor; -1 until the first save.</summary>
    public static float SavedScale
    {
        get => _saved_scale;
        set => _saved_scale = value;
    }

    public Vector2 ViewSize { get; private set; }

    public Camera? Camera => _camera;

    public float scale => _scale;

    public MinMax z_limits => _z_limits;

    public Vector2 GetSize() => map_size;

    public MinMax XLimits => GetXLimitsAtZ(Transform.Position.Z);

    public MinMax YLimits => GetYLimitsAtZ(Transform.Position.Z);

    public bool IsOutsideOfViewSize
    {
        get
        {
            var p = Transform.Position;
            return outside(p.X, XLimits) || outside(p.Y, YLimits);
        }
    }

    public bool IsOutsideOfCameraDistance => main_camera() is { } camera && outside(camera.Transform.Position.Z, _z_limits);

    public void Init()
    {
        _camera = Host.Scene.MainCamera;
        _default_view_size = GetViewSizeAtDistance(Transform.Position.Z);
        UpdateView();

        float d = GetSize().X * 0.5f / half_tan() / aspect();
        float height = view_height(d);

        // No map, or a screen with no height, gives no distance to fit: the last range stands.
        if (!(height > 0) || !float.IsFinite(height))
        {
            return;
        }

        scaleRange.min = _default_view_size.Y / height;
        scaleRange.max = scaleRange.min + scaleRangeDiff;
        float d2 = GetDistanceByViewHeight(_default_view_size.Y / scaleRange.max);
        _z_limits = new MinMax(-d, -d2);
    }

    /// <summary>Measures the view at the camera's depth; a view with no height leaves the factor as it was.</summary>
    public void UpdateView()
    {
        ViewSize = GetViewSizeAtDistance(Transform.Position.Z);
        if (ViewSize.Y > 0)
        {
            _scale = ClampScale(_default_view_size.Y / ViewSize.Y);
        }
    }

    public void Scale(float scale_delta)
    {
        if (_scale + scale_delta < scaleRange.min)
        {
            scale_delta = scaleRange.min - _scale;
        }
        else if (scale_delta > 0 && _scale + scale_delta > scaleRange.max)
        {
            if (!allowZRubber)
            {
                return;
            }

            scale_delta *= RubberDamp;
        }

        SetScale(_scale + scale_delta);
    }

    public void SetScale(float scale)
    {
        _scale = scale;
        var p = Transform.Position;
        MoveTo(p.X, p.Y, -GetDistanceAtScale(scale));
    }

    public void MoveTo(float x, float y, float z)
    {
        var view = GetViewSizeAtDistance(z);
        var p = Transform.Position;
        var size = GetSize();
        if (allowXYRubber)
        {
            x = rubber(x, p.X, (size.X - view.X) / 2);
            y = rubber(y, p.Y, (size.Y - view.Y) / 2);
        }
        else
        {
            (x, y) = ClampXY(x, y);
        }

        Transform.Position = new Vector3(x, y, z);
    }

    public (float x, float y) ClampXY(float x, float y) => (clamp(x, XLimits), clamp(y, YLimits));

    public float ClampScale(float s) => clamp(s, scaleRange);

    public float ClampZ(float z) => clamp(z, _z_limits);

    public void SaveScale() => _saved_scale = ClampScale(_scale);

    public MinMax GetXLimitsAtZ(float z)
    {
        float reach = (GetSize().X - GetViewSizeAtDistance(z).X) / 2;
        return new MinMax(-reach, reach);
    }

    public MinMax GetYLimitsAtZ(float z)
    {
        float reach = (GetSize().Y - GetViewSizeAtDistance(z).Y) / 2;
        return new MinMax(-reach, reach);
    }

    public Vector2 GetViewSizeAtDistance(float distance)
    {
        float height = view_height(distance);
        return new Vector2(height * aspect(), height);
    }

    public float GetDistanceByViewHeight(float height) => height / (2 * half_tan());

    /// <summary>The factor at which the view is <paramref name="height"/> high; a view with no height keeps the factor.</summary>
    public float GetScaleByViewHeight(float height) => height > 0 ? _default_view_size.Y / height : _scale;

    public float GetDistanceAtScale(float s) => GetDistanceByViewHeight(_default_view_size.Y / s);

    static float rubber(float target, float at, float reach)
    {
        float move = target - at;
        if ((move > 0 && at > reach) || (move < 0 && at < -reach))
        {
            return at + move * RubberDamp;
        }

        return target;
    }

    static bool outside(float value, MinMax limits) => value < limits.min || value > limits.max;

    /// <summary>Limits that cross (a map smaller than the view) hold the value at their middle.</summary>
    static float clamp(float value, MinMax limits) =>
        limits.min <= limits.max ? Math.Clamp(value, limits.min, limits.max) : (limits.min + limits.max) / 2;

    float view_height(float distance) => 2 * MathF.Abs(distance) * half_tan();

    float half_tan() => MathF.Tan((main_camera()?.FieldOfView ?? DEFAULT_FIELD_OF_VIEW) * MathF.PI / 360);

    float aspect() => main_camera() is { } camera ? camera.Aspect(Host.ScreenWidth, Host.ScreenHeight) : 1;

    Camera? main_camera() => _camera ?? Scene?.MainCamera;
}
