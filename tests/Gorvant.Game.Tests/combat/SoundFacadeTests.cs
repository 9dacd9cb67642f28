/*
 * Exercises the static sound facade from the call down to the commands the mixer receives. The
 * constructor resets the shared state, places a sound object and only then initialises the facade;
 * each test calls SFX and reads the outcome through Sent, which runs one frame. Gates, sources,
 * preferences and the interstitial hook are changed per test to single out one reason for a sound
 * to play or be dropped. Because hooks and prefabs are static, whatever a test puts there has to
 * be taken out again.
 */
using Gorvant.Combat.Effects;
using Gorvant.Combat.Sound;
using Gorvant.Combat.Weapons;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Limits;
using Gorvant.Physics.Materials;
using Gorvant.State.Progress;

namespace Gorvant.Game.Tests.Combat;

public sealed class SoundFacadeTests : IDisposable
{
    /// <summary>
    /// Passed where a sound takes a distance, to get the quietest result it can give.
    /// </summary>
    const float Far = 10000;

    readonly HeadlessGame game = new();
    readonly SFXComponent sfx;
    readonly SFXLevelsComponent levels;

    // The game's own hook, put back after a test that stands in for it.
    readonly Func<bool> interstitialHook = SFX.interstitial_active;

    public SoundFacadeTests()
    {
        FrameworkState.Reset();
        sfx = PlaceSoundObject();
        levels = sfx.sfx_levels!;
        SFX.init();
    }

    public void Dispose()
    {
        SFX.interstitial_active = interstitialHook;
        // Puts back a lookup instead of a stored purifier, so the factory is asked at each call
        // and the test's own budget is let go.
        VibrationSystem.haptics_purifier = () => SEffectFactory.haptics_purifier;
        FrameworkState.Reset();
        game.Dispose();
    }

    /// <summary>
    /// Each call builds and instantiates another sound object, which lets a test put a second one
    /// in the scene after destroying the first.
    /// </summary>
    SFXComponent PlaceSoundObject() =>
        new Template(SoundObject.build(GameSounds.clips)).Instantiate(game.Scene).GetComponent<SFXComponent>()!;

    /// <summary>The commands sent since the last frame, and by one more frame, which hands them to the mixer.</summary>
    List<SoundCommand> Sent()
    {
        game.Frames(1);
        // The span is copied into a list, so the result stays as it was when later frames refill
        // the command buffer.
        return game.Host.Audio.Commands.AsSpan().ToArray().ToList();
    }

    PlayerPrefs Prefs => PlayerSystem.get_prefs();

    [Fact]
    public void With_the_sound_off_nothing_plays_and_no_loop_starts()
    {
        Prefs.sound_off = true;

        SFX.click_positive();
        SFX.click_negative();
        SFX.play_ui_sound(UISounds.coins_receive);
        SFX.purchase_weapon();
        SFX.victory();
        SFX.play_star(1);
        SFX.toq();
        SFX.level_transition();
        SFX.bomb_explosion();
        SFX.bullet_fire(0);
        SFX.play_crush(BlockMaterial.Wood);
        SFX.play_crush(BlockMaterial.Stone);
        SFX.play_hit(BlockMaterial.Ice, 0);
        SFX.play_debris(BlockMaterial.Ice, true, 0);
        SFX.minigun_loop_start();
        SFX.laser_loop_start();
        SFX.start_helicopter_loop();
        // Thirty frames give a sound that starts late the time to show up in the mixer's peak,
        // which the command list of one frame would miss.
        game.Frames(30);

        Assert.Empty(Sent());
        Assert.Equal(0, game.Mixer.Peak);
        Assert.False(sfx.minigun_source!.SceneObject.ActiveSelf);
        Assert.False(sfx.helicopter_source!.SceneObject.ActiveSelf);

        // The same call is heard once the preference is back, so the silence above came from the
        // preference and not from a dead rig.
        Prefs.sound_off = false;
        SFX.click_positive();
        Assert.Equal(sfx.click_positive, Assert.Single(Sent()).Clip);
    }

    /// <summary>
    /// A null clip marks a sound that is accepted without an error but sends no command.
    /// </summary>
    [Theory]
    [InlineData(UISounds.click_positive, "click_positive")]
    [InlineData(UISounds.popup, "popup")]
    [InlineData(UISounds.coins_receive, "coins_receive")]
    [InlineData(UISounds.gems_reward, "gems_reward")]
    [InlineData(UISounds.click_negative, null)]
    [InlineData(UISounds.click_pause, null)]
    [InlineData(UISounds.level_start, null)]
    [InlineData(UISounds.scroll_left, null)]
    [InlineData(UISounds.scroll_right, null)]
    public void Only_four_interface_sounds_play_and_each_on_the_interface_source(UISounds sound, string? clip)
    {
        SFX.play_ui_sound(sound);

        var commands = Sent();
        if (clip is null)
        {
            Assert.Empty(commands);
            return;
        }

        var command = Assert.Single(commands);
        Assert.Equal(clip, command.Clip!.Name);
        // The volume ties the command to the interface source.
        Assert.Equal(sfx.ui_source!.Volume, command.Volume);
    }

    [Fact]
    public void Wood_crushes_pass_every_gate_while_stone_metal_and_ice_are_held_to_theirs()
    {
        // With one pass per gate, three crushes in the same frame show which materials are gated:
        // a gated one is heard once, an ungated one three times.
        foreach (var gate in levels.GetComponent<PurifierList>()!.purifiers)
        {
            gate.max_count = 1;
        }

        foreach (var material in new[] { BlockMaterial.Wood, BlockMaterial.Stone, BlockMaterial.Metal, BlockMaterial.Ice, BlockMaterial.Bomb })
        {
            for (int i = 0; i < 3; i++)
            {
                SFX.play_crush(material);
            }
        }

        var clips = Sent().Select(c => c.Clip!).ToList();
        Assert.Equal(3, clips.Count(levels.crush_wood.Contains));
        Assert.Equal(1, clips.Count(levels.crush_stone.Contains));
        Assert.Equal(1, clips.Count(levels.crush_metal.Contains));
        Assert.Equal(1, clips.Count(levels.crush_glass.Contains));
        // Three for wood and one each for stone, metal and ice make six, so the bomb material adds
        // nothing. Ice takes its clips from crush_glass.
        Assert.Equal(6, clips.Count);
    }

    [Fact]
    public void A_metal_crush_takes_the_one_idle_effect_source_and_is_dropped_when_every_one_is_busy()
    {
        // Raised well above the two crushes made here, so that a free source is the only thing
        // that can run out.
        levels.GetComponent<PurifierList>()!.purifiers.ForEach(gate => gate.max_count = 100);
        // Has to outlast the frames below, or the busy sources would fall idle and take the second
        // crush.
        var longClip = GameSounds.one("victory");
        var idle = sfx.effect_sources[5];
        foreach (var source in sfx.effect_sources.Where(s => s != idle))
        {
            source.PlayOneShot(longClip);
        }

        // Flushes the commands of the sources just filled, so the next call to Sent holds the
        // crush alone.
        Sent();
        SFX.play_crush(BlockMaterial.Metal);
        Assert.Contains(Assert.Single(Sent()).Clip!, levels.crush_metal);
        Assert.True(idle.IsPlaying);

        // The first crush now occupies the idle source, so no source is left.
        SFX.play_crush(BlockMaterial.Metal);
        Assert.Empty(Sent());
    }

    [Fact]
    public void Distant_gunfire_and_debris_keep_a_floor_of_loudness_and_a_distant_hit_is_not_heard()
    {
        SFX.bullet_fire(Far);
        SFX.play_debris(BlockMaterial.Ice, false, Far);
        SFX.play_hit(BlockMaterial.Ice, Far);
        SFX.play_hit(BlockMaterial.Ice, 0);
        SFX.play_debris(BlockMaterial.Stone, false, 0);

        var commands = Sent();
        // Five calls give three commands: the distant hit and the Stone debris send none. The
        // remaining ones keep their call order, which the indexes below rely on.
        Assert.Equal(3, commands.Count);
        // The floors are shares of the source's own volume, 0.15 for gunfire and 0.1 for debris,
        // while a hit at distance zero plays at the full volume.
        Assert.Equal(sfx.bullet_fire_source!.Volume * 0.15f, commands[0].Volume, 5);
        Assert.Equal(sfx.debris_source!.Volume * 0.1f, commands[1].Volume, 5);
        Assert.Equal(sfx.hit_source!.Volume, commands[2].Volume, 5);
        Assert.Contains(commands[2].Clip!, levels.hit_ice);
    }

    [Fact]
    public void The_helicopter_waits_out_an_interstitial_and_its_loop_follows_its_object()
    {
        bool interstitial = true;
        // The lambda captures the local variable, so changing that variable later changes the
        // answer without a new hook.
        SFX.interstitial_active = () => interstitial;
        SFX.start_helicopter_loop();
        Assert.Empty(Sent());
        Assert.False(sfx.helicopter_source!.SceneObject.ActiveSelf);

        interstitial = false;
        // The start is asked for again after the interstitial, and Single shows that the refused
        // call did not add a second loop.
        SFX.start_helicopter_loop();
        var start = Assert.Single(Sent());
        Assert.Equal((SoundCommandKind.StartLoop, sfx.helicopter_source.Clip), (start.Kind, start.Clip));
        game.Frames(30);
        Assert.Equal(1, game.Mixer.ActiveLoops);

        SFX.stop_loops();
        Assert.Equal(SoundCommandKind.StopLoop, Assert.Single(Sent()).Kind);
        // The voice count is read some frames after the stop, when the mixer has had time to let
        // the voice go.
        game.Frames(10);
        Assert.Equal(0, game.Mixer.ActiveVoices);
    }

    [Fact]
    public void The_minigun_runs_down_only_from_a_running_loop_and_the_weapon_picks_which_loop_stops()
    {
        // No loop is running yet, so the run-down clip must not play.
        SFX.minigun_loop_stop();
        Assert.Empty(Sent());

        PlayerSystem.get_player_data().weapon_type = Weapon.MINIGUN;
        SFX.minigun_loop_start();
        SFX.laser_loop_start();
        // Both loops run at once, whatever the weapon is; weapon_type matters only to
        // stop_weapon_loops.
        Assert.Equal(2, Sent().Count(c => c.Kind == SoundCommandKind.StartLoop));

        SFX.stop_weapon_loops();
        var stop = Sent();
        // The order counts: the loop stops first, then the run-down clip plays once. The laser
        // below stops with a single command and has no such clip.
        Assert.Equal([SoundCommandKind.StopLoop, SoundCommandKind.PlayOnce], stop.Select(c => c.Kind));
        Assert.Equal(sfx.minigun_end, stop[1].Clip);
        Assert.True(sfx.laser_source!.SceneObject.ActiveSelf);

        PlayerSystem.get_player_data().weapon_type = Weapon.LASER;
        SFX.stop_weapon_loops();
        Assert.Equal(SoundCommandKind.StopLoop, Assert.Single(Sent()).Kind);
        Assert.False(sfx.laser_source.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_sound_object_the_first_sound_makes_one_from_the_template_and_a_destroyed_one_is_replaced()
    {
        sfx.SceneObject.DestroyImmediate();
        // Gives the facade something to build from, now that the scene has no sound object.
        GamePrefabs.i.sfx = new Template(SoundObject.build(GameSounds.clips));
        try
        {
            SFX.victory();
            var made = game.Scene.FindFirst<SFXComponent>()!;
            Assert.NotSame(sfx, made);
            Assert.Same(made, SFX.sfx_component);
            Assert.Equal(made.victory, Assert.Single(Sent()).Clip);

            made.SceneObject.DestroyImmediate();
            // Placed before the next sound, so the facade has to find this object and not keep the
            // destroyed one or build another from the template.
            var placed = PlaceSoundObject();
            SFX.play_star(2);
            Assert.Same(placed, SFX.sfx_component);
            // Stars are counted from zero, so 2 plays the third star's clip.
            Assert.Equal(placed.victory_star3, Assert.Single(Sent()).Clip);
        }
        finally
        {
            // The prefab table is shared, so it is emptied even when an assertion fails.
            GamePrefabs.i.sfx = null;
        }
    }

    [Fact]
    public void A_vibration_never_reaches_the_device_nor_spends_the_haptics_budget()
    {
        var device = new NoVibrationDevice();
        // A budget with room for both calls, so a count of zero means it was not drawn on, not
        // that it was used up.
        var budget = new PurifierList.PurifierData { name = "haptics", max_count = 5 };
        VibrationSystem.device = device;
        VibrationSystem.haptics_purifier = () => budget;

        VibrationSystem.vibrate(200);
        VibrationSystem.vibrate(1000);

        Assert.Equal(0, device.requests);
        Assert.Equal(0, budget.current_count);
    }
}
