/*
 * Switches the minigun, laser and helicopter loops on and off, and pauses, resumes, stops and
 * fades the music. Loop calls run check_sound_sources first, which takes the sources again once
 * the known sound object is gone, and then go through switch_loop. Starting a loop needs the sound
 * setting on; stopping ignores it, so a loop can still be ended after muting. Music calls skip
 * that check and leave a missing or destroyed music_loop alone.
 */
using Gorvant.Combat.Weapons;
using Gorvant.Engine;
using Gorvant.Framework.Tweens;

namespace Gorvant.Combat.Sound;

// Loops: each loop source plays while its scene object is active. And the music source, which
// plays only what the scene starts.
public static partial class SFX
{
    const float MUSIC_FADE_SECONDS = 2;

    public static void minigun_loop_start()
    {
        check_sound_sources();
        if (!sound_off)
        {
            switch_loop(sfx_component?.minigun_source, true);
        }
    }

    public static void laser_loop_start()
    {
        check_sound_sources();
        if (!sound_off)
        {
            switch_loop(sfx_component?.laser_source, true);
        }
    }

    /// <summary>Stops a running minigun loop with its run-down sound; a loop that is not running plays nothing.</summary>
    public static void minigun_loop_stop()
    {
        check_sound_sources();
        if (!loop_running(sfx_component?.minigun_source))
        {
            return;
        }

        // loop_running is true only for a non-null source, so sfx_component cannot be null here.
        switch_loop(sfx_component!.minigun_source, false);
        if (!sound_off)
        {
            play_once(sfx_component.ui_source, sfx_component.minigun_end, 1);
        }
    }

    public static void laser_loop_stop()
    {
        check_sound_sources();
        if (loop_running(sfx_component?.laser_source))
        {
            switch_loop(sfx_component!.laser_source, false);
        }
    }

    /// <summary>
    /// Goes by the weapon WeaponSystem reports at the call; once that has changed, the former
    /// weapon's loop is not stopped here.
    /// </summary>
    public static void stop_weapon_loops()
    {
        if (WeaponSystem.is_minigun)
        {
            minigun_loop_stop();
        }
        else if (WeaponSystem.is_laser)
        {
            laser_loop_stop();
        }
    }

    /// <summary>Refused while the sound is off or an interstitial shows; closing the interstitial asks again.</summary>
    public static void start_helicopter_loop()
    {
        check_sound_sources();
        if (!sound_off && !interstitial_active())
        {
            switch_loop(sfx_component?.helicopter_source, true);
        }
    }

    public static void stop_helicopter_loop()
    {
        check_sound_sources();
        switch_loop(sfx_component?.helicopter_source, false);
    }

    public static void stop_loops()
    {
        stop_helicopter_loop();
        minigun_loop_stop();
        laser_loop_stop();
    }

    public static void stop_music()
    {
        if (live(music_loop) is { IsPlaying: true } music)
        {
            music.Stop();
            music.Clip = null;
        }
    }

    public static void pause_music()
    {
        if (live(music_loop) is { IsPlaying: true } music)
        {
            music.Pause();
        }

        // Set even when nothing was playing: the flag records the request, not the source's state.
        paused = true;
    }

    public static void resume_music()
    {
        if (live(music_loop) is { IsPlaying: false } music)
        {
            music.Play();
        }

        paused = false;
    }

    /// <summary>The game never starts music of its own.</summary>
    public static void play_music(bool fade_in)
    {
    }

    /// <summary>Fades the music out over 2 s of real time, then stops it.</summary>
    public static void fade_out_ambiance()
    {
        if (live(music_loop) is not { IsPlaying: true } music)
        {
            return;
        }

        // A fade under way is cancelled first, or two tweens would both write the volume; the new
        // one starts again from 1.
        if (_fade_tween_on)
        {
            stop_tweens();
            music.Volume = 1;
        }

        STweenSystem.value(music.SceneObject, 1, 0, MUSIC_FADE_SECONDS, volume => music.Volume = volume)
            .SetIgnoreTimeScale()
            .SetOnComplete(music_faded_out);
        _fade_tween_on = true;
    }

    public static void stop_tweens()
    {
        if (live(music_loop) is { } music)
        {
            STweenSystem.stop(music.SceneObject);
        }

        _fade_tween_on = false;
    }

    static void music_faded_out()
    {
        _fade_tween_on = false;
        stop_music();
        // Runs 2 s after the music stops, and the callback is read only then, so one assigned
        // meanwhile is used.
        STweenSystem.delayed_call(MUSIC_FADE_SECONDS, () => _on_fading_out_complete?.Invoke());
    }

    /// <summary>
    /// A destroyed source is still a non-null reference, which ?. alone would let through.
    /// </summary>
    static AudioSource? live(AudioSource? source) => source is null || source.IsDestroyed ? null : source;

    static bool loop_running(AudioSource? source) => live(source) is { } loop && loop.SceneObject.ActiveSelf;

    /// <summary>
    /// Acts only on a change, so starting a running loop again leaves it undisturbed.
    /// </summary>
    static void switch_loop(AudioSource? source, bool on)
    {
        if (live(source) is { } loop && loop.SceneObject.ActiveSelf != on)
        {
            loop.SceneObject.SetActive(on);
        }
    }
}
