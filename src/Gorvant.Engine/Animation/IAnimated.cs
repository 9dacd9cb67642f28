namespace Gorvant.Engine;

/// <summary>Something that poses its figure once a frame.</summary>
internal interface IAnimated
{
    void Animate(float scaledSeconds, float unscaledSeconds);
}
