using System.Numerics;
using Gorvant.Combat.Actors;
using Gorvant.Combat.Units;
using Gorvant.Engine;
using Gorvant.Framework.Commands;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;
using Gorvant.Framework.Tweens;
using Gorvant.Framework.Utils;
using Gorvant.State.Runtime;

namespace Gorvant.World.Timelines;

// The commands that act on one object of the level or the scene. A step whose object is missing does nothing.
public static partial class TimelineActions
{
    /// <summary>The object by its level id, else by name among the world's named things, else the active scene object of that name.</summary>
    [SCommand]
    public static void set_active(STimelineRecord r)
    {
        var target = r.object_id != 0 ? IdSystem.get_by_id(r.object_id)?.SceneObject : find_named(r.s);
        target?.SetActive(r.param_hash == GlobalConsts.TRUE_HASH);
    }

    /// <summary>Moves the object named before the ';' of <c>s</c> by <c>f</c> along the world axis named after it, at once or over <c>f1</c> seconds.</summary>
    [SCommand]
    public static void tween_thing(STimelineRecord r)
    {
        var parts = StringUtils.split_by(r.s, ';', true);
        if (parts is not { Count: >= 2 } || CU.find(parts[0], false) is not { } thing)
        {
            return;
        }

        var transform = thing.Transform;
        var from = transform.Position;
        var to = from + r.f * world_axis(parts[1]);
        if (r.f1 <= float.Epsilon)
        {
            transform.Position = to;
            return;
        }

        STweenSystem.move(transform, from, to, true, r.f1);
    }

    /// <summary>
    /// A unit by its level id strikes the pose <c>s</c>, and plays it on with the hash of "true";
    /// otherwise <c>s</c> is "object,pose" and that object's clips strike the pose, which plays
    /// on unless the hash is that of "false".
    /// </summary>
    [SCommand]
    public static void set_pose(STimelineRecord r)
    {
        if (r.object_id != 0 && IdSystem.get_by_id(r.object_id) is SUnit unit)
        {
            unit.set_pose(r.s ?? "");
            if (r.param_hash == GlobalConsts.TRUE_HASH)
            {
                unit.play_forward(r.s ?? "", false);
            }

            return;
        }

        var parts = StringUtils.split_by(r.s, ',', true);
        if (parts is not { Count: >= 2 } || CU.find(parts[0], false)?.GetComponent<ClipPlayer>() is not { } clips)
        {
            return;
        }

        if (SUnit.set_pose(clips, parts[1], 0) && r.param_hash != GlobalConsts.FALSE_HASH)
        {
            clips.Play(parts[1]);
        }
    }

    /// <summary>Stops the clips of the scene's scripted figures; the level's enemies are not among them.</summary>
    [SCommand]
    public static void stop_animations(STimelineRecord r)
    {
        foreach (var figure in GameHost.Current.Scene.FindAll<NPC>())
        {
            if (figure.anim is { IsDestroyed: false } clips)
            {
                clips.Stop();
            }
        }
    }

    [SCommand]
    public static void set_layer(STimelineRecord r) => IdSystem.get_by_id(r.object_id)?.SceneObject.SetLayer(get_layer_by_hash(r.param_hash), true);

    public static int get_layer_by_hash(uint hash) => hash switch
    {
        GlobalConsts.IGNORE_COLLISION_HASH => GlobalConsts.IGNORE_COLLISION_ID,
        GlobalConsts.ONLY_GROUND_HASH => GlobalConsts.ONLY_GROUND_LAYER_ID,
        _ => GlobalConsts.CASTLE_LAYER_ID,
    };

    static SceneObject? find_named(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (SceneWorld.i is { } world)
        {
            foreach (var thing in world.named_things)
            {
                if (thing is { IsDestroyed: false } && thing.Name == name)
                {
                    return thing;
                }
            }
        }

        return CU.find(name, false);
    }

    static Vector3 world_axis(string word) => word switch
    {
        "x" => Vector3.UnitX,
        "y" => Vector3.UnitY,
        "z" => Vector3.UnitZ,
        _ => Vector3.Zero,
    };
}
