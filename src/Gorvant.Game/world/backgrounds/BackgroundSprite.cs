using Gorvant.Engine;

namespace Gorvant.World.Backgrounds;

/// <summary>A picture of a background, such as the sun or a cloud, and the height it was drawn to fill; it does nothing by itself.</summary>
public sealed class BackgroundSprite : Component
{
    public float scaleToY = 6;
    public SpriteRenderer? sprite_renderer;
}
