using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Trails;

/// <summary>
/// A straight streak behind a moving object: two points, from the object back along its -z for
/// the distance it has travelled since its first frame, at most <see cref="max_length"/>.
/// A passive component: <see cref="update"/> runs only when someone calls it.
/// </summary>
public sealed class LineTrail : Component, IFirstFrame
{
    public LineRenderer? line_renderer;
    public float max_length = 5;

    Vector3 _start_point;

    public void FirstFrame() => set_start_point();

    public void set_start_point() => _start_point = Transform.Position;

    public void update()
    {
        if (line_renderer is null)
        {
            return;
        }

        float length = MathF.Min(Vector3.Distance(_start_point, Transform.Position), max_length);
        line_renderer.UseWorldSpace = false;
        line_renderer.PositionCount = 2;
        line_renderer.SetPosition(0, new Vector3(0, 0, -1) * length);
        line_renderer.SetPosition(1, Vector3.Zero);
    }

    public void hide()
    {
    }
}
