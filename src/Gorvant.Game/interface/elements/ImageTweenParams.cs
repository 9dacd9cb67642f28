using Gorvant.Engine;

namespace Gorvant.Interface.Elements;

/// <summary>The alpha that a panel's fade brings this image to, when the fade asks for each image's own.</summary>
public sealed class ImageTweenParams : Component
{
    public float targetAlpha = 0.5f;
}
