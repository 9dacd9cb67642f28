using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Maths;

namespace Gorvant.Combat.Effects.Components;

/// <summary>
/// Grows its object from nothing along a curve each time it is shown: one pass of the curve takes
/// <see cref="GraphTimeMultiplier"/> seconds of game time, its values scaled by
/// <see cref="GraphIntensityMultiplier"/> times the scale the object was made with. A looping one
/// starts over after each pass; one that does not keeps the last value.
/// </summary>
public sealed class ScaleCurves : Component, ICreated, IEnabled, IFrame
{
    public KeyedCurve FloatCurve = KeyedCurve.ease_in_out(0, 0, 1, 1);
    public float GraphTimeMultiplier = 1;
    public float GraphIntensityMultiplier = 1;
    public bool IsLoop;
    public bool canUpdate;
    public float startTime;
    public Transform? t;
    public IProjector? proj;
    public Vector3 startScale;

    public void Created()
    {
        t = Transform;
        startScale = t.LocalScale;
        t.LocalScale = Vector3.Zero;
        proj = GetComponent<IProjector>();
    }

    public void OnEnable()
    {
        startTime = Host.Clock.Time;
        canUpdate = true;
        Transform.LocalScale = Vector3.Zero;
    }

    public void Frame()
    {
        float now = Host.Clock.Time;
        float elapsed = now - startTime;
        if (canUpdate)
        {
            // A pass of no length stands at the curve's end.
            float share = GraphTimeMultiplier > 0 ? elapsed / GraphTimeMultiplier : float.PositiveInfinity;
            float a = FloatCurve.evaluate(share) * GraphIntensityMultiplier;
            (t ?? Transform).LocalScale = startScale * a;
            if (proj is not null)
            {
                proj.orthographic_size = a;
            }
        }

        if (elapsed >= GraphTimeMultiplier)
        {
            if (IsLoop)
            {
                startTime = now;
            }
            else
            {
                canUpdate = false;
            }
        }
    }
}
