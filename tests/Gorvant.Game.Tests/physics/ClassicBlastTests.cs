/*
 * Puts classic blocks into the physics world of the converted entities and checks contact between
 * the two kinds and the effect of blasts. Classic builds one such block with a body in
 * BodyWorld.Entities, while the DestructionStage supplies the converted blocks, the stepping and
 * the bridge whose calculate_explosion sets off the blast. The static switches in S and the count
 * of active fires are shared with other tests, so the constructor sets them and Dispose puts back
 * the count and region_ready.
 */
using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Combat.Decorators;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Explosions;
using Gorvant.Physics.Materials;
using Gorvant.Physics.Special;

namespace Gorvant.Game.Tests.Physics;

/// <summary>
/// Classic blocks share the entities' world: converted blocks rest on them, and a blast reaches
/// them, burning, shattering, wearing down or pushing each as its kind says.
/// </summary>
public sealed class ClassicBlastTests : IDisposable
{
    /// <summary>
    /// Blocks are placed from this point along x, so a push away from the blast shows as a positive
    /// x velocity.
    /// </summary>
    static readonly Vector3 centre = new(0, 1, 10);

    readonly DestructionStage stage = new();

    public ClassicBlastTests()
    {
        // Burning depends on these switches: with region_ready and shot_made both false even wood
        // does not catch fire.
        S.region_ready = true;
        S.stabilizing = false;
        S.shot_made = true;
        FireDecorator.ActiveCount = 0;
    }

    public void Dispose()
    {
        FireDecorator.ActiveCount = 0;
        S.region_ready = false;
        stage.Dispose();
    }

    SFragile Classic(Vector3 at, BlockMaterial material, float hp = 1, int flags = 0, bool kinematic = false, Action<SceneObject>? dress = null, bool gravity = false)
    {
        var obj = stage.Game.Scene.Create("classic");
        obj.Transform.Position = at;
        var block = obj.AddComponent(new SFragile { hp = hp, flags = flags, info = new SBlockMaterialInfo { block_material = material } });
        // The extra components are added before the body component, so they are already on the
        // object when the body is attached.
        dress?.Invoke(obj);
        block.body = obj.AddComponent(new BodyComponent
        {
            Description = new BodyDescription { Shapes = [BodyShape.Box(Vector3.One)], Mass = 5, Gravity = gravity, Motion = kinematic ? BodyMotion.Kinematic : BodyMotion.Dynamic },
            World = BodyWorld.Entities,
        });
        return block;
    }

    [Fact]
    public void A_converted_block_lands_on_a_classic_floor_and_a_classic_block_on_it_carrying_its_object()
    {
        S.shot_made = false;
        Classic(new Vector3(0, 0, 0), BlockMaterial.Stone, kinematic: true);
        var falling = stage.Block(new Vector3(0, 3, 0));
        stage.Body(falling).Gravity = true;
        var classic = Classic(new Vector3(0, 5, 0), BlockMaterial.Stone, gravity: true);

        stage.Steps(120);

        // The floor block is centred at 0 and each block is one unit high, so the centres come to
        // rest near 1 and 2. The converted block is read from its body, the classic one from its
        // transform, which shows that the body carries its object along.
        Assert.InRange(stage.Body(falling).Position.Y, 0.9f, 1.2f);
        Assert.InRange(classic.Transform.Position.Y, 1.9f, 2.2f);
    }

    [Fact]
    public void A_crushable_block_flying_into_a_classic_wall_is_scheduled_for_its_crush()
    {
        Classic(new Vector3(0, 1, 6), BlockMaterial.Stone, kinematic: true);
        var shot = stage.Block(new Vector3(0, 1, 0), dress: o => o.GetComponent<SFragile2Authoring>()!.min_crush_speed = 2);
        stage.Body(shot).Velocity = new Vector3(0, 0, 12);

        // IsAlive has to be tested before Collision, because a block that has already been crushed
        // has no record left to read. The loop ends at the first step that shows a result and
        // gives up after 60.
        for (int i = 0; i < 60 && stage.Entities.IsAlive(shot) && !stage.Collision(shot).crush_scheduled; i++)
        {
            stage.Steps(1);
        }

        Assert.True(!stage.Entities.IsAlive(shot) || stage.Collision(shot).crush_scheduled, "the block passed the wall unharmed");
    }

    [Fact]
    public void A_classic_stone_block_broken_by_a_blast_throws_pieces_of_the_content_s_catalogue()
    {
        // The centre is one unit away and the nearest face half a unit, the same distance at which
        // stone breaks in the theory below.
        var block = Classic(centre + new Vector3(1, 0, 0), BlockMaterial.Stone);
        // The catalogue's pieces, without its crush dust, which needs the effect budgets of the game.
        block.info = new SBlockMaterialInfo { block_material = BlockMaterial.Stone, particles_3d = Gorvant.Content.ClassicBlocks.catalogue().stone!.particles_3d };

        stage.Bridge!.calculate_explosion(new SPhysicsExplosionPoint { point = centre, radius = 4, force = 15 }, true);

        Assert.True(block.destroyed);
        Assert.Contains(stage.Game.Scene.FindAll<Gorvant.Combat.Debris.Particle3D>(), piece => piece.SceneObject.ActiveInHierarchy);
    }

    // A blast of reach 4 and force 15; the distance is from its centre to the block's nearest face.
    [Theory]
    [InlineData("wood catches fire", BlockMaterial.Wood, 1f, 0, false, 1f, false, true)]
    [InlineData("ice shatters at any reach", BlockMaterial.Stone, 1f, 0, true, 3.5f, true, false)]
    [InlineData("a balloon pops", BlockMaterial.Metal, 1f, 0, false, 3.5f, true, false)]
    [InlineData("stone near the centre breaks", BlockMaterial.Stone, 1f, 0, false, 0.5f, true, false)]
    [InlineData("stone far off is worn and pushed", BlockMaterial.Stone, 1f, 0, false, 3f, false, false)]
    [InlineData("unbreakable stone is only pushed", BlockMaterial.Stone, 1f, 1 << SFragile.UNBREAKABLE, false, 0.5f, false, false)]
    public void A_blast_burns_shatters_wears_or_pushes_a_classic_block(string kind, BlockMaterial material, float hp, int flags, bool frozen, float distance, bool broken, bool burning)
    {
        // The row's text also steers the test: the word "balloon" adds the BalloonGravity
        // component, and a text that starts with "stone far" has its wear checked. Rewording a row
        // can silently drop that part.
        bool balloon = kind.Contains("balloon");
        // Half a block is added because the distance counts to the nearest face: a distance of 3
        // puts the block's centre 3.5 from the blast.
        var block = Classic(centre + new Vector3(distance + 0.5f, 0, 0), material, hp, flags, dress: balloon ? o => o.AddComponent<BalloonGravity>() : null);
        if (frozen)
        {
            // The ice row uses stone as its material; being frozen is a runtime state, and that
            // state is what makes it shatter at 3.5, where plain stone would not be expected to
            // break.
            block.put_runtime(SFragile.FROZEN, true);
        }

        stage.Bridge!.calculate_explosion(new SPhysicsExplosionPoint { point = centre, radius = 4, force = 15 }, true);

        Assert.True(broken == block.destroyed, $"{kind}: destroyed {block.destroyed}");
        Assert.True(burning == block.runtime(SFragile.ON_FIRE), $"{kind}: on fire {block.runtime(SFragile.ON_FIRE)}");
        // Blocks that stay whole have to be moving away, the burning wood and the unbreakable
        // stone included.
        if (!broken)
        {
            Assert.True(block.body!.Body!.Velocity.X > 0.1f, $"{kind}: not pushed away, {block.body.Body.Velocity}");
        }

        if (kind.StartsWith("stone far", StringComparison.Ordinal))
        {
            // Wear falls off linearly with the distance to the face: at 3 of a reach of 4 a
            // quarter of the full damage is left, taken from the starting hp of 1.
            Assert.Equal(1 - (SHybridEventManager.CLASSIC_BLAST_DAMAGE * (1 - (3 / 4f))), block.hp, 3);
        }
    }
}
