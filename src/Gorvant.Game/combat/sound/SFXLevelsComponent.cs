using Gorvant.Engine;
using Gorvant.Framework.Limits;
using Gorvant.Framework.Singletons;

namespace Gorvant.Combat.Sound;

/// <summary>
/// The level's clip lists (crushes, hits, debris, gunfire, explosions). Its object also carries
/// the sound gates, a <see cref="PurifierList"/> holding "stone", "metal", "debris", "glass" and "coin_add".
/// </summary>
public sealed class SFXLevelsComponent : SSingleton<SFXLevelsComponent>
{
    public List<SoundClip> crush_wood = new();
    public List<SoundClip> crush_stone = new();
    public List<SoundClip> crush_metal = new();
    public List<SoundClip> crush_glass = new();
    public List<SoundClip> hit_ice = new();
    public List<SoundClip> debris_ice = new();
    public List<SoundClip> huge_debris_ice = new();
    public List<SoundClip> bullet_fire = new();
    public List<SoundClip> bomb_sounds = new();

    // Not played by the game.
    public SoundClip? wrecking_ball_hit;
    public SoundClip? wrecking_ball_send;
}
