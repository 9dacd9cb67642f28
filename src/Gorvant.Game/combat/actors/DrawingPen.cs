using System.Numerics;
using Gorvant.Engine;

namespace Gorvant.Combat.Actors;

/// <summary>A pen whose tip touches the paper or lifts 0.05 off it, back along its local z.</summary>
public sealed class DrawingPen : Component, ICreated
{
    const float LIFT = 0.05f;

    public Transform? visual;
    public Vector3 _default_visual_position;

    public void Created()
    {
        if (visual is not null)
        {
            _default_visual_position = visual.LocalPosition;
        }
    }

    public void touch_paper(bool f)
    {
        if (visual is null)
        {
            return;
        }

        visual.LocalPosition = f ? _default_visual_position : _default_visual_position - new Vector3(0, 0, LIFT);
    }
}
