using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Destruction;
using Gorvant.Physics.Shatter;
using Gorvant.State.Resources;
using Gorvant.State.Runtime;
using Gorvant.World.Bootstrap;

namespace Gorvant.Game.Tests.Physics;

/// <summary>
/// A level with nothing built in it: the world and its runtime data with a weapon, the
/// destruction systems, and, when asked, the bridge. Blocks are placed by hand, weightless unless
/// told otherwise, and converted at once. Every frame turned here is exactly one fixed step.
/// </summary>
sealed class DestructionStage : IDisposable
{
    public const float Step = 0.02f;

    public readonly HeadlessGame Game = new();
    public readonly RuntimeData Runtime;
    public readonly SHybridEventManager? Bridge;

    public DestructionStage(bool withBridge = true)
    {
        S.first_launch_check_completed = true;
        S.shot_made = false;
        ResourceFactory.clear_caches();
        SShatterSystem.clear();
        var world = Game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = Game.Scene.Create("Level").Transform;
        WorldAuthoring.set_instance(world);
        SFog.remove(RuntimeData.ID);
        Runtime = WorldSystem.get_runtime(true)!;
        Runtime.ammo_params = new AmmoParams(20, 6, 1, 0);
        Game.Scene.Create("Systems").AddComponent<SEntitySystems>();
        if (withBridge)
        {
            Bridge = Game.Scene.Create("Bridge").AddComponent<SHybridEventManager>();
        }
    }

    public EntityWorld Entities => Game.Host.Entities;

    public void Steps(int count) => Game.Frames(count, Step);

    public ref SCollision Collision(Entity entity) => ref Entities.Get<SCollision>(entity);

    public PhysicsBody Body(Entity entity) => Entities.Get<BodyLink>(entity).Body!;

    /// <summary>A block of size one at <paramref name="at"/>; <paramref name="dress"/> adds to it before it is converted.</summary>
    public Entity Block(Vector3 at, uint id = 0, int flags = 0, float mass = 5, Action<SceneObject>? dress = null)
    {
        var obj = new Template(BlockFixtures.DormantBlock($"block {id}")).Instantiate(Game.Scene);
        obj.Transform.Position = at;
        obj.GetComponent<PhysicsBodyAuthoring>()!.Mass = mass;
        obj.GetComponent<PhysicsBodyAuthoring>()!.GravityFactor = 0;
        var fragile = obj.GetComponent<SFragile2Authoring>()!;
        fragile.id = id;
        fragile.flags = flags;
        dress?.Invoke(obj);
        return Convert(obj);
    }

    /// <summary>A loose block: pushed and removed by blasts, never crushed.</summary>
    public Entity LooseBlock(Vector3 at, bool dontDestroy = false, float mass = 5, Action<SceneObject>? dress = null)
    {
        int flags = 1 << SCollision.SIMPLE_BLOCK;
        if (dontDestroy)
        {
            flags |= 1 << SCollision.DONT_DESTROY;
        }

        return Block(at, 0, flags, mass, obj =>
        {
            obj.GetComponent<SFragile2Authoring>()!.tone_type = 2;
            dress?.Invoke(obj);
        });
    }

    /// <summary>An object that is an entity only, hung on <paramref name="parent"/>'s object.</summary>
    public Entity HangOn(Entity parent, string name)
    {
        var child = Game.Scene.Create(name, Game.Host.Conversion.ObjectOf(parent)!.Transform);
        return Convert(child);
    }

    public Entity Convert(SceneObject obj)
    {
        DotsSystem.convert_simple(obj);
        Game.Host.Conversion.ConvertPending();
        var entity = Game.Host.Conversion.EntityOf(obj);
        Assert.True(Entities.IsAlive(entity), $"{obj.Name} was not converted");
        return entity;
    }

    public void Dispose()
    {
        S.shot_made = false;
        SShatterSystem.clear();
        WorldSystem.clear_world();
        Game.Dispose();
    }
}
