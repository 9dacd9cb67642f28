namespace Gorvant.Engine;

/// <summary>A component that adds to the picture each frame while enabled.</summary>
public interface IDrawable
{
    void Draw(DrawList list);
}
