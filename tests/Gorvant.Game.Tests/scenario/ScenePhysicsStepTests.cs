using System.Text.RegularExpressions;

namespace Gorvant.Game.Tests;

/// <summary>
/// While a level plays, the scene objects' physics does not step by itself; the game scene steps
/// it by hand, so the joints, ropes and balloons of the scene world move in the shipped game.
/// </summary>
public partial class ScenePhysicsStepTests
{
    [GeneratedRegex(@"scene physics stepped (\d+) times by hand")]
    private static partial Regex SteppedLine();

    [Fact]
    public void The_game_scene_steps_the_scene_physics_by_hand_while_the_level_plays()
    {
        var data = Directory.CreateTempSubdirectory("gorvant-scene-steps-").FullName;

        var run = GameProcess.RunHeadless(data, frames: 240);

        Assert.True(run.ExitCode == 0, string.Join("\n", run.Lines));
        var line = run.Lines.Select(l => SteppedLine().Match(l)).Single(m => m.Success);
        Assert.True(int.Parse(line.Groups[1].Value) > 100, line.Value);
    }
}
