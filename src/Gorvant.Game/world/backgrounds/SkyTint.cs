using Gorvant.Engine;

namespace Gorvant.World.Backgrounds;

/// <summary>
/// Tints a picture of the sky by the scene's sunlight every frame, so that one sun or cloud
/// serves every sky a level picks: a stormy sky's dim red sun reddens and dims it, a golden
/// hour's gilds it. Sunlight as bright as <see cref="FULL_SUN"/> keeps the picture's own
/// brightness.
/// </summary>
public sealed class SkyTint : Component, ILateFrame
{
    /// <summary>The stage's clear-day sun intensity.</summary>
    public const float FULL_SUN = 1.22f;

    public SpriteRenderer? sprite_renderer;

    /// <summary>The picture's colour under a white sun of full strength.</summary>
    public Color color = Color.White;

    /// <summary>How much the sunlight's colour and strength tint the picture: 1 for the sun itself, 0 for none.</summary>
    public float sunlight = 1;

    public void LateFrame()
    {
        if (sprite_renderer is null)
        {
            return;
        }

        var light = SceneObject.Scene?.Lighting;
        if (light is null)
        {
            return;
        }

        var sun = light.SunColor * (light.SunIntensity / FULL_SUN);
        var tint = Color.LerpUnclamped(Color.White, sun.WithAlpha(1), Math.Clamp(sunlight, 0, 1));
        sprite_renderer.Color = color * tint;
    }
}
