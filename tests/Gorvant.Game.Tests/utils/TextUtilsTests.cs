/*
 * Checks the string helpers: splitting, reading vectors and rotations, trimming, replacing and
 * joining. The tests need no game; each passes values to static methods and compares the result,
 * or the exception for input that does not fit. Splitting has two forms, one that returns the
 * parts and one that fills a list given by reference, and both must agree.
 */
using System.Numerics;
using Gorvant.Framework.Utils;

namespace Gorvant.Game.Tests;

public class TextUtilsTests
{
    [Theory]
    [InlineData("a, ,b", true, new[] { "a", "b" })]
    [InlineData("a, ,b", false, new[] { "a", "", "b" })]
    [InlineData(" one ,two,", false, new[] { "one", "two", "" })]
    [InlineData(",,", true, new string[0])]
    public void Splitting_trims_the_parts_and_may_drop_empty_ones(string text, bool skipEmpty, string[] expected)
    {
        // Parts are trimmed before the empty check, so a lone space between two commas counts as
        // empty.
        Assert.Equal(expected, StringUtils.split_by(text, ',', skipEmpty));

        List<string>? list = new() { "old" };
        // The old entry must be gone afterwards: the call replaces the contents rather than
        // appending.
        StringUtils.split_by(text, ',', ref list, skipEmpty);
        Assert.Equal(expected, list);
    }

    [Fact]
    public void Splitting_no_text_gives_none_and_leaves_a_passed_list_alone()
    {
        Assert.Null(StringUtils.split_by("", ',', true));
        Assert.Null(StringUtils.split_by(null, ',', true));
        List<string>? list = new() { "kept" };
        StringUtils.split_by("", ',', ref list, false);
        Assert.Equal(new[] { "kept" }, list);
    }

    [Theory]
    [InlineData("PlayOnWindow2", "Play On Window 2")]
    [InlineData("HTMLParser", "HTML Parser")]
    [InlineData("shopWindow", "shop Window")]
    [InlineData("Plain", "Plain")]
    public void Capital_letters_split_words(string text, string expected)
    {
        // A run of capitals stays together up to the one that starts a word: HTMLParser breaks
        // before the P, and a digit starts a part of its own.
        Assert.Equal(expected, StringUtils.SplitByCapitalLetters(text));
    }

    [Fact]
    public void Vectors_and_rotations_read_from_bracketed_text()
    {
        Assert.Equal(new Vector3(1.5f, 2, -3), StringUtils.ParseVector3("(1.5, 2, -3)"));
        // The values are taken as written; this quaternion is not scaled to unit length.
        Assert.Equal(new Quaternion(0, 2, 0, 2), StringUtils.ParseQuaternion("(0, 2, 0, 2)"));
        Assert.Throws<FormatException>(() => StringUtils.ParseVector3("(1, x, 3)"));
        // The missing third number shows up as an index error, not as a format error.
        Assert.Throws<IndexOutOfRangeException>(() => StringUtils.ParseVector3("(1, 2)"));
    }

    [Fact]
    public void Trimming_a_tail_and_replacing_a_character()
    {
        Assert.Equal("block", StringUtils.TrimEnd("block(Clone)", "(Clone)"));
        Assert.Equal("block", StringUtils.TrimEnd("block", "(Clone)"));
        Assert.Equal("hallo", StringUtils.ReplaceAt("hello", 1, 'a'));
        // Index 5 equals the length, one past the last character.
        Assert.Throws<IndexOutOfRangeException>(() => StringUtils.ReplaceAt("hello", 5, 'a'));
        var error = Assert.Throws<ArgumentNullException>(() => StringUtils.ReplaceAt(null!, 0, 'a'));
        Assert.Equal("input", error.ParamName);
    }

    [Fact]
    public void Joined_lists_end_with_the_separator_too()
    {
        Assert.Equal("1, 2, ", CU.JoinToString(new List<int> { 1, 2 }));
        Assert.Equal("", CU.JoinToString(new List<int>()));
        Assert.Equal("a:1, b:2, ", CU.JoinToString(new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 }));
    }
}
