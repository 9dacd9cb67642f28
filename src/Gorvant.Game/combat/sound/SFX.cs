using Gorvant.Combat.Cameras;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Limits;
using Gorvant.Framework.Singletons;
using Gorvant.State.Progress;

namespace Gorvant.Combat.Sound;

/// <summary>
/// The game's sound facade: every sound is asked for by name, and the facade picks the clip, the
/// source, the volume and, for sounds that come in bursts, a gate. The player's sound setting
/// silences it all. The statics outlive level restarts; <see cref="init"/> at each scene start
/// takes the scene's sound object afresh. Main thread only.
/// </summary>
public static partial class SFX
{
    /// <summary>Distance at which distance-scaled sounds fall silent.</summary>
    public const float SILENT_DISTANCE = 400;

    public static List<AudioSource>? _effect_sources;
    public static AudioSource? music_loop;
    public static SFXComponent? sfx_component;
    public static SFXLevelsComponent? sfx_levels_component;

    /// <summary>Never set: wood crushes are not gated.</summary>
    public static PurifierList.PurifierData? _purifier_wood;
    public static PurifierList.PurifierData? _purifier_stone;
    public static PurifierList.PurifierData? _purifier_metal;
    public static PurifierList.PurifierData? _purifier_debris;
    public static PurifierList.PurifierData? _purifier_glass;
    public static PurifierList.PurifierData? _coin_add_purifier;

    public static bool _fade_tween_on;
    public static Action? _on_fading_out_complete;
    public static bool paused;

    /// <summary>Whether an interstitial advertisement is showing; the helicopter waits while one is.</summary>
    public static Func<bool> interstitial_active = () => false;

    static bool sound_off => PlayerSystem.get_prefs().sound_off;

    public static SFXLevelsComponent? level_sound_list
    {
        get
        {
            check_sound_sources();
            return sfx_levels_component;
        }
    }

    /// <summary>Takes the scene's sound object (made from the template when the scene has none), its sources and its gates.</summary>
    public static void init()
    {
        sfx_component = SFXComponent.i;
        if (sfx_component is null)
        {
            instantiate_sfx_objects();
        }

        if (sfx_component is null)
        {
            return;
        }

        sfx_levels_component = sfx_component.sfx_levels ?? SFXLevelsComponent.i;
        _effect_sources = sfx_component.effect_sources;
        music_loop = sfx_component.music_source;
        find_gates();
    }

    public static void instantiate_sfx_objects()
    {
        if (!SingletonSlot.is_empty(sfx_component) || GamePrefabs.i.sfx is not { } template)
        {
            return;
        }

        var copy = template.Instantiate(GameHost.Current.Scene);
        sfx_component = copy.GetComponentInChildren<SFXComponent>(includeInactive: true);
        SSingleton<SFXComponent>.set_instance(sfx_component);
        sfx_levels_component = sfx_component?.sfx_levels;
        SSingleton<SFXLevelsComponent>.set_instance(sfx_levels_component);
    }

    public static void find_level_sounds_object()
    {
        sfx_levels_component = SFXLevelsComponent.i;
        if (SingletonSlot.is_empty(sfx_component))
        {
            instantiate_sfx_objects();
        }
    }

    /// <summary>Takes the sound object when none is known yet, or the known one has gone with its scene.</summary>
    public static void check_sound_sources()
    {
        if (_effect_sources is null || SingletonSlot.is_empty(sfx_component))
        {
            init();
        }

        if (SingletonSlot.is_empty(sfx_levels_component))
        {
            find_level_sounds_object();
        }
    }

    static void find_gates()
    {
        var gates = sfx_levels_component?.GetComponent<PurifierList>();
        _purifier_stone = gates?.get_by_name("stone");
        _purifier_metal = gates?.get_by_name("metal");
        _purifier_debris = gates?.get_by_name("debris");
        _purifier_glass = gates?.get_by_name("glass");
        _coin_add_purifier = gates?.get_by_name("coin_add");
    }

    /// <summary>Plays the clip once on the source, overlapping what it plays; without a source, on the first idle effect source, or not at all.</summary>
    public static void play_once(AudioSource? source, SoundClip? clip, float volume_scale)
    {
        if (clip is null || sound_off)
        {
            return;
        }

        if (source is not null && !source.IsDestroyed)
        {
            source.PlayOneShot(clip, volume_scale);
            return;
        }

        if (_effect_sources is null)
        {
            init();
        }

        if (_effect_sources is null)
        {
            return;
        }

        foreach (var shared in _effect_sources)
        {
            if (!shared.IsDestroyed && !shared.IsPlaying)
            {
                shared.PlayOneShot(clip, volume_scale);
                return;
            }
        }
    }

    /// <summary>As the plain form, when the gate is missing or grants one use.</summary>
    public static void play_once(AudioSource? source, SoundClip? clip, PurifierList.PurifierData? purifier, float volume_scale)
    {
        if (purifier is null || purifier.can_fit_one)
        {
            play_once(source, clip, volume_scale);
        }
    }

    public static SoundClip? random_clip(List<SoundClip>? list) =>
        list is null || list.Count == 0 ? null : list[GameHost.Current.Random.Range(0, list.Count)];

    /// <summary>1 at the camera rig's depth, falling to 0 at <paramref name="quiet_distance"/> from it.</summary>
    public static float volume_from_distance(float distance, float quiet_distance)
    {
        float z = SCamera.i?.Transform.Position.Z ?? 0;
        return Math.Clamp(1 - MathF.Abs(z - distance) / quiet_distance, 0, 1);
    }
}
