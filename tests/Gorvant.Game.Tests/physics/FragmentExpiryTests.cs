/*
 * Checks when a thrown Particle3D goes back to its pool. The constructor registers a pool for one
 * template and empties the static FragmentUpdateSystem, Thrown draws a piece from that pool and
 * starts it ticking, and the theory calls tick_once by hand until the expected tick. Dispose
 * empties the update system again before the game goes, so no piece stays listed for the next
 * test.
 */
using System.Numerics;
using Gorvant.Combat.Debris;
using Gorvant.Engine;
using Gorvant.Framework.Pools;

namespace Gorvant.Game.Tests.Physics;

/// <summary>Thrown debris pieces going back to their pool: by age, by falling out of the world.</summary>
public sealed class FragmentExpiryTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly Particle3D template;

    public FragmentExpiryTests()
    {
        var piece = new SceneObject("piece");
        template = piece.AddComponent(new Particle3D());
        SObjectPool<Particle3D>.create_pool(template);
        FragmentUpdateSystem.clear();
    }

    public void Dispose()
    {
        FragmentUpdateSystem.clear();
        game.Dispose();
    }

    Particle3D Thrown(float lifetime, Vector3 at)
    {
        var piece = SObjectPool<Particle3D>.create(template.prefab_id, at, Quaternion.Identity, null)!;
        piece.destroy_in_seconds = lifetime;
        piece.destroyed = false;
        piece.ticking = false;
        FragmentUpdateSystem.start_ticking(piece);
        return piece;
    }

    [Theory]
    [InlineData(1.2f, 0, 3)]
    [InlineData(0.5f, 0, 1)]
    [InlineData(30f, -5.01f, 1)]
    public void A_piece_goes_back_to_its_pool_on_the_tick_its_time_runs_out_or_it_has_fallen(float lifetime, float y, int tick)
    {
        // Far ahead, so that a camera another test left behind never counts it as passed.
        var piece = Thrown(lifetime, new Vector3(0, y, 500));
        // Thrown has already started this piece, so this repeats the call: a piece listed twice
        // would age twice per tick, and the 1.2 s case would be gone before tick 3.
        FragmentUpdateSystem.start_ticking(piece);
        for (int i = 1; i < tick; i++)
        {
            FragmentUpdateSystem.tick_once();
            Assert.False(piece.destroyed, $"gone early, on tick {i}");
        }

        FragmentUpdateSystem.tick_once();
        Assert.True(piece.destroyed);
        Assert.False(piece.SceneObject.ActiveSelf);
    }
}
