using System.Numerics;

namespace Gorvant.Engine;

/// <summary>
/// Something placed by an anchored 2D position, such as an interface rectangle, that the tween
/// package can move. A component gets <see cref="SceneObject"/> for free; its tweens die with it.
/// </summary>
public interface IAnchoredPosition
{
    SceneObject SceneObject { get; }

    Vector2 AnchoredPosition { get; set; }
}
