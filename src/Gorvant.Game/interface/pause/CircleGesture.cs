using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Commands;

namespace Gorvant.Interface.Pause;

/// <summary>
/// The hidden switch of developer mode: a circle drawn with the pointer held down. A stroke counts
/// as a circle when it is long and ends near where it began without ever turning back sharply;
/// each recognised circle toggles the mode through the play window's pause panel. Main thread only.
/// </summary>
public sealed class CircleGesture : Component, IDisabled, IFrame
{
    /// <summary>Pixels a point must lie from the last one to be kept, so that a still pointer adds nothing.</summary>
    const float MIN_POINT_DISTANCE = 10;

    /// <summary>Points a stroke needs before it is judged.</summary>
    const int MIN_POINTS = 10;

    /// <summary>Circles needed to toggle the mode.</summary>
    public int number_of_circles = 1;

    public List<Vector2> gestureDetector = new();
    public Vector2 gestureSum;
    public float gestureLength;
    public int gestureCount;

    public void OnDisable()
    {
        gestureDetector.Clear();
        gestureLength = 0;
        gestureCount = 0;
        gestureSum = Vector2.Zero;
    }

    public void Frame()
    {
        if (!isGestureDone())
        {
            return;
        }

        gestureCount = 0;
        SCmd.go(InterfaceCommands.switch_debug_mode);
    }

    /// <summary>Gathers the pointer's stroke and tells whether it has just completed the circles asked for.</summary>
    public bool isGestureDone()
    {
        gather_points();
        if (gestureDetector.Count < MIN_POINTS)
        {
            return false;
        }

        gestureSum = Vector2.Zero;
        gestureLength = 0;
        var previous = Vector2.Zero;
        for (int i = 0; i < gestureDetector.Count - 2; i++)
        {
            var step = gestureDetector[i + 1] - gestureDetector[i];
            gestureLength += step.Length();
            gestureSum += step;
            if (Vector2.Dot(step, previous) < 0)
            {
                gestureDetector.Clear();
                gestureCount = 0;
                return false;
            }

            previous = step;
        }

        int d = (Host.ScreenWidth + Host.ScreenHeight) / 4;
        if (gestureLength > d && gestureSum.Length() < d / 2)
        {
            gestureDetector.Clear();
            gestureCount++;
            return gestureCount >= number_of_circles;
        }

        return false;
    }

    /// <summary>The pointer has one finger: letting go ends the stroke and forgets the circles counted.</summary>
    void gather_points()
    {
        var pointer = Host.Pointer;
        if (pointer.Up)
        {
            gestureDetector.Clear();
            gestureCount = 0;
            return;
        }

        if (!pointer.Held)
        {
            return;
        }

        var at = pointer.Position;
        if (gestureDetector.Count == 0 || Vector2.Distance(at, gestureDetector[^1]) > MIN_POINT_DISTANCE)
        {
            gestureDetector.Add(at);
        }
    }
}
