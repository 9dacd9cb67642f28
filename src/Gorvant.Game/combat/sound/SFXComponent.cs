using Gorvant.Engine;
using Gorvant.Framework.Singletons;

namespace Gorvant.Combat.Sound;

/// <summary>
/// The scene's sound object: the interface and weapon clips and every audio source the facade
/// plays on. The loop sources sit on objects of their own, switched on and off by the facade.
/// </summary>
public sealed class SFXComponent : SSingleton<SFXComponent>
{
    public SFXLevelsComponent? sfx_levels;

    public SoundClip? click_positive;
    public SoundClip? click_negative;
    public SoundClip? popup;
    public SoundClip? gems_reward;
    public SoundClip? coins_receive;
    public SoundClip? purchase_weapon;
    public SoundClip? screen_swoosh;
    public SoundClip? victory;
    public SoundClip? victory_star1;
    public SoundClip? victory_star2;
    public SoundClip? victory_star3;
    public SoundClip? minigun_end;
    public SoundClip? toq;

    /// <summary>Shared sources for sounds without a source of their own; a busy one is passed over.</summary>
    public List<AudioSource> effect_sources = new();

    public AudioSource? music_source;
    public AudioSource? ui_source;
    public AudioSource? hit_source;
    public AudioSource? debris_source;
    public AudioSource? stone_source;
    public AudioSource? bomb_source;
    public AudioSource? bullet_fire_source;

    // Each plays its loop while its object is active.
    public AudioSource? helicopter_source;
    public AudioSource? minigun_source;
    public AudioSource? laser_source;
}
