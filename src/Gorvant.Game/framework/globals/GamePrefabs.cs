using Gorvant.Engine;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;

namespace Gorvant.Framework.Globals;

/// <summary>
/// Template and material references of the game, installed by the world start. The sound,
/// projectile, ad and sprite references join as those types are written.
/// </summary>
public sealed class GamePrefabs : SSingletonScriptableObject<GamePrefabs>
{
    /// <summary>Debris materials, one per block tone.</summary>
    public Material[] fragment_materials = Array.Empty<Material>();

    /// <summary>Block render materials by tone.</summary>
    public Material[] tone_materials = Array.Empty<Material>();

    public Material[] skybox_materials = Array.Empty<Material>();

    /// <summary>The flying debris pieces a blast throws, converted once per scene into a sleeping pool.</summary>
    public Template[] fragment_dots_prefabs = Array.Empty<Template>();

    /// <summary>The shop's pictures of the weapons, by the catalogue's preview index.</summary>
    public Sprite[] weapon_previews = Array.Empty<Sprite>();

    // The projectile each weapon fires, by the catalogue's template names.
    public Template? toq_bullet_prefab;
    public Template? grenade_launcher_bullet_prefab;
    public Template? minigun_bullet_prefab;
    public Template? disk_thrower_bullet_prefab;
    public Template? laser_bullet_prefab;
    public Template? bfg_bullet_prefab;

    /// <summary>The sound object, made from this when the scene has none.</summary>
    public Template? sfx;
    // Effect templates, each the root of a pooled effect.
    public SEffect? explosion_effect;
    public SEffect? fuel_train_explosion_effect;
    public SEffect? scorch_mark_effect;
    public SEffect? wrecking_ball_hit_effect;
    public SEffect? build_up_dust;
    public SEffect? minigun_hit_effect;
    public SEffect? bomb_effect;
    public SEffect? money_icon_effect;
    public SEffect? glow_spark_blue;
    public SEffect? victory_confetti_effect;
    public SEffect? gun_fire;
    public SEffect? blood_hit;
    public SEffect? grumble_symbol;
    public SEffect? unit_rocket;
    public SEffect? boss_unit_rocket;
    public SEffect? fire_effect;
    public SEffect? burn_dust;

    // The player character of each skin.
    public Template? vessa_prefab;
    public Template? vessa2_prefab;
    public Template? korrin_prefab;
    public Template? brask_prefab;
    public Template? morvith_prefab;
    public Template? morvith2_prefab;

    // Skins and the shop: pictures named after the skin and weapon ids, and the shop's pads.
    public Sprite[] skin_previews = Array.Empty<Sprite>();
    public Sprite[] skin_previews_locked = Array.Empty<Sprite>();
    public Sprite[] weapon_previews_locked = Array.Empty<Sprite>();
    public Sprite? skin_button_pad_sellected;
    public Sprite? skin_button_pad_unsellected;
    public Sprite? skin_button_bottom_pad_sellected;
    public Sprite? skin_button_bottom_pad_unsellected;
    // Ads: the scene's ad object, made from this when the scene has none.
    public Template? ad_object_prefab;
}
