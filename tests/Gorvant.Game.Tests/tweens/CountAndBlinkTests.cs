/*
 * Checks a counter that writes a running number as text and a highlighter that blinks an object's
 * alpha, by stepping a headless game for a known number of frames and reading the result. xUnit
 * builds a new instance of the class for each test, so `game` and its tween list start fresh and
 * are disposed afterwards. A test takes a component, often from a helper, starts a count or a
 * blink, steps the frames and compares text, alpha or the host's tween count. Elapsed time is
 * frame count times frame length, so changing either one shifts the expected values.
 */
using System.Globalization;
using Gorvant.Engine;
using Gorvant.Framework.Tweens.Components;

namespace Gorvant.Game.Tests.Tweens;

public class CountAndBlinkTests : IDisposable
{
    const float Step = 0.1f;

    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs one frame after adding the component, so the count under test begins on a counter that
    /// has already been through a frame.
    /// </summary>
    NumberTweener Counter()
    {
        var counter = game.Scene.Create("coins").AddComponent<NumberTweener>();
        game.Frames(1, Step);
        return counter;
    }

    [Fact]
    public void A_count_shows_grouped_floors_on_the_way_and_the_number_at_the_end_and_a_repeat_does_nothing()
    {
        // The shipped program runs with the invariant culture, whose thousands separator is a comma.
        Assert.Equal(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        var counter = this.Counter();
        var wholes = new List<int>();
        var texts = new List<string>();
        counter.set_on_update(wholes.Add);

        counter.tween_to(1499.6f, 0);
        // `number` takes the target at the call, before a frame has run; the shown text is what
        // climbs towards it.
        Assert.Equal(1499.6f, counter.number);
        for (int i = 0; i < 10; i++)
        {
            game.Frames(1, Step);
            texts.Add(counter.shown_text);
        }

        var expected = Enumerable.Range(1, 10).Select(i => (int)MathF.Floor(1499.6f * Easing.Evaluate(Easing.EaseOutQuad, i / 10f))).ToList();
        // A difference of one is allowed because frame times summed as floats can land just across
        // a whole number.
        Assert.Equal(expected, wholes, (a, b) => Math.Abs(a - b) <= 1);
        // After five of the ten frames the ease gives 0.75, and 1499.6 * 0.75 = 1124.7 is floored.
        // The final text is rounded to 1,500, while the callback still receives the floor, 1499.
        Assert.Equal("1,124", texts[4]);
        Assert.Equal("1,500", texts[^1]);
        Assert.Equal(1499, wholes[^1]);

        int id = counter._tween_id;
        // This target is 0.005 from the current number, close enough to pass as a repeat, so the
        // id stays and no tween starts.
        counter.tween_to(1499.605f, 0);
        Assert.Equal(id, counter._tween_id);
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    [Fact]
    public void A_count_waits_its_delay_can_run_on_real_time_and_a_new_count_cuts_the_old_one_off()
    {
        var counter = this.Counter();
        counter.ignoreTimeScale = true;
        counter.easeType = Easing.Linear;
        game.Host.Clock.TimeScale = 0;

        counter.tween_to(100, 0.2f);
        game.Frames(1, Step);
        Assert.Equal("", counter.shown_text);
        game.Frames(6, Step);
        // 0.7 s have run; less the 0.2 s delay that is half of the one-second count.
        Assert.Equal("50", counter.shown_text);

        // The new count starts from the number the last one was heading for.
        counter.tween_to(10, 0);
        Assert.Equal(1, game.Host.Tweens.Count);
        game.Frames(5, Step);
        // 100 - 90 * 0.5 = 55, whereas a start from the shown 50 would give 30.
        Assert.Equal("55", counter.shown_text);
        game.Frames(6, Step);
        Assert.Equal("10", counter.shown_text);
    }

    [Fact]
    public void The_start_text_shows_once_until_a_reset_and_a_number_can_be_set_without_a_count()
    {
        // Built here and not through Counter(), because the start text and format must be set
        // before the first frame runs.
        var counter = game.Scene.Create("score").AddComponent<NumberTweener>();
        counter.init_with_string = true;
        counter.initString = "-";
        counter.set_format("{0} pts");
        game.Frames(1, Step);
        Assert.Equal("-", counter.shown_text);

        counter.init_with_number(42.7f, set_string: true);
        Assert.Equal((42.7f, "42 pts"), (counter.number, counter.shown_text));
        // Once a number has been set, another init must not bring the start text back.
        counter.init();
        Assert.Equal("42 pts", counter.shown_text);

        counter.tween_to(80, 0);
        counter.reset();
        Assert.Equal((0f, "-"), (counter.number, counter.shown_text));
        Assert.Equal(0, game.Host.Tweens.Count);
    }

    ImageHighlighter Highlighter()
    {
        var glow = game.Scene.Create("glow");
        var highlighter = glow.AddComponent<ImageHighlighter>();
        // Left inactive so that the tests can see the blink activate the object itself.
        glow.SetActive(false);
        return highlighter;
    }

    [Fact]
    public void A_blink_shows_the_object_rises_and_falls_on_real_time_then_hides_it()
    {
        var highlighter = this.Highlighter();
        game.Host.Clock.TimeScale = 0;
        var alphas = new List<float>();

        highlighter.Blink(2);
        Assert.True(highlighter.SceneObject.ActiveSelf);
        Assert.True(highlighter.IsTweening);
        for (int i = 0; i < 10; i++)
        {
            game.Frames(1, 0.05f);
            alphas.Add(highlighter.alpha);
        }

        // One blink takes four frames of 0.05 s, up to 0.2 and back to 0, so two blinks fill eight
        // of the ten frames.
        Assert.Equal(new[] { 0.1f, 0.2f, 0.1f, 0f, 0.1f, 0.2f, 0.1f, 0f }, alphas.Take(8), (a, b) => MathF.Abs(a - b) < 1e-3f);
        Assert.False(highlighter.SceneObject.ActiveSelf);
        Assert.Equal(0, highlighter._tween_id);
        Assert.False(highlighter.IsTweening);
    }

    [Fact]
    public void A_blink_from_the_top_fades_once_and_disabling_or_stopping_ends_a_blink()
    {
        var highlighter = this.Highlighter();
        highlighter.BlinkFromMax();
        Assert.Equal(0.2f, highlighter.alpha);
        game.Frames(1, 0.05f);
        Assert.Equal(0.1f, highlighter.alpha, 3);
        game.Frames(1, 0.05f);
        Assert.False(highlighter.SceneObject.ActiveSelf);

        highlighter.Blink();
        highlighter.Blink();
        // The second call replaces the first blink instead of adding a tween beside it.
        Assert.Equal(1, game.Host.Tweens.Count);
        highlighter.Enabled = false;
        Assert.Equal((false, 0, 0), (highlighter.SceneObject.ActiveSelf, highlighter._tween_id, game.Host.Tweens.Count));

        highlighter.Enabled = true;
        highlighter.Blink();
        highlighter.Stop();
        // A second stop, with nothing left running, must do no harm.
        highlighter.Stop();
        Assert.Equal((false, 0), (highlighter.SceneObject.ActiveSelf, game.Host.Tweens.Count));
    }

    [Fact]
    public void The_count_writes_its_label_and_the_blink_its_own_image()
    {
        var coins = game.Scene.Create("coins");
        coins.AddComponent<RectTransform>();
        var label = coins.AddComponent<Label>();
        var counter = coins.AddComponent<NumberTweener>();
        counter.target_text = label;
        counter.tween_to(1500, 0);
        // Six seconds, well past the end of the one-second count.
        game.Frames(120, 0.05f);
        Assert.Equal(counter.shown_text, label.Text);
        Assert.NotEqual("", label.Text);

        var glow = game.Scene.Create("glow");
        glow.AddComponent<RectTransform>();
        var image = glow.AddComponent<Image>();
        var highlighter = glow.AddComponent<ImageHighlighter>();
        highlighter.BlinkFromMax();
        Assert.Same(image, highlighter.Icon);
        // The top alpha reaches the image at the call, before a frame has run.
        Assert.Equal(0.2f, image.Color.A, 3);
        game.Frames(1, 0.05f);
        Assert.Equal(highlighter.alpha, image.Color.A, 3);
    }
}
