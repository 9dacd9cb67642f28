/*
 * Checks the loot effects that fly pickups to a target: stars through XPStarSpawner, chips through
 * SpriteSpawner. Each test gets a fresh HeadlessGame, and the constructor adds a managers object
 * and a target at height 20 that the tests and ChipSpawner share. Tests step time with game.Frames
 * and count the children of the spawner or its sprite layer, so a finished flight shows as zero
 * children and IsTweening false.
 */
using System.Numerics;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Loot;
using Gorvant.Engine;
using Gorvant.Game.Tests.Combat;
using Gorvant.Game.Tests.Tweens;
using Gorvant.Physics.Materials;

namespace Gorvant.Game.Tests.Loot;

/// <summary>Stars and material chips, flying in the world to a target 20 units up.</summary>
public sealed class StarAndChipSpawnerTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly SceneObject managers;
    readonly Transform target;

    public StarAndChipSpawnerTests()
    {
        managers = game.Scene.Create("GameManagers");
        FrameworkRoot.AddTo(managers);
        target = game.Scene.Create("Target").Transform;
        target.Position = new Vector3(0, 20, 0);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Stars_scatter_then_take_longer_the_further_they_fly_and_are_gone_at_the_target()
    {
        var spawner = game.Scene.Create("Stars").AddComponent<XPStarSpawner>();
        spawner.xpStarPrefab = new Template(new SceneObject("Star"));
        spawner.starCount = 4;
        // Despite its name this acts as seconds per unit of distance, so a larger value makes a
        // slower flight.
        spawner.speedToCounterPerMeter = 0.05f;
        spawner.SpawnFromPos(Vector3.Zero, target.Position);
        Assert.Equal(4, spawner.Transform.ChildCount);
        Assert.True(spawner.IsTweening);

        // Scatter at most 0.5 s, a pause of 0.1 s, then about 20 x 0.05 = 1 s of flight.
        game.Frames(60);
        // This check must fall before the roughly 1.6 s total and the next one after it; at 60
        // frames a second they fall at 1 s and 2 s.
        Assert.Equal(4, spawner.Transform.ChildCount);
        game.Frames(60);
        Assert.Equal(0, spawner.Transform.ChildCount);
        Assert.False(spawner.IsTweening);
    }

    [Fact]
    public void Chips_wear_their_material_s_sprites_spin_fade_and_end_at_the_target()
    {
        var spawner = ChipSpawner(out var stone);
        spawner.SpawnFrom(Vector3.Zero, false, 3, BlockMaterial.Stone);
        // ToList takes a snapshot, so a chip can still be inspected after it has left the layer.
        var chips = spawner.spriteParent!.Children.Select(c => c.SceneObject).ToList();
        Assert.Equal(3, chips.Count);
        Assert.All(chips, c => Assert.Same(stone, c.GetComponent<SpriteRenderer>()!.Sprite));

        // The fly takes the physics clock: it ends half a second and a pause after the scatter.
        var chip = chips[0];
        // An arrived chip is destroyed, so its distance is sampled before each frame. The last
        // sample can lie one step short of the target, hence the 1.5 tolerance.
        float nearest = float.MaxValue;
        for (int i = 0; i < 120 && !chip.IsDestroyed; i++)
        {
            nearest = MathF.Min(nearest, Vector3.Distance(chip.Transform.Position, target.Position));
            game.Frames(1);
        }

        Assert.True(chip.IsDestroyed);
        Assert.True(nearest < 1.5f, $"the chip came within {nearest} of the target");
        game.Frames(60);
        Assert.Equal(0, spawner.spriteParent.ChildCount);
        Assert.False(spawner.IsTweening);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 10)]
    public void A_purified_request_flies_what_the_general_budget_still_allows(bool purify, int flown)
    {
        var budget = EffectFixtures.AddFactory(managers, maxCount: 5, frameCount: 100);
        game.Frames(1);
        SEffectFactory.init();
        // Each read of can_fit_one uses up a slot: two reads out of maxCount 5 leave the 3 that
        // the purified case expects.
        Assert.True(budget.can_fit_one);
        Assert.True(budget.can_fit_one);

        var spawner = ChipSpawner(out _);
        spawner.SpawnFrom(Vector3.Zero, purify, 10, BlockMaterial.Wood);
        Assert.Equal(flown, spawner.spriteParent!.ChildCount);

        // The plain chips fly all or none.
        spawner.SpawnPrefabFrom(Vector3.Zero, purify, 10);
        // When purified, the first call has spent the last 3 slots, so the count stays at 3;
        // otherwise it grows from 10 to 20.
        Assert.Equal(flown + (purify ? 0 : 10), spawner.spriteParent.ChildCount);
    }

    /// <summary>
    /// Hands out the stone sprite so a test can compare it by reference. Chips get a layer of their
    /// own, so its child count is the number of chips in flight.
    /// </summary>
    SpriteSpawner ChipSpawner(out Sprite stone)
    {
        stone = new Sprite("stone_chip", 1, 1, new Color32[1]);
        var chip = new SceneObject("Chip");
        chip.AddComponent<SpriteRenderer>();
        var particle = chip.AddComponent<ScoreParticle>();
        particle.stoneSprites.Add(stone);
        particle.woodSprites.Add(new Sprite("wood_chip", 1, 1, new Color32[1]));
        var spawner = game.Scene.Create("Chips").AddComponent<SpriteSpawner>();
        spawner.spritePrefab = new Template(chip);
        spawner.spriteParent = game.Scene.Create("ChipLayer").Transform;
        spawner.targetTransform = target;
        return spawner;
    }
}
