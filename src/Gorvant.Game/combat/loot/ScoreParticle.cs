using Gorvant.Engine;
using Gorvant.Physics.Materials;

namespace Gorvant.Combat.Loot;

/// <summary>A chip of a block that flies to a counter, wearing a sprite of its block's material.</summary>
public sealed class ScoreParticle : Component
{
    public List<Sprite> woodSprites = new();
    public List<Sprite> stoneSprites = new();
    public List<Sprite> metalSprites = new();
    public List<Sprite> glassSprites = new();
    public SpriteRenderer? r;

    /// <summary>The renderer's alpha as first read; -1 until then.</summary>
    public float _default_alpha = -1;

    public void InitWithRandomSprite(BlockMaterial mat)
    {
        r ??= GetComponent<SpriteRenderer>();
        if (r is null)
        {
            return;
        }

        if (_default_alpha < 0)
        {
            _default_alpha = r.Color.A;
        }

        var sprites = mat switch
        {
            BlockMaterial.Stone => stoneSprites,
            BlockMaterial.Metal => metalSprites,
            BlockMaterial.Ice => glassSprites,
            _ => woodSprites,
        };
        if (sprites.Count > 0)
        {
            r.Sprite = sprites[Host.Random.Range(0, sprites.Count)];
        }
    }

    /// <summary>Kept for the scene's bindings; a chip's alpha is never put back.</summary>
    public void ResetAlpha()
    {
    }
}
