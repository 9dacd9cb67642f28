/*
 * Scales each float channel to a byte; clamping keeps out-of-range values from wrapping, so 1.5
 * gives 255.
 */
using EngineColor = Gorvant.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Gorvant.Desktop;

public static class ColorConvert
{
    public static RaylibColor ToRaylib(EngineColor color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255), 0, 255);
}
