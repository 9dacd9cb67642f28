using EngineColor = Gorvant.Engine.Color;
using RaylibColor = Raylib_cs.Color;

namespace Gorvant.Desktop;

public static class ColorConvert
{
    public static RaylibColor ToRaylib(EngineColor color) =>
        new(to_byte(color.R), to_byte(color.G), to_byte(color.B), to_byte(color.A));

    static byte to_byte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255), 0, 255);
}
