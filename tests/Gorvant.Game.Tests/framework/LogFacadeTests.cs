/*
 * Checks that sdebug turns a list of items into one text, and that print and throw_error both use
 * it, as read back through LogLines and the exception message.
 */
using Gorvant.Framework.Logging;

namespace Gorvant.Game.Tests;

public class LogFacadeTests
{
    /// <summary>
    /// A null is written as a word but an empty string adds nothing, so the last row ends in its
    /// separator.
    /// </summary>
    public static TheoryData<object?[], string> Lists => new()
    {
        { Array.Empty<object?>(), "" },
        { new object?[] { null }, "null" },
        { new object?[] { "x", 1 }, "x, 1" },
        { new object?[] { "Interface not found for hash:", 3185637713u, "void" }, "Interface not found for hash:, 3185637713, void" },
        { new object?[] { 0.5f, null, "" }, "0.5, null, " },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Items_are_joined_by_a_comma_and_a_blank_with_none_after_the_last(object?[] list, string expected)
    {
        Assert.Equal(expected, sdebug.prepare_output(list));
    }

    [Fact]
    public void A_list_is_printed_joined_and_thrown_with_the_same_text()
    {
        using var game = new HeadlessGame();
        using var log = new LogLines();

        sdebug.print(new object?[] { "a", 2u });
        // The cast makes this a single null item, not a null array, so the line reads "null".
        sdebug.print((object?)null);
        var failure = Assert.Throws<InvalidOperationException>(() => sdebug.throw_error("b", 3));

        Assert.Equal(new[] { "a, 2", "null" }, log.Lines);
        Assert.Equal("b, 3", failure.Message);
    }
}
