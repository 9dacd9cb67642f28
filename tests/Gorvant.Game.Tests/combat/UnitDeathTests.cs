/*
 * Checks what a unit's death does to the level's counters by two routes. The first test builds
 * bodies with visuals on a physics stage, schedules a crush and steps the simulation until the
 * bridge passes the death on. The second calls UnitSystem.kill directly on a bare scene object.
 * Both set S.shot_made first, because a death before the first shot is not counted, and both read
 * the result from the stage's runtime.
 */
using System.Numerics;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Game.Tests.Physics;
using Gorvant.Physics.Collision;

namespace Gorvant.Game.Tests.Combat;

/// <summary>Crushed enemy bodies reaching the bridge: each death is counted once, and the last one ends the level.</summary>
public sealed class UnitDeathTests : IDisposable
{
    readonly DestructionStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>A unit's body with its visual, registered with the bridge as the region build does.</summary>
    (Entity body, SUnit visual) Unit(uint id, Vector3 at)
    {
        var visual = stage.Game.Scene.Create("enemy " + id).AddComponent<UnitAuthoring>();
        visual.id = id;
        visual.Transform.Position = at;
        stage.Bridge!.units.Add(visual);
        // The body's SCharacter2Authoring points to the visual, and both carry the same id, so a
        // crushed body can be matched to the unit that must die.
        var body = stage.Block(at, id, 1 << SCollision.CHARACTER, dress: obj => obj.AddComponent(new SCharacter2Authoring { character_visual = visual }));
        return (body, visual);
    }

    [Fact]
    public void Each_crushed_unit_is_counted_once_and_only_the_last_ends_the_level()
    {
        S.shot_made = true;
        var (firstBody, first) = Unit(15, new Vector3(0, 1, 10));
        var (secondBody, second) = Unit(30, new Vector3(4, 1, 10));
        stage.Runtime.unit_count_in_level = 2;
        stage.Steps(5);
        Assert.False(first.killed);

        stage.Collision(firstBody).crush_scheduled = true;
        // Thirty steps leave room for a repeated count to show: a body counted again on a later
        // step would push the killed count past 1.
        stage.Steps(30);
        Assert.True(first.killed);
        Assert.False(second.killed);
        Assert.Equal((1, 1, false), (stage.Runtime.killed_unit_count, stage.Runtime.unit_count_in_level, stage.Runtime.goal_reached));

        stage.Collision(secondBody).crush_scheduled = true;
        stage.Steps(2);
        Assert.True(second.killed);
        Assert.Equal((2, 0, true), (stage.Runtime.killed_unit_count, stage.Runtime.unit_count_in_level, stage.Runtime.goal_reached));
    }

    // enemies left before the death -> the victory starts
    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Only_the_death_that_takes_the_count_from_one_to_none_starts_the_victory(int left, bool victory)
    {
        S.shot_made = true;
        stage.Runtime.unit_count_in_level = left;
        var enemy = stage.Game.Scene.Create("enemy").AddComponent<UnitAuthoring>();

        UnitSystem.kill(enemy);

        // With none left the count still drops, to -1, yet no victory starts: the goal hangs on
        // the step from 1 to 0, not on a count of zero or less.
        Assert.Equal((left - 1, victory), (stage.Runtime.unit_count_in_level, stage.Runtime.goal_reached));
    }
}
