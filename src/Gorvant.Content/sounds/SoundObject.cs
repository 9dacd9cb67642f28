/*
 * Assembles the object tree that plays the game's sounds and fills its components from the baked
 * clips. GameSounds.add() calls build() once the clips exist, wraps the result in a template and
 * instantiates that in the scene. Within build(), the levels child comes first, then the single
 * clips, the one-shot sources and the loops. Clips are found by recipe name, so a name with no
 * recipe behind it throws while the tree is being built, not later in play.
 */
using System.Numerics;
using Gorvant.Combat.Sound;
using Gorvant.Engine;
using Gorvant.Framework.Limits;

namespace Gorvant.Content;

/// <summary>
/// The sound object's dormant tree: the clips on <see cref="SFXComponent"/> and
/// <see cref="SFXLevelsComponent"/>, one source object per sound family, eight shared effect
/// sources, the loops on objects of their own (off until the facade switches them on) and the
/// sound gates. The levels set here are the mix: loud families sit lower.
/// </summary>
public static class SoundObject
{
    /// <summary>
    /// Sets how many sources build() makes, named Effect0 to Effect7.
    /// </summary>
    const int EFFECT_SOURCES = 8;

    /// <summary>
    /// Needs an entry for each name looked up below, with at least one variant, since [0] is read
    /// without a check.
    /// </summary>
    public static SceneObject build(IReadOnlyDictionary<string, SoundClip[]> clips)
    {
        var root = new SceneObject(GameSounds.OBJECT_NAME);
        var sfx = root.AddComponent<SFXComponent>();
        // The levels component lives on a child object, so the main component has to be handed its
        // reference.
        sfx.sfx_levels = add_levels(root, clips);
        set_clips(sfx, clips);
        sfx.music_source = source(root, "Music", 0.6f);
        sfx.ui_source = source(root, "UI", 0.8f);
        sfx.hit_source = source(root, "Hit", 0.6f);
        sfx.debris_source = source(root, "Debris", 0.5f);
        sfx.stone_source = source(root, "Stone", 0.5f);
        sfx.bomb_source = source(root, "Bomb", 0.9f);
        sfx.bullet_fire_source = source(root, "BulletFire", 0.5f);
        // Each source is a child object of its own, added to the list in index order.
        for (int i = 0; i < EFFECT_SOURCES; i++)
        {
            sfx.effect_sources.Add(source(root, $"Effect{i}", 0.55f));
        }

        // These three take their clip now, while the sources above get only a volume.
        sfx.helicopter_source = loop(root, "Helicopter", clips["helicopter_loop"][0], 0.5f);
        sfx.minigun_source = loop(root, "Minigun", clips["minigun_loop"][0], 0.55f);
        sfx.laser_source = loop(root, "Laser", clips["laser_loop"][0], 0.45f);
        return root;
    }

    /// <summary>
    /// One clip per field, so the first variant is used and any others are left out.
    /// </summary>
    static void set_clips(SFXComponent sfx, IReadOnlyDictionary<string, SoundClip[]> clips)
    {
        sfx.click_positive = clips["click_positive"][0];
        sfx.click_negative = clips["click_negative"][0];
        sfx.popup = clips["popup"][0];
        sfx.gems_reward = clips["gems_reward"][0];
        sfx.coins_receive = clips["coins_receive"][0];
        sfx.purchase_weapon = clips["purchase_weapon"][0];
        sfx.screen_swoosh = clips["screen_swoosh"][0];
        sfx.victory = clips["victory"][0];
        sfx.victory_star1 = clips["victory_star1"][0];
        sfx.victory_star2 = clips["victory_star2"][0];
        sfx.victory_star3 = clips["victory_star3"][0];
        sfx.minigun_end = clips["minigun_end"][0];
        // The field's name differs from the recipe's. rocket_launch has three variants, and this
        // field holds only the first.
        sfx.toq = clips["rocket_launch"][0];
    }

    /// <summary>
    /// Lists receive a recipe's every variant, so raising Variants in a recipe lengthens its list
    /// with no change here; the wrecking ball's single fields take the first.
    /// </summary>
    static SFXLevelsComponent add_levels(SceneObject root, IReadOnlyDictionary<string, SoundClip[]> clips)
    {
        var levels_object = Dormant.node(root, "Levels", Vector3.Zero);
        var levels = levels_object.AddComponent<SFXLevelsComponent>();
        levels.crush_wood.AddRange(clips["crush_wood"]);
        levels.crush_stone.AddRange(clips["crush_stone"]);
        levels.crush_metal.AddRange(clips["crush_metal"]);
        levels.crush_glass.AddRange(clips["crush_glass"]);
        levels.hit_ice.AddRange(clips["hit_ice"]);
        levels.debris_ice.AddRange(clips["debris_ice"]);
        levels.huge_debris_ice.AddRange(clips["huge_debris_ice"]);
        levels.bullet_fire.AddRange(clips["bullet_fire"]);
        levels.bomb_sounds.AddRange(clips["explosion"]);
        levels.wrecking_ball_hit = clips["wrecking_ball_hit"][0];
        levels.wrecking_ball_send = clips["wrecking_ball_send"][0];
        // The gates go on the same object as the levels component.
        add_gates(levels_object);
        return levels;
    }

    /// <summary>
    /// Per window of fixed steps (0.02 s each): a collapse can ask for hundreds of crushes a
    /// second, and a few a window are enough to sound like all of them.
    /// </summary>
    static void add_gates(SceneObject levels_object)
    {
        var gates = levels_object.AddComponent<PurifierList>();
        // At most 2 in 3 steps: 3 * 0.02 = 0.06 s, or about 33 a second.
        gates.purifiers.Add(new PurifierList.PurifierData { name = "stone", max_count = 2, frame_count = 3 });
        gates.purifiers.Add(new PurifierList.PurifierData { name = "metal", max_count = 1, frame_count = 3 });
        // A wider window: 2 in 4 steps is 2 per 0.08 s, or 25 a second.
        gates.purifiers.Add(new PurifierList.PurifierData { name = "debris", max_count = 2, frame_count = 4 });
        gates.purifiers.Add(new PurifierList.PurifierData { name = "glass", max_count = 1, frame_count = 3 });
        gates.purifiers.Add(new PurifierList.PurifierData { name = "coin_add", max_count = 1, frame_count = 3 });
    }

    /// <summary>
    /// Adds a child at the root's origin with a source that has a volume but no clip; loop() builds
    /// on it.
    /// </summary>
    static AudioSource source(SceneObject root, string name, float volume)
    {
        var child = Dormant.node(root, name, Vector3.Zero);
        var source = child.AddComponent<AudioSource>();
        source.Volume = volume;
        return source;
    }

    /// <summary>
    /// A looping source whose object serves as its switch: PlayOnEnable ties the start of the sound
    /// to activation.
    /// </summary>
    static AudioSource loop(SceneObject root, string name, SoundClip clip, float volume)
    {
        var looping = source(root, name, volume);
        looping.Clip = clip;
        looping.Loop = true;
        looping.PlayOnEnable = true;
        // Without this the loop's object would be active from the start, and the weapon or
        // helicopter would be heard before it is in use.
        looping.SceneObject.SetActive(false);
        return looping;
    }
}
