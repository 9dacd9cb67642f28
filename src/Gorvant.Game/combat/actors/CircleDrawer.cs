using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Actors;

/// <summary>
/// Draws a circle of <see cref="radius"/> in its line's local x-y plane, one point for each
/// <see cref="theta_scale"/> of a turn, when asked.
/// </summary>
public sealed class CircleDrawer : Component, ICreated
{
    /// <summary>A step of a turn so small would ask for more points than any line holds.</summary>
    const float SMALLEST_STEP = 1e-4f;

    public float theta_scale = 0.01f;
    public int _point_count;
    public float radius = 3;
    public LineRenderer? line_renderer;

    public void Created() => _point_count = point_count(theta_scale);

    /// <summary>floor(2 pi / step) + 1 points; none for a step below <see cref="SMALLEST_STEP"/>, none or not a number.</summary>
    public static int point_count(float theta_scale) =>
        theta_scale >= SMALLEST_STEP && float.IsFinite(theta_scale) ? (int)MathF.Floor(MathF.Tau / theta_scale) + 1 : 0;

    public void draw()
    {
        if (line_renderer is not { IsDestroyed: false } line)
        {
            return;
        }

        line.PositionCount = _point_count;
        for (int i = 0; i < _point_count; i++)
        {
            float a = (i + 1) * theta_scale * MathF.Tau;
            line.SetPosition(i, new Vector3(radius * MathF.Cos(a), radius * MathF.Sin(a), 0));
        }
    }
}
