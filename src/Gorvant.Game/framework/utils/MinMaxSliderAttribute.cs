namespace Gorvant.Framework.Utils;

/// <summary>Tells the editor to show a two-handle slider between min and max for a field; no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinMaxSliderAttribute : Attribute
{
    public float max;
    public float min;

    public MinMaxSliderAttribute(float min_, float max_)
    {
        min = min_;
        max = max_;
    }
}
