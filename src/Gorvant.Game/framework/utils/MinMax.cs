namespace Gorvant.Framework.Utils;

/// <summary>A range set in the editor, such as camera scale and depth limits or particle bursts.</summary>
public struct MinMax
{
    const float ZERO = 0.001f;

    public float min;
    public float max;

    public MinMax(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public readonly bool IsZero => MathF.Abs(min) < ZERO && MathF.Abs(max) < ZERO;
}
