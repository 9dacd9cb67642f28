/*
 * Checks both answers to the rating prompt: a high rating opens the store link and closes the
 * prompt at once, a lower one shows thanks first. Links.opener is static, so the constructor
 * replaces it with a recorder that writes into the same opened list the test reads, and Dispose
 * puts the former opener back. The prompt reports its closing through the callback given to
 * show_review_prompt, which the test counts.
 */
using Gorvant.Interface.Router;
using Gorvant.Interface.Services;

namespace Gorvant.Game.Tests.InterfaceRouter;

/// <summary>The rating prompt of the game scene, answered by a press on its stars.</summary>
public sealed class ReviewPromptTests : IDisposable
{
    readonly InterfaceGame ui = new();
    readonly ILinkOpener previous = Links.opener;
    readonly List<string> opened = new();

    sealed class RecordingOpener(List<string> opened) : ILinkOpener
    {
        public void open(string url) => opened.Add(url);
    }

    public ReviewPromptTests() => Links.opener = new RecordingOpener(opened);

    public void Dispose()
    {
        Links.opener = previous;
        ui.Dispose();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Four_or_five_stars_open_the_store_page_and_close_at_once_and_fewer_thank_and_close_after_a_moment(int stars, bool store)
    {
        int closed = 0;
        UISystem.show_review_prompt(() => closed++);
        var prompt = ui.Window.review_prompt!;
        Assert.True(prompt.SceneObject.ActiveSelf);
        // The card pops in before the player can aim at a star.
        ui.Seconds(0.3f);

        ui.Press(InterfaceGame.CentreOf(prompt.stars[stars - 1].SceneObject));

        // Stars up to and including the pressed one are lit: for stars = 3, indexes 0 to 2 take
        // star_color while 3 and 4 keep star_idle_color.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < stars ? prompt.star_color : prompt.star_idle_color), prompt.stars.Select(star => star.Color));
        if (store)
        {
            Assert.Equal([Links.store_link], opened);
            Assert.Equal(1, closed);
            Assert.False(prompt.SceneObject.ActiveSelf);
            return;
        }

        Assert.True(prompt.thanks_for_rating_text!.ActiveSelf);
        ui.Seconds(1.1f);
        // The prompt is still up 1.1 s after the press and gone by 1.3 s, which brackets the delay
        // without tying the test to an exact frame.
        Assert.Equal((0, true), (closed, prompt.SceneObject.ActiveSelf));
        ui.Seconds(0.2f);
        Assert.Equal((1, false), (closed, prompt.SceneObject.ActiveSelf));
        Assert.Empty(opened);
    }
}
