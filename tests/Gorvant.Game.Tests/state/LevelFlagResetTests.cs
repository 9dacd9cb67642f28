/*
 * Sets every flag listed here to a value other than its start, runs S.reset once and reads the
 * flags back. The perLevel table lists those that must return to their start, the lasting table
 * those that must keep the changed value. Both tests are driven by these tables alone, so a flag
 * added to S is checked only once it has a row in one of them.
 */
using Gorvant.Engine;
using Gorvant.Framework.Globals;

namespace Gorvant.Game.Tests;

/// <summary>The reset that every world clear runs: the flags of one level go back to their start, the flags of the process stay.</summary>
public sealed class LevelFlagResetTests
{
    /// <summary>
    /// The delegates give access to one static member of S, and object lets bool, uint, int and
    /// Transform share a table. Values are compared boxed, so their types must match exactly: 5u
    /// does not equal 5, and the cast in a setter would throw on it.
    /// </summary>
    sealed record Flag(string Name, Func<object?> Get, Action<object?> Set, object? Changed, object? Start);

    /// <summary>
    /// The start is taken to be the opposite of the changed value, so the default suits a flag that
    /// starts false. For pretty_print the caller passes false, since it starts true.
    /// </summary>
    static Flag MakeFlag(string name, Func<bool> get, Action<bool> set, bool changed = true) => new(name, () => get(), value => set((bool)value!), changed, !changed);

    /// <summary>
    /// Must stay above perLevel, because static initialisers run in textual order. Below it, the
    /// table would hold null as the changed value, equal to the start, and the two transform rows
    /// would pass without testing anything.
    /// </summary>
    static readonly Transform region = new SceneObject("Region").Transform;

    static readonly Flag[] perLevel =
    [
        MakeFlag("paused", () => S.paused, value => S.paused = value),
        MakeFlag("stabilizing", () => S.stabilizing, value => S.stabilizing = value),
        MakeFlag("shot_made", () => S.shot_made, value => S.shot_made = value),
        MakeFlag("region_ready", () => S.region_ready, value => S.region_ready = value),
        MakeFlag("night", () => S.night, value => S.night = value),
        MakeFlag("overlay_visible", () => S.overlay_visible, value => S.overlay_visible = value),
        MakeFlag("particles_disabled", () => S.particles_disabled, value => S.particles_disabled = value),
        MakeFlag("show_bullet_path", () => S.show_bullet_path, value => S.show_bullet_path = value),
        new("scene_transform", () => S.scene_transform, value => S.scene_transform = (Transform?)value, region, null),
        new("bin_transform", () => S.bin_transform, value => S.bin_transform = (Transform?)value, region, null),
        new("arg_hash", () => S.arg_hash, value => S.arg_hash = (uint)value!, 5u, 0u),
    ];

    /// <summary>
    /// For these rows the test compares with Changed after the reset. Start is not read.
    /// </summary>
    static readonly Flag[] lasting =
    [
        MakeFlag("level_restart", () => S.level_restart, value => S.level_restart = value),
        MakeFlag("restart_in_progress", () => S.restart_in_progress, value => S.restart_in_progress = value),
        MakeFlag("force_skin_reload", () => S.force_skin_reload, value => S.force_skin_reload = value),
        MakeFlag("analytics_initialized", () => S.analytics_initialized, value => S.analytics_initialized = value),
        MakeFlag("gen", () => S.gen, value => S.gen = value),
        MakeFlag("first_launch_check_completed", () => S.first_launch_check_completed, value => S.first_launch_check_completed = value),
        MakeFlag("skip_convert", () => S.skip_convert, value => S.skip_convert = value),
        MakeFlag("debug_enabled", () => S.debug_enabled, value => S.debug_enabled = value),
        MakeFlag("debug_hide_ui", () => S.debug_hide_ui, value => S.debug_hide_ui = value),
        MakeFlag("debug_show_fps", () => S.debug_show_fps, value => S.debug_show_fps = value),
        MakeFlag("debug_hide_bg", () => S.debug_hide_bg, value => S.debug_hide_bg = value),
        MakeFlag("debug_max_ab_script", () => S.debug_max_ab_script, value => S.debug_max_ab_script = value),
        MakeFlag("debug_ads_disabled", () => S.debug_ads_disabled, value => S.debug_ads_disabled = value),
        MakeFlag("pretty_print", () => S.pretty_print, value => S.pretty_print = value, changed: false),
        new("debug_shadow", () => S.debug_shadow, value => S.debug_shadow = (int)value!, 4096, S.DEFAULT_SHADOW_RESOLUTION),
    ];

    [Fact]
    public void A_reset_puts_every_flag_of_the_level_back_to_its_start()
    {
        // All flags are changed before the single reset, so one that the reset leaves out still
        // holds its changed value afterwards.
        foreach (var f in perLevel)
        {
            f.Set(f.Changed);
        }

        S.reset();

        // Collecting the names makes a failure list all the flags that did not return, not just
        // the first.
        Assert.Empty(perLevel.Where(f => !Equals(f.Get(), f.Start)).Select(f => f.Name));
    }

    [Fact]
    public void A_reset_keeps_the_restart_launch_and_developer_flags()
    {
        // The current values are saved instead of relying on Start, since earlier tests in the
        // process may have left others. ToArray reads them now; a lazy query would read them only
        // after the changes.
        var before = lasting.Select(f => f.Get()).ToArray();
        try
        {
            foreach (var f in lasting)
            {
                f.Set(f.Changed);
            }

            S.reset();

            Assert.Empty(lasting.Where(f => !Equals(f.Get(), f.Changed)).Select(f => f.Name));
        }
        finally
        {
            // The saved values are matched to the flags by index, so both arrays must keep the
            // same order.
            for (int i = 0; i < lasting.Length; i++)
            {
                lasting[i].Set(before[i]);
            }
        }
    }
}
