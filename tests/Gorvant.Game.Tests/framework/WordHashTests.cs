namespace Gorvant.Game.Tests;

public class WordHashTests
{
    [Theory]
    [InlineData("jump", 0x7E4FF12Cu)]
    [InlineData("main_menu", 0xBDE0F951u)]
    [InlineData("play_window", 0xFFDA09B8u)]
    [InlineData("true", 0x4608EAF7u)]
    [InlineData("false", 0x2F68C67Du)]
    [InlineData("next_frame", 0x75B86E9Cu)]
    public void Word_hash_matches_the_stored_constants(string word, uint expected)
    {
        Assert.Equal(expected, CU.hash(word));
    }
}
