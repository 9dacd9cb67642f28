using Gorvant.Engine;

namespace Gorvant.Desktop;

/// <summary>
/// One frame drawn by a <see cref="PhotoHost"/>: its draw list and its times. The list is the
/// game's own and is refilled by the next frame. <see cref="DrawMilliseconds"/> runs from the
/// start of the picture to the swap and the card's finish, so the drawing itself is inside it;
/// a frame that saves a picture counts the read-back too.
/// </summary>
public readonly record struct DrawnFrame(DrawList List, double FrameMilliseconds, double DrawMilliseconds)
{
    public double TotalMilliseconds => FrameMilliseconds + DrawMilliseconds;
}
