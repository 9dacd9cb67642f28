using Gorvant.Engine;
using Gorvant.Framework.Globals;

namespace Gorvant.Game.Tests;

/// <summary>The reset that every world clear runs: the flags of one level go back to their start, the flags of the process stay.</summary>
public sealed class LevelFlagResetTests
{
    sealed record Flag(string name, Func<object?> get, Action<object?> set, object? changed, object? start);

    static Flag flag(string name, Func<bool> get, Action<bool> set, bool changed = true) => new(name, () => get(), value => set((bool)value!), changed, !changed);

    static readonly Transform REGION = new SceneObject("Region").Transform;

    static readonly Flag[] PER_LEVEL =
    [
        flag("paused", () => S.paused, value => S.paused = value),
        flag("stabilizing", () => S.stabilizing, value => S.stabilizing = value),
        flag("shot_made", () => S.shot_made, value => S.shot_made = value),
        flag("region_ready", () => S.region_ready, value => S.region_ready = value),
        flag("night", () => S.night, value => S.night = value),
        flag("overlay_visible", () => S.overlay_visible, value => S.overlay_visible = value),
        flag("particles_disabled", () => S.particles_disabled, value => S.particles_disabled = value),
        flag("show_bullet_path", () => S.show_bullet_path, value => S.show_bullet_path = value),
        new("scene_transform", () => S.scene_transform, value => S.scene_transform = (Transform?)value, REGION, null),
        new("bin_transform", () => S.bin_transform, value => S.bin_transform = (Transform?)value, REGION, null),
        new("arg_hash", () => S.arg_hash, value => S.arg_hash = (uint)value!, 5u, 0u),
    ];

    static readonly Flag[] LASTING =
    [
        flag("level_restart", () => S.level_restart, value => S.level_restart = value),
        flag("restart_in_progress", () => S.restart_in_progress, value => S.restart_in_progress = value),
        flag("force_skin_reload", () => S.force_skin_reload, value => S.force_skin_reload = value),
        flag("analytics_initialized", () => S.analytics_initialized, value => S.analytics_initialized = value),
        flag("gen", () => S.gen, value => S.gen = value),
        flag("first_launch_check_completed", () => S.first_launch_check_completed, value => S.first_launch_check_completed = value),
        flag("skip_convert", () => S.skip_convert, value => S.skip_convert = value),
        flag("debug_enabled", () => S.debug_enabled, value => S.debug_enabled = value),
        flag("debug_hide_ui", () => S.debug_hide_ui, value => S.debug_hide_ui = value),
        flag("debug_show_fps", () => S.debug_show_fps, value => S.debug_show_fps = value),
        flag("debug_hide_bg", () => S.debug_hide_bg, value => S.debug_hide_bg = value),
        flag("debug_max_ab_script", () => S.debug_max_ab_script, value => S.debug_max_ab_script = value),
        flag("debug_ads_disabled", () => S.debug_ads_disabled, value => S.debug_ads_disabled = value),
        flag("pretty_print", () => S.pretty_print, value => S.pretty_print = value, changed: false),
        new("debug_shadow", () => S.debug_shadow, value => S.debug_shadow = (int)value!, 4096, S.DEFAULT_SHADOW_RESOLUTION),
    ];

    [Fact]
    public void A_reset_puts_every_flag_of_the_level_back_to_its_start()
    {
        foreach (var f in PER_LEVEL)
        {
            f.set(f.changed);
        }

        S.reset();

        Assert.Empty(PER_LEVEL.Where(f => !Equals(f.get(), f.start)).Select(f => f.name));
    }

    [Fact]
    public void A_reset_keeps_the_restart_launch_and_developer_flags()
    {
        var before = LASTING.Select(f => f.get()).ToArray();
        try
        {
            foreach (var f in LASTING)
            {
                f.set(f.changed);
            }

            S.reset();

            Assert.Empty(LASTING.Where(f => !Equals(f.get(), f.changed)).Select(f => f.name));
        }
        finally
        {
            for (int i = 0; i < LASTING.Length; i++)
            {
                LASTING[i].set(before[i]);
            }
        }
    }
}
