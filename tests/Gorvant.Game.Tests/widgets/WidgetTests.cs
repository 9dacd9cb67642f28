/*
 * Checks the interface widgets: sliding panel, switch, time button, clock hand, bullets, timers,
 * dialog and leaderboard row. The constructor adds the framework root and then a canvas, under
 * which Element places each widget. A test wires the widget's fields by hand, calls it and lets
 * time run through Seconds or single frames. The checks look at positions, colours, texts and
 * active flags around the moment a change is due. Some widgets hold a tween id, and the tests take
 * -1 to mean that none is running.
 */
using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;
using Gorvant.Game.Tests.Tweens;
using Gorvant.Interface.Widgets;

namespace Gorvant.Game.Tests.Widgets;

/// <summary>The interface widgets on a bare canvas, turned at 60 frames a second.</summary>
public sealed class WidgetTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly Transform canvas;

    public WidgetTests()
    {
        FrameworkRoot.AddTo(game.Scene.Create("GameManagers"));
        var root = game.Scene.Create("Canvas");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();
        canvas = root.Transform;
    }

    public void Dispose() => game.Dispose();

    RectTransform Element(string name, Transform? parent = null) => game.Scene.Create(name, parent ?? canvas).AddComponent<RectTransform>();

    /// <summary>
    /// Rounding matters: a float product just under a whole number would lose a frame in the cast.
    /// 3.95 seconds are 237 frames.
    /// </summary>
    void Seconds(float seconds) => game.Frames((int)MathF.Round(seconds * 60));

    SlidingPanel Panel(out RectTransform rect, out Label text)
    {
        rect = Element("Panel");
        text = game.Scene.Create("Text", rect.Transform).AddComponent<Label>();
        // The label is switched off before init runs, so the lookup has to include inactive
        // children.
        text.SceneObject.SetActive(false);
        var panel = rect.SceneObject.AddComponent<SlidingPanel>();
        panel.target = rect.SceneObject;
        panel.tweenTextAlpha = true;
        panel.init();
        return panel;
    }

    [Fact]
    public void A_panel_slides_up_its_distance_and_back_and_finds_its_label_even_hidden()
    {
        var panel = Panel(out var rect, out var text);
        Assert.Same(text, panel.text);
        Assert.True(panel.is_down);
        int ups = 0;
        panel.SetOnCompleteUp(() => ups++);
        panel.slide_up();
        Assert.True(panel.is_tweening);
        Seconds(0.6f);
        Assert.True(panel.is_up);
        // No distance is set here, so 100 comes from the panel's own defaults.
        Assert.Equal(100, rect.AnchoredPosition.Y, 3);
        Assert.Equal(1, ups);

        // At once the panel is down in a frame; its label fades in a quarter of the slide's time.
        panel.slide_down(true, false);
        game.Frames(2);
        Assert.True(panel.is_down);
        Seconds(0.15f);
        Assert.Equal(0, text.Color.A, 3);
    }

    [Fact]
    public void A_slide_waits_for_the_running_one_unless_a_slide_down_is_forced_which_ends_it_first()
    {
        var panel = Panel(out var rect, out _);
        int ups = 0;
        panel.SetOnCompleteUp(() => ups++);
        panel.slide_up();
        Seconds(0.25f);
        float midway = rect.AnchoredPosition.Y;
        Assert.InRange(midway, 10, 90);

        // Unforced, this call does not turn the panel round: one frame later it is still rising.
        panel.slide_down(false, false);
        game.Frames(1);
        Assert.True(rect.AnchoredPosition.Y > midway);

        panel.slide_down(false, true);
        // No frame has run since the forced call, so the upward slide was completed, with its
        // callback, inside it.
        Assert.Equal(1, ups);
        // Read after the forced call, so it is the height the downward slide starts from; one
        // frame later the panel must have moved without jumping to 0.
        float from = rect.AnchoredPosition.Y;
        game.Frames(1);
        Assert.True(rect.AnchoredPosition.Y < from && rect.AnchoredPosition.Y > 0);
        Seconds(0.6f);
        Assert.True(panel.is_down);

        panel.slide_up();
        // The second call falls into the running slide and brings no second callback: ups goes
        // from 1 to 2.
        panel.slide_up();
        Seconds(0.6f);
        Assert.Equal(2, ups);
    }

    [Fact]
    public void A_locked_panel_ignores_both_slides()
    {
        var panel = Panel(out var rect, out _);
        panel.sliding_locked = true;
        panel.slide_up();
        // Forcing overrides a running slide but not the lock.
        panel.slide_down(false, true);
        Seconds(0.6f);
        Assert.Equal(0, rect.AnchoredPosition.Y);
        Assert.False(panel.is_tweening);
    }

    [Fact]
    public void A_switch_always_slides_from_the_marker_of_the_state_it_leaves_and_takes_the_colour_it_reaches()
    {
        var track = Element("Switch");
        var widget = track.SceneObject.AddComponent<ARButtonWidget>();
        var off = Element("Off", track.Transform);
        // The markers' positions give the two ends of the slide, -30 and 30, and their images give
        // the colours.
        off.AnchoredPosition = new Vector2(-30, 0);
        widget.left_circle_pos = off.SceneObject.AddComponent<Image>();
        widget.left_circle_pos.Color = Color.FromHex("888888");
        var on = Element("On", track.Transform);
        on.AnchoredPosition = new Vector2(30, 0);
        widget.right_circle_pos = on.SceneObject.AddComponent<Image>();
        widget.right_circle_pos.Color = Color.FromHex("FFC21A");
        var knob = Element("Knob", track.Transform);
        widget.circle_transform = knob;
        widget.circle = knob.SceneObject.AddComponent<Image>();

        widget.set_on(true);
        game.Frames(1);
        // The knob was made at 0, and one frame in it may not be right of that, since the slide
        // starts at -30.
        Assert.InRange(knob.AnchoredPosition.X, -30, 0);
        Seconds(0.3f);
        Assert.Equal(30, knob.AnchoredPosition.X, 3);
        Assert.Equal(widget.right_circle_pos.Color, widget.circle.Color);
        Assert.Equal(-1, widget._tween_id);

        // Already on, it slides in again from the off marker; the time scale does not hold it.
        game.Host.Clock.TimeScale = 0;
        widget.set_on(true);
        game.Frames(1);
        Assert.InRange(knob.AnchoredPosition.X, -30, 0);
        Seconds(0.3f);
        Assert.Equal(30, knob.AnchoredPosition.X, 3);
        game.Host.Clock.TimeScale = 1;

        widget.set_on(false);
        Seconds(0.3f);
        Assert.Equal(-30, knob.AnchoredPosition.X, 3);
        Assert.Equal(widget.left_circle_pos.Color, widget.circle.Color);
    }

    [Fact]
    public void The_time_button_flashes_its_new_state_and_fades_and_a_state_it_shows_already_changes_nothing()
    {
        var button = Element("TimeButton");
        var image = button.SceneObject.AddComponent<Image>();
        var widget = button.SceneObject.AddComponent<SwitchSpriteButton>();
        widget.onSprite = new Sprite("fast", 1, 1, new Color32[1]);
        widget.offSprite = new Sprite("slow", 1, 1, new Color32[1]);
        var words = Element("Words", button.Transform);
        var label = game.Scene.Create("Text", words.Transform).AddComponent<Label>();
        widget.x2Label = words.SceneObject;
        words.SceneObject.SetActive(false);

        widget.SetOn(true);
        Assert.Same(widget.onSprite, image.Sprite);
        // The test sets only the parent object; the widget finds the label beneath it, though that
        // parent was switched off.
        Assert.Same(label, widget.x2LabelText);
        Assert.True(words.SceneObject.ActiveSelf);
        Assert.Equal("Time <size=23>x</size>2", label.Text);
        Assert.Equal(Color.FromHex("fbda00ff"), label.Color);
        // After 54 frames the text is still at full strength; by 2.1 seconds it has faded, though
        // its object stays active.
        Seconds(0.9f);
        Assert.Equal(1, label.Color.A, 3);
        Seconds(1.2f);
        Assert.Equal(0, label.Color.A, 3);
        Assert.True(words.SceneObject.ActiveSelf);

        widget.SetOn(true);
        // A repeated state must not start the flash again, or the alpha would be above 0 here.
        Seconds(0.2f);
        Assert.Equal(0, label.Color.A, 3);

        widget.SetOn(false);
        Assert.Equal("Time <size=23>x</size>1", label.Text);
        // White has alpha 1, so the faded text is visible again.
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void The_clock_hand_ticks_a_quarter_turn_at_a_time_and_starts_afresh_when_shown()
    {
        var face = Element("Clock");
        // The face is off while the fields are filled, so the rotator first becomes active with
        // its hand and times in place.
        face.SceneObject.SetActive(false);
        var hand = Element("Hand", face.Transform);
        var rotator = face.SceneObject.AddComponent<TimerHandRotator>();
        rotator.hand_t = hand.Transform;
        rotator.move_time = 0.2f;
        rotator.delay_time = 0.3f;
        face.SceneObject.SetActive(true);
        Seconds(0.25f);
        // One tick is a turn of 0.2 seconds and a rest of 0.3. At 0.25 the first turn is over; at
        // 0.75 the second, run from 0.5 to 0.7, is too.
        Assert.Equal(90, Angle(hand), 1);
        Seconds(0.5f);
        Assert.Equal(180, Angle(hand), 1);
        rotator.stop_tween();
        Assert.Equal(-1, rotator._tween_id);
        Seconds(1);
        // More ticks would fall into this second, so an unchanged angle shows that the stop took
        // hold.
        Assert.Equal(180, Angle(hand), 1);
    }

    /// <summary>
    /// Brings an angle into the range from 0 up to 360, whatever its sign or number of turns: -270
    /// gives -270 + 360 = 90.
    /// </summary>
    static float Angle(RectTransform hand) => ((hand.Transform.LocalEulerAngles.Z % 360) + 360) % 360;

    [Fact]
    public void The_bullets_fly_off_one_a_second_the_last_first_and_stopping_puts_them_all_back()
    {
        var row = Element("Bullets");
        var widget = row.SceneObject.AddComponent<BulletsWidget>();
        var bullets = new Image[5];
        for (int i = 0; i < bullets.Length; i++)
        {
            var bullet = Element($"Bullet{i}", row.Transform);
            bullets[i] = bullet.SceneObject.AddComponent<Image>();
            var fly = bullet.SceneObject.AddComponent<STweenMoveUI>();
            fly.relative = true;
            fly.position = new Vector2(0, 50);
            fly.tween_time = 0.3f;
            game.Scene.Create(BulletsWidget.TRAIL, bullet.Transform).SetActive(false);
        }

        widget.bullets = bullets;
        widget.seconds = 5;
        widget.start_timer();
        Assert.All(bullets, b => Assert.False(Trail(b).ActiveSelf));
        // With five bullets in five seconds they leave at 0, 1, 2, 3 and 4 seconds, so the first
        // goes on the first frame.
        game.Frames(1);
        Assert.True(Trail(bullets[4]).ActiveSelf);
        Assert.False(Trail(bullets[3]).ActiveSelf);
        // With the frame above this makes 238 frames, just under 4 seconds; the next six pass that
        // mark, and bullet 0 leaves.
        Seconds(3.95f);
        Assert.False(Trail(bullets[0]).ActiveSelf);
        Seconds(0.1f);
        Assert.True(Trail(bullets[0]).ActiveSelf);

        // Started again without a stop in between. The count begins anew, so by 2.5 seconds bullet
        // 3, due at 1, has flown.
        widget.start_timer();
        Seconds(2.5f);
        Assert.True(bullets[3].SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y > 0);
        widget.stop_timer();
        // No frame runs after stop_timer, so trails and positions are put back within the call
        // itself.
        Assert.All(bullets, b => Assert.False(Trail(b).ActiveSelf));
        Assert.All(bullets, b => Assert.Equal(0, b.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition.Y));
        Assert.Equal(-1, widget.tween_id);
    }

    /// <summary>
    /// Single throws unless the bullet has exactly one child of that name; hidden children count
    /// too.
    /// </summary>
    static SceneObject Trail(Image bullet) => bullet.Transform.Children.Single(c => c.SceneObject.Name == BulletsWidget.TRAIL).SceneObject;

    /// <summary>
    /// 3700 less one is 3699 seconds, or 61 minutes and 39 seconds; the minutes wrap at 60, so
    /// 01:39 is shown.
    /// </summary>
    [Theory]
    [InlineData(75, "01:14")]
    [InlineData(10, "00:09")]
    [InlineData(3700, "01:39")]
    public void The_level_timer_takes_its_first_second_off_at_once_and_shows_minutes_and_seconds(int seconds, string shown)
    {
        var timer = Element("Timer").SceneObject.AddComponent<LevelTimerUI>();
        timer.timer_text = timer.SceneObject.AddComponent<Label>();
        timer.seconds = seconds;
        timer.start();
        Assert.Equal(shown, timer.timer_text.Text);
    }

    [Fact]
    public void The_level_timer_completes_a_second_short_of_its_length_and_once()
    {
        var timer = Element("Timer").SceneObject.AddComponent<LevelTimerUI>();
        timer.timer_text = timer.SceneObject.AddComponent<Label>();
        timer.seconds = 3;
        int completed = 0;
        timer.set_on_complete(() => completed++);
        timer.start();
        Seconds(1.9f);
        Assert.Equal(0, completed);
        // Starting already took 3 down to 2, so zero comes two seconds later, between frame 114
        // and frame 126.
        Seconds(0.2f);
        Assert.Equal(1, completed);
        Assert.Equal("00:00", timer.timer_text.Text);
        Seconds(2);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_tenths_timer_counts_down_from_its_seconds_and_hides_at_the_end()
    {
        var holder = Element("Seconds");
        var timer = holder.SceneObject.AddComponent<UITimer>();
        var text = game.Scene.Create("Text", holder.Transform).AddComponent<Label>();
        // StartTimer has to switch the holder on and find the label itself, as the test does
        // neither.
        holder.SceneObject.SetActive(false);
        timer.StartTimer(1);
        Assert.True(holder.SceneObject.ActiveSelf);
        Assert.Same(text, timer.TimeText);
        Assert.Equal("1.0", text.Text);
        var shown = new List<string> { text.Text };
        // The limit of 90 frames, 1.5 seconds, ends the loop if the timer does not hide. A text is
        // kept only when it differs from the last one, which leaves one entry a tenth.
        for (int i = 0; i < 90 && holder.SceneObject.ActiveSelf; i++)
        {
            game.Frames(1);
            if (shown[^1] != text.Text)
            {
                shown.Add(text.Text);
            }
        }

        Assert.False(holder.SceneObject.ActiveSelf);
        // Only the first ten texts are compared, so whatever is shown after 0.1 does not matter.
        Assert.Equal(["1.0", "0.9", "0.8", "0.7", "0.6", "0.5", "0.4", "0.3", "0.2", "0.1"], shown.Take(10));
    }

    [Fact]
    public void The_dialog_shows_only_with_a_title_and_its_button_closes_it_before_running_what_it_was_given()
    {
        var root = Element("Dialog");
        var dialog = root.SceneObject.AddComponent<SimpleDialog>();
        root.SceneObject.SetActive(false);
        // It is the title label that is missing here, not the title text; without the label Show
        // leaves the dialog hidden.
        dialog.Show("Hi", "there", "OK", null);
        Assert.False(root.SceneObject.ActiveSelf);

        dialog.titleText = game.Scene.Create("Title", root.Transform).AddComponent<Label>();
        // Starts as true so that the last check also fails if the callback does not run.
        bool activeWhenRun = true;
        dialog.Show("REWARD", "Collect it", "OK", () => activeWhenRun = root.SceneObject.ActiveSelf);
        Assert.True(root.SceneObject.ActiveSelf);
        Assert.Equal("REWARD", dialog.titleText.Text);
        dialog.OKHandler();
        Assert.False(root.SceneObject.ActiveSelf);
        Assert.False(activeWhenRun);
    }

    [Fact]
    public void A_leaderboard_row_slides_in_once_however_often_it_is_shown_and_back_when_hidden()
    {
        var rect = Element("Row");
        var row = rect.SceneObject.AddComponent<LeaderboardWidgetRow>();
        var slide = rect.SceneObject.AddComponent<STweenMoveUI>();
        slide.relative = true;
        slide.position = new Vector2(200, 0);
        slide.tween_time = 0.2f;
        row.move_tween = slide;
        row.bg = rect.SceneObject.AddComponent<Image>();
        row.player_color = Color.FromHex("3D7BD9");
        row.default_color = Color.FromHex("33394F");

        row.show();
        Seconds(0.1f);
        // This comes halfway through the slide. A second relative move from here would end past
        // 200, just as a doubled hide below would end short of 0.
        row.show();
        Seconds(0.15f);
        Assert.Equal(200, rect.AnchoredPosition.X, 3);
        row.hide();
        row.hide();
        Seconds(0.25f);
        Assert.Equal(0, rect.AnchoredPosition.X, 3);

        row.set_player_color(true);
        Assert.Equal(row.player_color, row.bg.Color);
        row.set_player_color(false);
        Assert.Equal(row.default_color, row.bg.Color);
    }
}
