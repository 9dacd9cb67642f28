using Gorvant.Engine;

namespace Gorvant.Services.Ads;

/// <summary>Places the cross-promotion box over a rectangle of the interface.</summary>
public sealed class CrossPromoInit : Component
{
    public static CrossPromoInit? instance;

    public static CrossPromoInit? Instance() => instance;

    public void Show(RectTransform? rect)
    {
    }

    public void Hide()
    {
    }
}
