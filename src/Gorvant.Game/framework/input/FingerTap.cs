using Gorvant.Engine;

namespace Gorvant.Framework.Input;

/// <summary>
/// Passes on the taps it accepts (not begun over the interface, of the tap count asked for) to
/// its listeners and, when asked, to the 3D object under the finger. Listens only while it is
/// enabled in an active object.
/// </summary>
public sealed class FingerTap : Component, IEnabled, IDisabled
{
    /// <summary>Every layer but the one rays ignore.</summary>
    public const int DEFAULT_MASK = -5;

    public enum SearchType
    {
        GetComponent = 0,
        GetComponentInParent = 1,
        GetComponentInChildren = 2,
        GetComponentsInChildren = 3,
    }

    public bool IgnoreGuiFingers = true;

    /// <summary>0 or less accepts every tap.</summary>
    public int RequiredTapCount;
    public bool Tappable3DEnabled;
    public SearchType search = SearchType.GetComponent;
    public int mask = DEFAULT_MASK;

    public event Action<Finger>? OnFingerTap;

    public void OnEnable() => FingerGestures.listen_tap(FingerTapHandler);

    public void OnDisable() => FingerGestures.forget_tap(FingerTapHandler);

    public void FingerTapHandler(Finger finger)
    {
        if (IgnoreGuiFingers && finger.started_over_gui)
        {
            return;
        }

        if (RequiredTapCount > 0 && RequiredTapCount != finger.tap_count)
        {
            return;
        }

        if (Tappable3DEnabled)
        {
            Tap3D(finger);
        }

        OnFingerTap?.Invoke(finger);
    }

    void Tap3D(Finger finger)
    {
        if (Scene?.MainCamera is not { } camera)
        {
            return;
        }

        var ray = camera.ScreenPointToRay(finger.screen_position);
        if (!Host.Physics.Scene.RayCast(ray.Origin, ray.Direction, float.MaxValue, unchecked((uint)mask), out var hit) || owner_of(hit.Body) is not { } hit_object)
        {
            return;
        }

        foreach (var receiver in receivers(hit_object))
        {
            receiver.OnTap3D(hit.Point);
        }
    }

    IEnumerable<ITappable3D> receivers(SceneObject hit_object)
    {
        switch (search)
        {
            case SearchType.GetComponentInParent:
                return one(hit_object.GetComponentInParent<ITappable3D>());
            case SearchType.GetComponentInChildren:
                return one(hit_object.GetComponentInChildren<ITappable3D>());
            case SearchType.GetComponentsInChildren:
                return hit_object.GetComponentsInChildren<ITappable3D>();
            default:
                return one(hit_object.GetComponent<ITappable3D>());
        }
    }

    static SceneObject? owner_of(PhysicsBody body) => body.Owner switch
    {
        SceneObject obj => obj,
        Component component => component.SceneObject,
        _ => null,
    };

    static IEnumerable<ITappable3D> one(ITappable3D? receiver) => receiver is null ? Array.Empty<ITappable3D>() : new[] { receiver };
}
