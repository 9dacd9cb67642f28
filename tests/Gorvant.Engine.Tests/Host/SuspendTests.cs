/*
 * Checks that the host raises SuspendChanged only when the suspended state flips: two suspended
 * frames in a row give one true, and the ordinary frames after them give one false.
 */
namespace Gorvant.Engine.Tests.Host;

public class SuspendTests
{
    [Fact]
    public void The_host_tells_of_losing_and_regaining_the_window_once_each_way()
    {
        using var game = new HeadlessGame();
        var heard = new List<bool>();
        game.Host.SuspendChanged += heard.Add;
        var away = InputFrame.Idle(1280, 720);
        away.Suspended = true;

        game.Frames(2);
        game.Frame(away);
        game.Frame(away);
        Assert.True(game.Host.Suspended);
        game.Frames(3);

        Assert.Equal([true, false], heard);
        Assert.False(game.Host.Suspended);
    }
}
