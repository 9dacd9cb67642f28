using Gorvant.Engine;

namespace Gorvant.Framework.Utils;

public static partial class CU
{
    /// <summary>Sets the sprite's alpha to <paramref name="a"/>, keeping its red, green and blue.</summary>
    public static void SetSpriteRendererAlpha(SpriteRenderer i, float a) => i.Color = i.Color.WithAlpha(a);

    /// <summary>Sets the interface image's alpha to <paramref name="a"/>, keeping its red, green and blue.</summary>
    public static void SetImageAlpha(Image i, float a) => i.Color = i.Color.WithAlpha(a);

    /// <summary>Sets the label's alpha to <paramref name="a"/>, keeping its red, green and blue.</summary>
    public static void SetTMPTextAlpha(Label i, float a) => i.Color = i.Color.WithAlpha(a);
}
