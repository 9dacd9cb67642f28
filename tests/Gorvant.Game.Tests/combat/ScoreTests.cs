/*
 * Checks that points count only between a level's start and its completion; the constructor sets
 * up a world and a fresh runtime, reached through S.r, and Dispose clears the world before the
 * game goes.
 */
using Gorvant.Combat.Score;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.Combat;

public sealed class ScoreTests : IDisposable
{
    readonly HeadlessGame game = new();

    public ScoreTests()
    {
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        WorldAuthoring.set_instance(world);
        // Drops a runtime that is already registered, so the next call makes one with a zero
        // score.
        SFog.remove(RuntimeData.ID);
        WorldSystem.get_runtime(true);
    }

    public void Dispose()
    {
        WorldSystem.clear_world();
        game.Dispose();
    }

    [Fact]
    public void Shots_left_score_only_while_the_level_is_live()
    {
        var r = S.r!;
        ScoreSystem.ammo_left(3);
        Assert.Equal(0, r.player_runtime_data.score);

        r.level_started = true;
        ScoreSystem.ammo_left(3);
        ScoreSystem.block_detached(default, 2);
        Assert.Equal(32, r.player_runtime_data.score);

        // level_started stays true, so completion alone has to stop the points.
        r.level_completed = true;
        ScoreSystem.penguin_saved(default);
        Assert.Equal(32, r.player_runtime_data.score);
    }
}
