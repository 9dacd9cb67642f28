/*
 * Checks how fire and ice decorators change a classic block's hit points, flags, materials and
 * effects, and how particle bursts and crush debris are sized and thrown. The constructor builds
 * the managers, region and bin, puts pooled fire and dust templates into the shared GamePrefabs,
 * and calls SEffectFactory.init after one frame. Burning makes a block in the region and adds a
 * FireDecorator, which is enough to light it; tests then turn frames and read the block.
 * FireDecorator.ActiveCount, the S globals and the delayed calls are static, so they are reset on
 * both sides of a test or at its end.
 */
using System.Numerics;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Decorators;
using Gorvant.Combat.Effects;
using Gorvant.Combat.Effects.Components;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Loop;
using Gorvant.Framework.Maths;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Framework.Utils;
using Gorvant.Game.Tests.Tweens;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Materials;
using Gorvant.State.Resources;
using static Gorvant.Game.Tests.Physics.ClassicFixtures;

namespace Gorvant.Game.Tests.Combat;

/// <summary>
/// Fire and ice on classic blocks in a scene with the framework's frame driver, a pool container
/// and a level region, with fire and dust templates of their own (pools are process-wide).
/// </summary>
public sealed class FireTests : IDisposable
{
    /// <summary>
    /// Starts in a different range from the ids of the factory tests, because pools are looked up
    /// by id across the whole process.
    /// </summary>
    static uint nextId = 0x5F1E_0000;

    readonly HeadlessGame game = new();
    readonly Transform region;
    readonly SEffect fire;
    readonly SEffect dust;

    public FireTests()
    {
        var managers = game.Scene.Create("GameManagers");
        FrameworkRoot.AddTo(managers);
        managers.AddComponent<SystemWideUpdates>();
        game.Scene.Create("Pool", managers.Transform).AddComponent<SObjectPoolContainer>();
        EffectFixtures.AddFactory(managers);
        region = game.Scene.Create("Region").Transform;
        S.scene_transform = region;
        // A block that has burned down is moved under this transform, out of the region.
        S.bin_transform = game.Scene.Create("Bin").Transform;
        fire = Effect("Fire", 0);
        dust = Effect("Dust", 2);
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        prefabs.fire_effect = fire;
        prefabs.burn_dust = dust;
        FireDecorator.ActiveCount = 0;
        game.Frames(1);
        SEffectFactory.init();
        DelayedCallUpdateSystem.clear();
    }

    public void Dispose()
    {
        S.reset();
        DelayedCallUpdateSystem.clear();
        FireDecorator.ActiveCount = 0;
        game.Dispose();
    }

    /// <summary>
    /// Makes a pooled effect with its emitter on a child, as the tests look for it below the
    /// effect. The maxEmissionRate of 2 is what RateMultiplier must show once the effect is on a
    /// block.
    /// </summary>
    static SEffect Effect(string name, float lifetime)
    {
        var effect = new SceneObject(name).AddComponent<SEffect>();
        effect.prefab_id = nextId++;
        effect.destroy_in_seconds = lifetime;
        var emitter = new SceneObject("Flames");
        emitter.Transform.SetParent(effect.Transform, keepWorldPose: false);
        emitter.AddComponent(new ParticleSystem { RateOverTime = 10, MaxParticles = 50 });
        emitter.AddComponent(new ParticleSystemParams { maxEmissionRate = 2 });
        SObjectPool<SEffect>.create_pool(effect);
        return effect;
    }

    /// <summary>
    /// The block hangs under the region, so effects left behind by the fire can be told from those
    /// still on the block. Adding the decorator lights it, with no call to StartFire.
    /// </summary>
    SFragile Burning(float hp, BlockMaterial material = BlockMaterial.Wood)
    {
        var block = LiveTile(game, "crate", material, hp);
        block.Transform.SetParent(region, keepWorldPose: false);
        block.volume = 1;
        block.AddComponent<FireDecorator>();
        return block;
    }

    /// <summary>
    /// Compares red, green and blue only; the alpha is left out.
    /// </summary>
    static void AssertBurned(Color color)
    {
        var burned = NumUtils.hex_to_color(FireDecorator.BURNED_COLOR);
        Assert.Equal(burned.R, color.R, 3);
        Assert.Equal(burned.G, color.G, 3);
        Assert.Equal(burned.B, color.B, 3);
    }

    /// <summary>
    /// Rounds up to whole frames, so the run is not shorter than the time asked for.
    /// </summary>
    void RunFor(float seconds) => game.Frames((int)MathF.Ceiling(seconds / HeadlessGame.FrameSeconds));

    /// <summary>
    /// 6 hit points take 2 s, 30 are held to 3 s and 0.1 is raised to 1 s. The jitter is added
    /// after those limits, so 30 with 0.4 gives 3.4 s.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(1.5f, 0.4f, 1.4f)]
    [InlineData(6f, 0f, 2f)]
    [InlineData(6f, -0.4f, 1.6f)]
    [InlineData(30f, 0.4f, 3.4f)]
    [InlineData(0.1f, 0f, 1f)]
    public void A_fire_burns_its_block_in_one_to_three_seconds_moved_by_the_jitter(float hp, float jitter, float seconds)
    {
        // burn_rate is in hit points a second, so dividing by it gives the time. For 6 and -0.4
        // the rate is 3.75 and the time 1.6 s.
        Assert.Equal(seconds, hp / FireDecorator.burn_rate(hp, jitter), 4);
    }

    [Fact]
    public void A_burning_block_darkens_to_the_burned_colour_is_wrapped_in_fire_and_burns_to_dust_in_the_region()
    {
        var block = Burning(3);
        // Taken before the first frame, while the renderer still has the material it was made
        // with. The burned colour must go onto another material, or other blocks drawn with this
        // one would darken too.
        var shared = block.render!.mesh_renderer!.Material!;
        var before = shared.Color;
        game.Frames(3);

        Assert.True(block.runtime(SFragile.ON_FIRE));
        Assert.Equal(1, FireDecorator.ActiveCount);
        var effect = block.GetComponentInChildren<SEffect>()!;
        var emitter = effect.GetComponentInChildren<ParticleSystem>()!;
        Assert.Equal((ParticleShape.MeshSurface, 0.5f), (emitter.Shape, emitter.NormalOffset));
        Assert.Equal(new Vector3(1.5f), emitter.ShapeScale);
        Assert.Equal(2, emitter.RateMultiplier);

        RunFor(FireDecorator.COLOR_TWEEN_TIME);
        AssertBurned(block.render.mesh_renderer.Material!.Color);
        Assert.Equal(before, shared.Color);

        RunFor(1.5f);
        Assert.True(block.destroyed);
        // The block leaves the region for the bin while the fire and the dust stay, so the fire
        // must have been taken off the block before the move.
        Assert.Same(S.bin_transform, block.Transform.Parent);
        Assert.Equal(0, FireDecorator.ActiveCount);
        var left = region.Children.Select(c => c.SceneObject.GetComponent<SEffect>()).Where(e => e is not null).ToList();
        Assert.Contains(left, e => e!.prefab_id == fire.prefab_id);
        Assert.Contains(left, e => e!.prefab_id == dust.prefab_id);
    }

    /// <summary>
    /// These values are burned as if they were 1 hit point, which takes about a second. NaN needs
    /// its own care, since an ordered comparison with it is false and a countdown from it would not
    /// reach zero.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void A_block_with_no_hit_points_left_burns_down_as_one_of_one_instead_of_burning_for_ever(float hp)
    {
        var block = Burning(hp);

        RunFor(1.5f);

        Assert.True(block.destroyed);
    }

    [Fact]
    public void A_kinematic_fire_shows_without_burning_or_counting()
    {
        var block = LiveTile(game, "prop", BlockMaterial.Wood, 2);
        block.AddComponent<FireDecorator>().StartFire(true, false, true);

        // Longer than the 3.4 s that the slowest burn in the cases above takes, so unchanged hit
        // points mean that nothing is burning down. The colour and the flames must show all the
        // same.
        RunFor(4);

        Assert.Equal(2, block.hp);
        Assert.Equal(0, FireDecorator.ActiveCount);
        Assert.NotNull(block.GetComponentInChildren<SEffect>());
        AssertBurned(block.render!.mesh_renderer!.Material!.Color);
    }

    [Fact]
    public void Ice_puts_a_fire_out_before_freezing_and_a_fire_thaws_ice_and_burns_the_tenth_of_a_hit_point_left()
    {
        // Starts from 5 hit points, so the 0.1 read after freezing is known to come from the ice
        // and not from the burning.
        var block = Burning(5);
        game.Frames(3);

        IceDecorator.Freeze(block);
        // Freeze is checked after two frames, when the fire's decorator, effect and share of the
        // count must be gone and the frozen values set.
        game.Frames(2);
        Assert.False(block.runtime(SFragile.ON_FIRE));
        Assert.Null(block.GetComponent<FireDecorator>());
        Assert.Null(block.GetComponentInChildren<SEffect>());
        Assert.Equal(0, FireDecorator.ActiveCount);
        Assert.True(block.runtime(SFragile.FROZEN));
        Assert.Equal((0.1f, 0.01f), (block.hp, block.durability_multiplier));

        block.AddComponent<FireDecorator>();
        game.Frames(2);
        Assert.False(block.runtime(SFragile.FROZEN));
        Assert.Null(block.GetComponent<IceDecorator>());

        // 0.1 hit points still take the shortest burn of about 1 s, and 1.5 s leaves room for the
        // jitter.
        RunFor(1.5f);
        Assert.True(block.destroyed);
    }

    [Fact]
    public void Putting_out_a_block_that_does_not_burn_changes_nothing()
    {
        var block = LiveTile(game);

        FireDecorator.Extinguish(block);
        IceDecorator.Unfreeze(block);

        // The flags are a bit mask, and WHOLE alone means that neither call set or left a fire or
        // ice bit.
        Assert.Equal(1 << SFragile.WHOLE, block.runtime_flags);
    }

    [Fact]
    public void Freezing_keeps_no_hit_points_at_none_and_swaps_each_material_for_its_frozen_variant_found_by_plain_name()
    {
        // The cache is static, so it is emptied for the lookups to reach the materials registered
        // just below.
        ResourceFactory.clear_caches();
        var frozenWood = new Material("FrozenWood", Color.White);
        game.Host.Resources.Add("Materials/FrozenWood", frozenWood);
        // The path that comes from pasting the name "../Wood" after "Materials/Frozen". Finding
        // this black material would show that a name that is not plain had been used in a lookup.
        game.Host.Resources.Add("Materials/Frozen../Wood", new Material("Reached", Color.Black));
        var block = LiveTile(game, hp: 0);
        var renderer = block.render!.mesh_renderer!;
        // None of these four may be swapped: one is already a frozen material, one is an interior,
        // one has no variant registered, and one has a path in its name.
        var keep = new[] { new Material("FrozenStone", Color.White), new Material("Brick Interior", Color.White), new Material("Slate", Color.White), new Material("../Wood", Color.White) };
        // The "(Instance)" suffix has to be dropped before the lookup, so that this name leads to
        // FrozenWood.
        renderer.Materials = [new Material("Wood (Instance)", Color.White), .. keep];

        block.AddComponent<IceDecorator>();
        game.Frames(2);

        // Freezing brings 5 hit points down to 0.1, but must not lift a block from 0 up to it.
        Assert.Equal(0, block.hp);
        Assert.Equal([frozenWood, .. keep], renderer.Materials);
        // Only the swapped slot is remembered, with its index, so the four kept materials have no
        // record.
        var record = Assert.Single(block.GetComponent<IceDecorator>()!._original_mats);
        Assert.Equal(0, record.index);
        game.ExpectErrors(1);
    }

    /// <summary>
    /// Volume 0 gives the target of 3 to 5 and volume 1 four times that, 12 to 20. At 100 both ends
    /// stop at the cap of 30 to 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 5)]
    [InlineData(1f, 12, 20)]
    [InlineData(100f, 30, 40)]
    public void The_burst_grows_with_the_volume_between_its_target_and_its_cap(float volume, int min, int max)
    {
        var emitter = game.Scene.Create("emitter").AddComponent(new ParticleSystem { RateMultiplier = 9 });
        var p = emitter.SceneObject.AddComponent(new ParticleSystemParams
        {
            burst = true,
            volume = volume,
            burstTarget = new MinMax(3, 5),
            burstMinMax = new MinMax(30, 40),
            maxEmissionRate = 2,
            emissionSizeMultiplier = new Vector3(2, 1, 1),
        });

        p.UpdateParams();

        Assert.Equal((min, max), (emitter.Bursts[0].Min, emitter.Bursts[0].Max));
        // Starts at 9, so a 2 shows that UpdateParams writes maxEmissionRate over what the emitter
        // had.
        Assert.Equal(2, emitter.RateMultiplier);
        Assert.Equal(new Vector3(2, 1, 1), emitter.ShapeScale);
    }

    /// <summary>
    /// The cap of 2 lies below the target of 10. Math.Clamp throws when its minimum is above its
    /// maximum, so the two limits cannot simply be handed to it in that order.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(1f, 2)]
    public void A_burst_cap_below_its_target_does_not_fail_a_small_volume_gets_the_target_and_a_large_one_the_cap(float volume, int count)
    {
        var emitter = game.Scene.Create("emitter").AddComponent<ParticleSystem>();
        var p = emitter.SceneObject.AddComponent(new ParticleSystemParams { burst = true, volume = volume, burstTarget = new MinMax(10, 10), burstMinMax = new MinMax(2, 2) });

        p.UpdateParams();

        Assert.Equal((count, count), (emitter.Bursts[0].Min, emitter.Bursts[0].Max));
    }

    [Fact]
    public void A_classic_block_that_loses_pieces_throws_its_materials_debris_in_its_colour_and_shows_its_crush_effect()
    {
        var chunk = new SceneObject("Chunk");
        // The lifetime of 1 s lies outside the 4 to 10 s expected of thrown pieces, so a piece
        // that kept the template's value would be noticed.
        var piece = chunk.AddComponent(new Particle3D { prefab_id = nextId++, destroy_in_seconds = 1 });
        piece.mesh_renderer = chunk.AddComponent(new MeshRenderer { Mesh = MeshBuilder.Box("chunk", new Vector3(0.3f)) });
        piece.body = chunk.AddComponent(new BodyComponent { Description = new BodyDescription { Shapes = [BodyShape.Box(new Vector3(0.3f))], Gravity = false } });
        SObjectPool<Particle3D>.create_pool(piece);
        var debris = new Material("Debris", Color.Black);
        var block = LiveTile(game);
        block.tone = 0;
        block.info = new SBlockMaterialInfo
        {
            materials = [new Material("Tone0", Color.White)],
            frag_materials = [debris],
            particles_3d = [new Template(chunk)],
            crush_effect = new Template(dust.SceneObject),
        };
        var at = new Vector3(3, 2, 1);

        // With a count of 0 not even the crush effect appears, so the region stays empty.
        EffectSystem.block_detached(block, at, 5, 0);
        Assert.Empty(region.Children);

        EffectSystem.block_detached(block, at, 5, 4);

        var thrown = region.Children.Select(c => c.SceneObject.GetComponent<Particle3D>()).OfType<Particle3D>().ToList();
        Assert.Equal(4, thrown.Count);
        Assert.All(thrown, p =>
        {
            Assert.True(p.ticking);
            Assert.Same(debris, p.mesh_renderer!.Material);
            Assert.InRange(p.destroy_in_seconds, 4, 10);
            // Pieces start about 0.4 from the point, on a shell around it and not all in one spot.
            Assert.InRange(Vector3.Distance(at, p.Transform.Position), 0.39f, 0.41f);
            // Reading the spin needs a live physics body, so this also shows that the pooled
            // piece's body is in the simulation.
            Assert.NotEqual(Vector3.Zero, p.body!.Body!.AngularVelocity);
        });
        // A thrown piece is also found as an SEffect, so pieces are passed over before the id is
        // compared.
        var crush = region.Children.Select(c => c.SceneObject.GetComponent<SEffect>()).Single(e => e is not Particle3D && e!.prefab_id == dust.prefab_id)!;
        Assert.Equal(at, crush.Transform.Position);
    }

    [Fact]
    public void A_burning_frame_allocates_nothing()
    {
        // 30 hit points burn for about 3 s, so the block is still alight while the frames are
        // measured.
        var block = Burning(30);
        // Lets the fire start first, so that what lighting it allocates falls outside the measure.
        // The decorator and emitters are fetched before the count for the same reason.
        RunFor(0.5f);
        var decorator = block.GetComponent<FireDecorator>()!;
        var emitters = block.SceneObject.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(emitters);

        // Counts this thread's allocations only, so tests running on other threads do not disturb
        // the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            decorator.Frame();
            foreach (var emitter in emitters)
            {
                emitter.Simulate(HeadlessGame.FrameSeconds);
            }
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Live particles show that the emitter was really working, so the zero does not come from
        // an idle loop.
        Assert.True(emitters[0].ParticleCount > 0);
    }
}
