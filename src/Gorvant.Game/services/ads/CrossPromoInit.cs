using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Services.Ads;

/// <summary>
/// Places the ad network's cross-promotion box over a rectangle of the interface. One per
/// process: a second one destroys itself. While enabled it waits for the network's start and
/// then starts the cross-promotion.
/// </summary>
public sealed class CrossPromoInit : Component, ICreated, IEnabled, IDisabled
{
    public const string INVALID_DIMENSIONS = "Invalid dimensions";

    public static CrossPromoInit? instance;

    AdNetwork? listened;

    public static CrossPromoInit? Instance() => instance is { IsDestroyed: false } ? instance : null;

    public void Created()
    {
        if (Instance() is { } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }

        instance = this;
    }

    public void OnEnable()
    {
        listened = AdNetwork.current;
        listened.initialized += on_network_initialized;
        if (listened.is_initialized)
        {
            on_network_initialized();
        }
    }

    public void OnDisable()
    {
        if (listened is not null)
        {
            listened.initialized -= on_network_initialized;
            listened = null;
        }
    }

    /// <summary>
    /// Shows the box over <paramref name="rect"/>, measured unturned about z and turned back
    /// afterwards: its top left corner in hundredths of the window from the left and from the top,
    /// its size in hundredths of the window's shorter side. A rectangle that leaves the window is
    /// refused with a warning.
    /// </summary>
    public void Show(RectTransform? rect)
    {
        if (rect is null)
        {
            return;
        }

        var transform = rect.Transform;
        var angles = transform.LocalEulerAngles;
        float turn = angles.Z;
        transform.LocalEulerAngles = angles with { Z = 0 };
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        transform.LocalEulerAngles = angles;

        float width = Host.ScreenWidth;
        float height = Host.ScreenHeight;
        float shorter = MathF.Min(width, height);
        var top_left = corners[1];
        var bottom_right = corners[3];
        float x = top_left.X / width * 100;
        float y = 100 - top_left.Y / height * 100;
        float w = MathF.Abs((bottom_right.X - top_left.X) / shorter * 100);
        float h = MathF.Abs((top_left.Y - bottom_right.Y) / shorter * 100);
        if (x < 0 || x > 100 || y < 0 || y > 100 || w > 100 || h > 100)
        {
            Log.Warning(INVALID_DIMENSIONS);
            return;
        }

        AdNetwork.current.cross_promo?.show(new Vector2(x, y), new Vector2(w, h), -turn);
    }

    public void Hide() => AdNetwork.current.cross_promo?.hide();

    void on_network_initialized() => AdNetwork.current.init_cross_promo();
}
