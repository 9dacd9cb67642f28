/*
 * Checks how label markup becomes runs of text and inline sprites, and how a label keeps those
 * runs between frames. The parsing cases go through Describe, which turns the runs into one
 * readable string, so a case is just two strings. The last test goes through a real label, with
 * its sprite looked up in the host's resources.
 */
namespace Gorvant.Engine.Tests.Interface;

public class RichTextTests
{
    static readonly Sprite coin = Sprite.Solid("coin", 8, 8, new Color32(255, 200, 0));

    static string Describe(string text, float fontSize = 36)
    {
        var runs = Array.Empty<TextRun>();
        // The lookup knows only "coin" and answers null for other names. The array may hold more
        // entries than were parsed, so only the first count are read.
        int count = RichText.Parse(text, fontSize, name => name == "coin" ? coin : null, ref runs);
        return string.Join(" | ", runs.Take(count).Select(run => run.Sprite is { } sprite ? $"[{sprite.Name}]@{run.SizeScale:0.##}" : $"'{run.Text}'@{run.SizeScale:0.##}"));
    }

    /// <summary>
    /// Sizes are relative to the font size of 36, so 72 gives 2. A nested percentage also counts
    /// from the label's size, not the enclosing tag's: 200% inside 50% gives 2, not 1. Unknown tags
    /// stay as text, and a missing sprite vanishes but still splits its text.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "Reward <sprite name=\"coin\"> 50", "'Reward '@1 | [coin]@1 | ' 50'@1" },
        { "<sprite name=coin>x2", "[coin]@1 | 'x2'@1" },
        { "<size=72>BIG</size> small", "'BIG'@2 | ' small'@1" },
        { "a<size=50%>b<size=200%>c</size>d</size>e", "'a'@1 | 'b'@0.5 | 'c'@2 | 'd'@0.5 | 'e'@1" },
        { "<size=150%><sprite name=\"coin\"></size>", "[coin]@1.5" },
        { "<b>not ours</b> 3 < 4", "'<b>not ours</b> 3 < 4'@1" },
        { "no <sprite name=\"missing\">sprite", "'no '@1 | 'sprite'@1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Markup_splits_text_into_sized_runs_and_inline_sprites(string text, string expected)
    {
        Assert.Equal(expected, Describe(text));
    }

    [Fact]
    public void A_label_finds_its_sprites_among_the_resources_and_reads_its_text_again_only_when_it_changes()
    {
        using var ui = new InterfaceScene();
        ui.Host.Resources.Add("coin", coin);
        var label = ui.Element("reward", size: new(300, 60)).AddComponent<Label>();
        label.Text = "plain";
        var list = ui.Frame();
        Assert.Null(list.Screen[0].Runs);

        label.Text = "+50 <sprite name=\"coin\">";
        list = ui.Frame();
        Assert.Equal(2, list.Screen[0].RunCount);
        Assert.Same(coin, list.Screen[0].Runs![1].Sprite);
        var first = list.Screen[0].Runs![0].Text;
        ui.Frame();
        // The same string instance after another frame shows that the text was not parsed again,
        // since a new parse would cut a new string.
        Assert.Same(first, ui.Host.DrawList.Screen[0].Runs![0].Text);

        label.RichText = false;
        Assert.Null(ui.Frame().Screen[0].Runs);
    }
}
