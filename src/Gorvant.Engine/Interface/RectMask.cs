namespace Gorvant.Engine;

/// <summary>
/// Clips everything below its object to the object's rectangle on screen, such as the rows of a
/// list that scrolls. The clip is the rectangle's upright bounds; masks inside masks clip to
/// both. Clipped parts can neither be seen nor hit.
/// </summary>
public sealed class RectMask : Component
{
}
