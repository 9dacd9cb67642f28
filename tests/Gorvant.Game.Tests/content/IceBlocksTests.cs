using System.Numerics;
using Gorvant.Combat.Debris;
using Gorvant.Combat.Decorators;
using Gorvant.Combat.Effects;
using Gorvant.Content;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Pools;
using Gorvant.Framework.Singletons;
using Gorvant.Game.Tests.Combat;
using Gorvant.Game.Tests.Physics;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Explosions;

namespace Gorvant.Game.Tests.Content;

/// <summary>The frozen blocks a level places by name, made from the registered templates in a live scene.</summary>
public sealed class IceBlocksTests : IDisposable
{
    const float Reach = 4;

    readonly DestructionStage stage = new();
    readonly SEffect? glintBefore;

    public IceBlocksTests()
    {
        S.region_ready = true;
        S.stabilizing = false;
        S.shot_made = true;

        // Ice breaks with the game's cold spark, held to the effects' general budget. Both are set
        // here, so that the test does not lean on what an earlier game left in the shared prefabs.
        var managers = stage.Game.Scene.Create("GameManagers");
        EffectFixtures.AddFactory(managers);
        SEffectFactory.init();
        var prefabs = SSingletonScriptableObject<GamePrefabs>.i;
        glintBefore = prefabs.glow_spark_blue;
        prefabs.glow_spark_blue = SmallEffects.glow_spark_blue();

        IceBlocks.register(stage.Game.Host.Resources);
    }

    public void Dispose()
    {
        SSingletonScriptableObject<GamePrefabs>.i.glow_spark_blue = glintBefore;
        S.region_ready = false;
        stage.Dispose();
    }

    public static TheoryData<string> Kinds => new(IceBlocks.KINDS.Select(kind => kind.name));

    /// <summary>
    /// Once started, each block is ice: frozen, a tenth of a hit point, never burning, wearing the
    /// frozen variant of its tone. A blast that only just reaches it shatters it, and its shards
    /// wear the frozen look too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_frozen_block_starts_as_ice_and_shatters_into_icy_shards_at_the_edge_of_a_blast(string name)
    {
        var kind = IceBlocks.kind(name);
        var template = stage.Game.Host.Resources.Load<Template>($"{BlockTemplates.FOLDER}/{name}");
        Assert.NotNull(template);
        var obj = template.Instantiate(stage.Game.Scene);
        var centre = new Vector3(0, 20, 10);
        obj.GetComponent<BodyComponent>()!.MoveTo(centre, Quaternion.Identity);
        var block = obj.GetComponent<SFragile>()!;
        string frozen = IceDecorator.FROZEN + Tones.materials()[kind.tone].Name;

        stage.Steps(1);

        Assert.True(block.runtime(SFragile.FROZEN), $"{name} is not frozen");
        Assert.Equal(IceDecorator.FROZEN_HP, block.hp);
        Assert.False(block.can_burn, $"{name} would burn");
        Assert.Equal(frozen, obj.GetComponentInChildren<MeshRenderer>()!.Material!.Name);

        var point = block.body!.Body!.Position + new Vector3((kind.size.X / 2) + Reach - 0.3f, 0, 0);
        stage.Bridge!.calculate_explosion(new SPhysicsExplosionPoint { point = point, radius = Reach, force = 15 }, true);

        Assert.True(block.destroyed, $"{name} stood a blast at the edge of its reach");
        var shards = stage.Game.Scene.FindAll<Particle3D>();
        Assert.NotEmpty(shards);
        Assert.All(shards, shard => Assert.Equal(frozen, shard.mesh_renderer!.Material!.Name));
    }
}
