/*
 * Runs timeline commands through the real update system and checks their effect on the game. Most
 * commands are rows of a static table: a theory takes a row's name, arranges the state, runs the
 * step as a timeline and applies the row's check. Separate tests cover printing, tween target
 * lookup, pausing during a scale change and the first level's own timeline. The command table,
 * running timelines and id registry are static, so the constructor prepares them before each test
 * and Dispose empties the timelines and ids afterwards.
 */
using System.Numerics;
using Gorvant.Combat.Cameras;
using Gorvant.Combat.Touch;
using Gorvant.Combat.Weapons;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Records;
using Gorvant.Framework.Utils;
using Gorvant.Game.Tests.InterfaceRouter;
using Gorvant.Interface.Router;
using Gorvant.Services.Ads;
using Gorvant.State.Progress;
using Gorvant.State.Runtime;
using Gorvant.World.Document;
using Gorvant.World.Timelines;

namespace Gorvant.Game.Tests.World;

/// <summary>Timeline steps run by the runner over the real interface, a touch controller, a camera rig and a registered crate with a lid.</summary>
public sealed class TimelineCommandTests : IDisposable
{
    const uint CrateId = 700;

    readonly InterfaceGame ui = new();
    readonly TouchController touch;
    readonly SCamera rig;
    readonly SSerializable crate;
    readonly SceneObject lid;

    public TimelineCommandTests()
    {
        // Fills the table through which a step's cmd_hash finds its handler, so it has to come
        // before any step runs.
        SCallPatterns.initialize();
        TimelineUpdateSystem.clear();
        // Timelines advance only while the level is live; without this the steps would never run.
        ui.Runtime.level_started = true;
        touch = ui.Game.Scene.Create("Touch").AddComponent<TouchController>();
        rig = ui.Game.Scene.Create("CameraRig").AddComponent<SCamera>();
        IdSystem.clear();
        crate = ui.Game.Scene.Create("Crate").AddComponent<SSerializable>();
        crate.id = CrateId;
        // Registration lets steps that carry object_id 700 reach the crate; steps that name it in
        // s find it by its object name instead.
        IdSystem.add(crate, false);
        lid = ui.Game.Scene.Create("Lid", crate.Transform);
        ui.Frames(1);
    }

    public void Dispose()
    {
        TimelineUpdateSystem.clear();
        IdSystem.clear();
        ui.Dispose();
    }

    GameHost Host => ui.Host;

    RuntimeData R => ui.Runtime;

    /// <summary>
    /// The time stays 0, so a step built here is due at the first update. A param of 0 stands for
    /// an argument that was not given, which several commands treat differently from FALSE_HASH.
    /// </summary>
    static STimelineRecord Step(string command, uint hash = 0, uint param = 0, string s = "", float f = 0, float f1 = 0, int i = 0, uint id = 0) =>
        new() { cmd_hash = CU.hash(command), hash = hash, param_hash = param, s = s, f = f, f1 = f1, i = i, object_id = id };

    /// <summary>Runs the steps as one timeline of the level, then lets <paramref name="seconds"/> of frames pass.</summary>
    void Run(float seconds, params STimelineRecord[] steps)
    {
        TimelineUpdateSystem.add(new STimelineState { timeline = new STimeline { records = steps } });
        // Called directly, so steps due at 0 have taken effect even when no frames follow. The
        // seconds passed afterwards serve commands that spread their change over time.
        TimelineUpdateSystem.update(0.01f);
        ui.Seconds(seconds);
    }

    /// <summary>
    /// Arrange runs before the step, usually to set the opposite of the expected state so that the
    /// check cannot pass by default. Check and Arrange receive the test instance because the table
    /// holding them is static.
    /// </summary>
    sealed record Case(STimelineRecord Step, Action<TimelineCommandTests> Check, Action<TimelineCommandTests>? Arrange = null, float Seconds = 0);

    /// <summary>
    /// A missing param does not mean the same everywhere: disable_touches with 0 disables and
    /// intro_in_progress with 0 holds, while set_active with 0 deactivates. For
    /// set_physics_simulation, a hash other than TRUE_HASH turns it off. In s, tween_thing
    /// separates object and axis with a semicolon, and set_pose separates object and clip with a
    /// comma. A duration f1 of 0 applies the change at once. The slowed scale_time case starts at
    /// 0.1 and allows 1.1 seconds for a one-second change; counted in scaled time it would still be
    /// far from 0.5.
    /// </summary>
    static readonly Dictionary<string, Case> cases = new()
    {
        ["scale_time at once"] = new(Step("scale_time", f: 0.2f), t => Assert.Equal(0.2f, t.Host.Clock.TimeScale)),
        ["scale_time over real time while slowed"] = new(
            Step("scale_time", f: 0.5f, f1: 1),
            t => Assert.Equal(0.5f, t.Host.Clock.TimeScale, 3),
            t => t.Host.Clock.TimeScale = 0.1f,
            1.1f),
        ["set_physics_simulation on"] = new(Step("set_physics_simulation", param: GlobalConsts.TRUE_HASH), t => Assert.True(t.Host.Physics.AutoSimulation), t => t.Host.Physics.AutoSimulation = false),
        ["set_physics_simulation off for any other hash"] = new(Step("set_physics_simulation", param: 1), t => Assert.False(t.Host.Physics.AutoSimulation)),
        ["disable_touches with 0 disables"] = new(Step("disable_touches"), t => Assert.True(t.touch.disabled)),
        ["disable_touches with false enables"] = new(Step("disable_touches", param: GlobalConsts.FALSE_HASH), t => Assert.False(t.touch.disabled), t => t.touch.disabled = true),
        ["set_active by id"] = new(Step("set_active", param: GlobalConsts.TRUE_HASH, id: CrateId), t => Assert.True(t.crate.SceneObject.ActiveSelf), t => t.crate.SceneObject.SetActive(false)),
        ["set_active by name with 0 deactivates"] = new(Step("set_active", s: "Crate"), t => Assert.False(t.crate.SceneObject.ActiveSelf)),
        ["show_menu through the interface"] = new(
            Step("show_menu", hash: GlobalConsts.PLAY_WINDOW_HASH),
            t => Assert.Equal((GlobalConsts.PLAY_WINDOW_HASH, true), (t.ui.Window.visible_dialog, t.ui.Panel.SceneObject.ActiveSelf)),
            _ => UISystem.hide_all_menus()),
        ["rotate_camera about the rig's own axes"] = new(
            Step("rotate_camera", f: 10, f1: 20, i: 5),
            t => Assert.Equal(1, MathF.Abs(Quaternion.Dot(t.rig.Transform.Rotation, Angles.FromEuler(0, 30, 0) * Angles.FromEuler(10, 20, 5))), 4),
            t => t.rig.Transform.Rotation = Angles.FromEuler(0, 30, 0)),
        ["intro_in_progress ends with false"] = new(Step("intro_in_progress", param: GlobalConsts.FALSE_HASH), t => Assert.False(t.R.intro_in_progress), t => t.R.intro_in_progress = true),
        ["intro_in_progress with 0 holds"] = new(Step("intro_in_progress"), t => Assert.True(t.R.intro_in_progress)),
        ["set_ammo_count"] = new(Step("set_ammo_count", i: 3), t => Assert.Equal(3, t.R.ammo.count)),
        ["show_tutorial on the first level"] = new(
            Step("show_tutorial", f: 12),
            t => Assert.Equal((true, true, 12f, false), (t.ui.Window.tutorial1!.ActiveSelf, t.ui.Window.tutorial_active, t.R.ammo_params.radius, t.ui.Panel.home_button!.ActiveSelf))),
        ["show_tutorial on a later level does nothing"] = new(
            Step("show_tutorial", f: 12),
            t => Assert.Equal((false, 9f), (t.ui.Window.tutorial1!.ActiveSelf, t.R.ammo_params.radius)),
            t =>
            {
                // Index 0 is the first level, so 1 is enough to make the tutorial step do nothing.
                PlayerSystem.get_player_data().level_index = 1;
                // Differs from the 12 in the step, so an unwanted tutorial would show up in the
                // radius.
                t.R.ammo_params.radius = 9;
            }),
        ["tween_thing at once along y"] = new(Step("tween_thing", s: "Crate;y", f: 5), t => Assert.Equal(new Vector3(0, 5, 0), t.crate.Transform.Position)),
        ["tween_thing along another word stays"] = new(Step("tween_thing", s: "Crate;w", f: 5), t => Assert.Equal(Vector3.Zero, t.crate.Transform.Position)),
        ["tween_thing over time along x"] = new(Step("tween_thing", s: "Crate;x", f: 4, f1: 0.5f), t => Assert.Equal(4, t.crate.Transform.Position.X, 3), Seconds: 0.7f),
        ["player_spotted"] = new(Step("player_spotted"), t => Assert.True(t.R.player_spotted)),
        ["shot_made"] = new(Step("shot_made"), _ => Assert.True(S.shot_made)),
        ["disable_play_on"] = new(Step("disable_play_on"), t => Assert.True(t.R.play_on_disabled)),
        ["pause_on_main_menu under an interstitial"] = new(
            Step("pause_on_main_menu"),
            t => Assert.Equal((true, true, 0f), (t.R.paused, TimelineUpdateSystem.paused, t.Host.Clock.TimeScale)),
            t => t.ui.Game.Scene.Create("Ads").AddComponent<AdObject>().interstitial_active = true),
        ["pause_on_main_menu in play"] = new(Step("pause_on_main_menu"), t => Assert.Equal((false, false), (t.R.paused, TimelineUpdateSystem.paused))),
        ["set_pose by name plays on from the pose"] = new(Step("set_pose", s: "Flag,wave"), t => Assert.True(t.Clips().IsPlayingClip("wave")), t => t.AddClips()),
        ["set_pose by name with false holds the pose"] = new(Step("set_pose", param: GlobalConsts.FALSE_HASH, s: "Flag,wave"), t => Assert.Equal((false, 0f), (t.Clips().IsPlaying, t.Clips().NormalizedTime)), t => t.AddClips(true)),
        ["set_layer with its children"] = new(
            Step("set_layer", param: GlobalConsts.IGNORE_COLLISION_HASH, id: CrateId),
            t => Assert.Equal((GlobalConsts.IGNORE_COLLISION_ID, GlobalConsts.IGNORE_COLLISION_ID), (t.crate.SceneObject.Layer, t.lid.Layer))),
        ["set_layer defaults to the castle"] = new(Step("set_layer", param: 1, id: CrateId), t => Assert.Equal(GlobalConsts.CASTLE_LAYER_ID, t.lid.Layer)),
        ["victory ends the firing"] = new(Step("victory"), t => Assert.True(t.R.firing_finished)),
        ["hide_ui with true keeps the buttons"] = new(
            Step("hide_ui", param: GlobalConsts.TRUE_HASH),
            t => Assert.Equal((true, false), (t.ui.Panel.home_button!.ActiveSelf, t.ui.Panel.ammo_object!.ActiveSelf))),
        ["hide_ui with false hides them"] = new(Step("hide_ui", param: GlobalConsts.FALSE_HASH), t => Assert.False(t.ui.Panel.home_button!.ActiveSelf)),
    };

    /// <summary>A flag whose clip "wave" lasts a second; started, it is half way through.</summary>
    void AddClips(bool waving = false)
    {
        var clips = ui.Game.Scene.Create("Flag").AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip("wave", ClipWrap.Loop) { Length = 1 });
        if (waving)
        {
            // Half a second into a one-second clip gives a normalized time of 0.5. The pose case
            // then expects 0 and a stopped player, which proves that the step both rewinds and
            // halts the clip.
            clips.Play("wave");
            ui.Seconds(0.5f);
        }
    }

    /// <summary>
    /// Looks the flag up by name among active objects, so AddClips has to have run in the case's
    /// Arrange.
    /// </summary>
    ClipPlayer Clips() => ui.Game.Scene.FindActive("Flag")!.GetComponent<ClipPlayer>()!;

    /// <summary>
    /// Passes names instead of cases, because Case is a private type and cannot appear in a public
    /// test's signature; the name also labels the test in the results.
    /// </summary>
    public static TheoryData<string> CaseNames => new(cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_timeline_step_does_what_its_command_says(string name)
    {
        var c = cases[name];
        c.Arrange?.Invoke(this);
        Run(c.Seconds, c.Step);
        c.Check(this);
    }

    /// <summary>
    /// Text wins when s is filled; with s empty the number f is written, here 2.5. Both steps fall
    /// due in the same update and log in the order of their records.
    /// </summary>
    [Fact]
    public void A_print_step_logs_its_text_or_else_its_number()
    {
        using var log = new LogLines();
        Run(0, Step("print", s: "over the wall"), Step("print", f: 2.5f));
        Assert.Equal(["over the wall", "2.5"], log.Lines);
    }

    [Theory]
    [InlineData(STimelineEventType.TweenObjectEvent, true)]
    [InlineData(STimelineEventType.TweenBuddyEvent, true)]
    [InlineData(STimelineEventType.ActionEvent, false)]
    [InlineData(STimelineEventType.ObjectActionEvent, false)]
    public void Only_a_tween_event_finds_the_move_target_stored_under_its_object(STimelineEventType type, bool found)
    {
        var target = new ObjectTweenEventJsonData { id = CrateId };
        // Targets are held in a static dictionary keyed by object id, which is why the test
        // empties it at the end. The event type decides whether it is consulted: the two action
        // events get null although an entry exists for their object.
        Fog_TMObjectTweenEventJsonData.instances[CrateId] = target;
        var record = new STimelineRecord { event_type = type, object_id = CrateId };

        Assert.Same(found ? target : null, TimelineActions.get_tween_event_data(record));
        Assert.Null(TimelineActions.get_tween_event_data(record with { object_id = CrateId + 1 }));
        Fog_TMObjectTweenEventJsonData.instances.Clear();
    }

    /// <summary>
    /// The timed change keeps counting while the pause holds the clock at 0. On a straight ramp
    /// from 1 to 0.2 over one second, 0.3 seconds before the pause and 0.3 during it give 1 - 0.8 *
    /// 0.6 = 0.52 on resuming, inside the accepted range. Had the change stopped with the pause, it
    /// would resume near 0.76. Another 0.6 seconds carry it past its end.
    /// </summary>
    [Fact]
    public void A_pause_holds_through_a_timed_scale_change_and_the_change_goes_on_after_the_resume()
    {
        Run(0.3f, Step("scale_time", f: 0.2f, f1: 1));
        WorldSystem.pause_game();
        ui.Seconds(0.3f);
        Assert.Equal(0, Host.Clock.TimeScale);

        WorldSystem.resume_game();
        Assert.InRange(Host.Clock.TimeScale, 0.3f, 0.6f);
        ui.Seconds(0.6f);
        Assert.Equal(0.2f, Host.Clock.TimeScale, 3);

        WorldSystem.pause_game();
        // An immediate change made during a pause is kept back: the clock still reads 0, and the
        // resume brings out 0.5 without a further frame.
        Run(0, Step("scale_time", f: 0.5f));
        Assert.Equal(0, Host.Clock.TimeScale);
        WorldSystem.resume_game();
        Assert.Equal(0.5f, Host.Clock.TimeScale);
    }

    [Fact]
    public void The_first_level_carries_the_lesson_that_shows_at_its_start_with_the_rockets_own_blast()
    {
        var shipped = Levels.all()[0].regions[0];
        var region = new GameLevelRegionJsonData();
        // The JSON round trip gives the test its own region to run and shows that the timeline
        // survives being saved and loaded.
        SAux.from_json_overwrite(SAux.to_json(shipped, false), region);
        var timeline = Assert.Single(region.timelines).timeline;
        // Cleared first, so the default weapon's radius found at the end must have been set by the
        // timeline.
        R.ammo_params.radius = 0;

        Run(0.1f, timeline.records!);

        Assert.True(ui.Window.tutorial1!.ActiveSelf);
        Assert.Equal(Weapon.ammo_params(Weapon.DEFAULT_WEAPON).radius, R.ammo_params.radius);
    }
}
