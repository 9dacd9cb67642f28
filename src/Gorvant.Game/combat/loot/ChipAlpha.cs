using Gorvant.Engine;

namespace Gorvant.Combat.Loot;

/// <summary>The alpha of a chip, whether it is a sprite in the world or an image in the interface.</summary>
static class ChipAlpha
{
    public static float get(SceneObject chip) =>
        chip.GetComponent<SpriteRenderer>()?.Color.A ?? chip.GetComponent<Graphic>()?.Color.A ?? 1;

    public static void set(SceneObject chip, float alpha)
    {
        if (chip.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = sprite.Color.WithAlpha(alpha);
        }
        else if (chip.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = graphic.Color.WithAlpha(alpha);
        }
    }
}
