using System.Numerics;

namespace Gorvant.Desktop;

/// <summary>
/// Which shadow cascades are drawn afresh in a frame. The near cascade is drawn every frame.
/// The far ones, whose texels are coarse and whose casters are far away, take turns while the
/// camera is still: a far cascade keeps the depth of a frame ago, when its view has not changed
/// since, so that a flying brick's far shadow is a frame late. A cascade whose view changed, or
/// that holds nothing yet, is drawn at once.
/// </summary>
public sealed class CascadeSchedule
{
    readonly Matrix4x4[] drawnWith = new Matrix4x4[ShadowMap.Cascades];
    readonly bool[] held = new bool[ShadowMap.Cascades];
    long frame;

    /// <summary>Whether each cascade is drawn this frame, as <see cref="Plan"/> decided.</summary>
    public readonly bool[] Redraw = new bool[ShadowMap.Cascades];

    /// <summary>Decides the frame's redraws for the cascades' views of this frame, and takes them as drawn.</summary>
    public void Plan(ReadOnlySpan<Matrix4x4> views)
    {
        for (int i = 0; i < ShadowMap.Cascades; i++)
        {
            bool due = i == 0 || frame % (ShadowMap.Cascades - 1) == i - 1;
            Redraw[i] = due || !held[i] || views[i] != drawnWith[i];
            if (Redraw[i])
            {
                drawnWith[i] = views[i];
                held[i] = true;
            }
        }

        frame++;
    }
}
