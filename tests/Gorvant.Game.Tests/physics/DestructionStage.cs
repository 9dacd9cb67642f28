using System.Numerics;
using Gorvant.Combat.Bridge;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Registry;
using Gorvant.Framework.Singletons;
using Gorvant.Physics.Blocks;
using Gorvant.Physics.Collision;
using Gorvant.Physics.Conversion;
using Gorvant.Physics.Destruction;
using Gorvant.Physics.Shatter;
using Gorvant.World.Bootstrap;
using Gorvant.World.Resources;
using Gorvant.World.Runtime;

namespace Gorvant.Game.Tests.physics;

/// <summary>
/// A level with nothing built in it: the world and its runtime data with a weapon, the
/// destruction systems, and, when asked, the bridge. Blocks are placed by hand, weightless unless
/// told otherwise, and converted at once. Every frame turned here is exactly one fixed step.
/// </summary>
sealed class DestructionStage : IDisposable
{
    public const float STEP = 0.02f;

    public readonly HeadlessGame game = new();
    public readonly RuntimeData runtime;
    public readonly SHybridEventManager? bridge;

    public DestructionStage(bool with_bridge = true)
    {
        S.first_launch_check_completed = true;
        S.shot_made = false;
        ResourceFactory.clear_caches();
        SShatterSystem.clear();
        var world = game.Scene.Create("World").AddComponent<WorldAuthoring>();
        world.level_transform = game.Scene.Create("Level").Transform;
        SSingleton<WorldAuthoring>.set_instance(world);
        SFog.remove(RuntimeData.ID);
        runtime = WorldSystem.get_runtime(true)!;
        runtime.ammo_params = new AmmoParams(20, 6, 1, 0);
        game.Scene.Create("Systems").AddComponent<SEntitySystems>();
        if (with_bridge)
        {
            bridge = game.Scene.Create("Bridge").AddComponent<SHybridEventManager>();
        }
    }

    public EntityWorld entities => game.Host.Entities;

    public void steps(int count) => game.Frames(count, STEP);

    public ref SCollision collision(Entity entity) => ref entities.Get<SCollision>(entity);

    public PhysicsBody body(Entity entity) => entities.Get<BodyLink>(entity).Body!;

    /// <summary>A block of size one at <paramref name="at"/>; <paramref name="dress"/> adds to it before it is converted.</summary>
    public Entity block(Vector3 at, uint id = 0, int flags = 0, float mass = 5, Action<SceneObject>? dress = null)
    {
        var obj = new Template(BlockFixtures.dormant_block($"block {id}")).Instantiate(game.Scene);
        obj.Transform.Position = at;
        obj.GetComponent<PhysicsBodyAuthoring>()!.Mass = mass;
        obj.GetComponent<PhysicsBodyAuthoring>()!.GravityFactor = 0;
        var fragile = obj.GetComponent<SFragile2Authoring>()!;
        fragile.id = id;
        fragile.flags = flags;
        dress?.Invoke(obj);
        return convert(obj);
    }

    /// <summary>A loose block: pushed and removed by blasts, never crushed.</summary>
    public Entity loose_block(Vector3 at, bool dont_destroy = false, float mass = 5, Action<SceneObject>? dress = null)
    {
        int flags = 1 << SCollision.SIMPLE_BLOCK;
        if (dont_destroy)
        {
            flags |= 1 << SCollision.DONT_DESTROY;
        }

        return block(at, 0, flags, mass, obj =>
        {
            obj.GetComponent<SFragile2Authoring>()!.tone_type = 2;
            dress?.Invoke(obj);
        });
    }

    /// <summary>An object that is an entity only, hung on <paramref name="parent"/>'s object.</summary>
    public Entity hang_on(Entity parent, string name)
    {
        var child = game.Scene.Create(name, game.Host.Conversion.ObjectOf(parent)!.Transform);
        return convert(child);
    }

    public Entity convert(SceneObject obj)
    {
        DotsSystem.convert_simple(obj);
        game.Host.Conversion.ConvertPending();
        var entity = game.Host.Conversion.EntityOf(obj);
        Assert.True(entities.IsAlive(entity), $"{obj.Name} was not converted");
        return entity;
    }

    public void Dispose()
    {
        S.shot_made = false;
        SShatterSystem.clear();
        WorldSystem.clear_world();
        game.Dispose();
    }
}
