namespace Gorvant.Framework.Maths;

/// <summary>How the two handles around a shared end point of a spline are kept in line when one is edited.</summary>
public enum BezierControlPointMode
{
    Free = 0,
    Aligned = 1,
    Mirrored = 2,
}
