namespace Gorvant.Engine;

/// <summary>
/// A light at its object's position that fades smoothly to nothing at <see cref="Range"/>,
/// such as a lamp fixed to a block. It adds to the picture while enabled; the host lights each
/// frame with the few that matter most (<see cref="MaxPerFrame"/>).
/// </summary>
public sealed class PointLight : Component, IDrawable
{
    /// <summary>How many point lights the lit shader takes in one frame.</summary>
    public const int MaxPerFrame = 8;

    public Color Color = Color.White;
    public float Intensity = 1;
    public float Range = 10;

    /// <summary>
    /// The object layers the light reaches, one bit per layer; -1 reaches all. The lit shader
    /// lights every layer alike, so a light reaching no layer is simply left out of the picture.
    /// </summary>
    public int CullingMask = -1;

    public void Draw(DrawList list)
    {
        if (Intensity <= 0 || Range <= 0 || CullingMask == 0)
        {
            return;
        }

        ref var item = ref list.Lights.AddRef();
        item.Position = Transform.Position;
        item.Color = Color;
        item.Intensity = Intensity;
        item.Range = Range;
    }

    /// <summary>The share of a light's strength that reaches a point <paramref name="distance"/> away: 1 at the light, 0 at its range and beyond, the same curve as the shader's.</summary>
    public static float Falloff(float distance, float range)
    {
        if (range <= 0)
        {
            return 0;
        }

        float t = Math.Clamp(distance / range, 0, 1);
        float edge = 1 - t * t;
        return edge * edge / (1 + 4 * t * t);
    }
}
