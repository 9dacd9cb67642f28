using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Physics.Joints;

namespace Gorvant.Game.Tests.Physics;

/// <summary>Scene bodies on the game's layers, and joint actors between them, as level templates make them.</summary>
static class JointFixtures
{
    public static int Castle => GlobalConsts.CASTLE_LAYER_ID;

    public static int Ground => GlobalConsts.GROUND_LAYER_ID;

    public static BodyComponent Box(HeadlessGame game, string name, Vector3 at, BodyMotion motion = BodyMotion.Dynamic, int? layer = null, float size = 1)
    {
        var obj = game.Scene.Create(name);
        obj.Layer = layer ?? Castle;
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { Size = new Vector3(size) });
        return obj.AddComponent(new BodyComponent
        {
            Description = new BodyDescription
            {
                Shapes = [BodyShape.Box(new Vector3(size))],
                Motion = motion,
                Category = 1u << obj.Layer,
                FreeAxes = BodyAxes.Move,
                Name = name,
            },
        });
    }

    /// <summary>A piece of ground with a collider and a static body, as the scenery has it.</summary>
    public static BodyComponent GroundSlab(HeadlessGame game, Vector3 at) => Box(game, "ground", at, BodyMotion.Static, Ground, size: 2);

    public static T Actor<T>(HeadlessGame game, Vector3 at)
        where T : JointActor, new()
    {
        var obj = game.Scene.Create(typeof(T).Name);
        obj.Transform.Position = at;
        return obj.AddComponent<T>();
    }

    /// <summary>A rope actor with its two end markers where asked.</summary>
    public static RopeJointActor Rope(HeadlessGame game, Vector3 end1, Vector3 end2)
    {
        var rope = Actor<RopeJointActor>(game, (end1 + end2) / 2);
        var one = game.Scene.Create(RopeJointActor.END1, rope.Transform);
        one.Transform.Position = end1;
        one.AddComponent(new MeshRenderer());
        var two = game.Scene.Create(RopeJointActor.END2, rope.Transform);
        two.Transform.Position = end2;
        return rope;
    }
}
