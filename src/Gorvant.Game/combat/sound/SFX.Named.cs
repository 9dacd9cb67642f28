using System.Numerics;
using Gorvant.Engine;
using Gorvant.Physics.Materials;

namespace Gorvant.Combat.Sound;

// The named sounds: each goes through play_once, so the sound setting and a missing clip silence it.
public static partial class SFX
{
    public static void click_positive() => play_ui(static c => c.click_positive);

    public static void click_negative() => play_ui(static c => c.click_negative);

    public static void play_ui_sound(UISounds sound)
    {
        check_sound_sources();
        var clip = sound switch
        {
            UISounds.click_positive => sfx_component?.click_positive,
            UISounds.popup => sfx_component?.popup,
            UISounds.coins_receive => sfx_component?.coins_receive,
            UISounds.gems_reward => sfx_component?.gems_reward,
            _ => null,
        };
        play_once(sfx_component?.ui_source, clip, 1);
    }

    public static void purchase_weapon() => play_ui(static c => c.purchase_weapon);

    public static void victory() => play_ui(static c => c.victory);

    public static void play_star(int star_index)
    {
        check_sound_sources();
        var clip = star_index switch
        {
            0 => sfx_component?.victory_star1,
            1 => sfx_component?.victory_star2,
            2 => sfx_component?.victory_star3,
            _ => null,
        };
        play_once(sfx_component?.ui_source, clip, 1);
    }

    /// <summary>Every shot of a weapon other than the minigun and the laser.</summary>
    public static void toq() => play_ui(static c => c.toq);

    public static void level_transition() => play_ui(static c => c.screen_swoosh);

    public static void bomb_explosion()
    {
        check_sound_sources();
        play_once(sfx_component?.bomb_source, random_clip(sfx_levels_component?.bomb_sounds), 1);
    }

    /// <summary>An enemy's shot at <paramref name="distance"/> (a depth); never quieter than 0.15.</summary>
    public static void bullet_fire(float distance)
    {
        check_sound_sources();
        float volume = Math.Max(0.15f, volume_from_distance(distance, SILENT_DISTANCE));
        play_once(sfx_component?.bullet_fire_source, random_clip(sfx_levels_component?.bullet_fire), volume);
    }

    /// <summary>A block's crush. Wood plays whatever the gates say; stone, metal and ice are held to theirs.</summary>
    public static void play_crush(BlockMaterial material)
    {
        check_sound_sources();
        var levels = sfx_levels_component;
        switch (material)
        {
            case BlockMaterial.Wood:
                play_once(null, random_clip(levels?.crush_wood), _purifier_wood, 1);
                break;
            case BlockMaterial.Stone:
                play_once(sfx_component?.stone_source, random_clip(levels?.crush_stone), _purifier_stone, 1);
                break;
            case BlockMaterial.Metal:
                play_once(null, random_clip(levels?.crush_metal), _purifier_metal, 1);
                break;
            case BlockMaterial.Ice:
                play_once(null, random_clip(levels?.crush_glass), _purifier_glass, 1);
                break;
        }
    }

    /// <summary>Ice only; nothing below a volume of 0.1.</summary>
    public static void play_hit(BlockMaterial material, float distance)
    {
        check_sound_sources();
        if (material != BlockMaterial.Ice)
        {
            return;
        }

        float volume = volume_from_distance(distance, SILENT_DISTANCE);
        if (volume < 0.1f)
        {
            return;
        }

        play_once(sfx_component?.hit_source, random_clip(sfx_levels_component?.hit_ice), volume);
    }

    /// <summary>Ice only, through the "debris" gate; never quieter than 0.1.</summary>
    public static void play_debris(BlockMaterial material, bool huge, float distance)
    {
        check_sound_sources();
        if (material != BlockMaterial.Ice)
        {
            return;
        }

        var list = huge ? sfx_levels_component?.huge_debris_ice : sfx_levels_component?.debris_ice;
        float volume = Math.Max(0.1f, volume_from_distance(distance, SILENT_DISTANCE));
        play_once(sfx_component?.debris_source, random_clip(list), _purifier_debris, volume);
    }

    // Hooks without sound.
    public static void shot(Vector3 position)
    {
    }

    public static bool is_fire_playing() => false;

    public static void play_fire(bool f)
    {
    }

    /// <summary>A clip of the sound object on the interface source; the clip is picked after the check, which may have just found the object.</summary>
    static void play_ui(Func<SFXComponent, SoundClip?> pick)
    {
        check_sound_sources();
        if (sfx_component is { } component)
        {
            play_once(component.ui_source, pick(component), 1);
        }
    }
}
