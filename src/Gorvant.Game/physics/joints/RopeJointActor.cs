using System.Numerics;
using Gorvant.Engine;
using Gorvant.Framework.Globals;

namespace Gorvant.Physics.Joints;

/// <summary>
/// A rope between the bodies at its two end markers, the children "End1" and "End2": the ends
/// may come closer but never further apart than when the rope was made. While it holds the
/// markers ride on the rope's anchors; with a length limit it snaps once they are further apart
/// than <see cref="maxLength"/>. A piece of ground without a body that an end touches is given
/// one, so that a rope can hang from the ground.
/// </summary>
public class RopeJointActor : JointActor, ILateFrame
{
    public const string END1 = "End1";
    public const string END2 = "End2";

    const int MAX_HITS = 16;

    /// <summary>Find the ends but make no joint.</summary>
    public bool dontCreateJoint;

    /// <summary>Snap past <see cref="maxLength"/>.</summary>
    public bool enableLengthLimit;

    /// <summary>Largest distance between the end markers.</summary>
    public float maxLength;

    public Transform? _end1_transform;

    public Transform? _end2_transform;

    public bool _need_update_transform1 = true;

    public bool _need_update_transform2 = true;

    public Vector3 _end1_last_pos;

    public Vector3 _end2_last_pos;

    static readonly OverlapHit[] hits = new OverlapHit[MAX_HITS];

    public Transform? End1Transform => _end1_transform;

    public Transform? End2Transform => _end2_transform;

    public override void init()
    {
        FindEnds();
        hide(_end1_transform);
        hide(_end2_transform);
        if (!kinematic)
        {
            base.init();
        }
    }

    public void FindEnds()
    {
        _end1_transform ??= Transform.Find(END1);
        _end2_transform ??= Transform.Find(END2);
        _end1_last_pos = _end1_transform?.Position ?? Vector3.Zero;
        _end2_last_pos = _end2_transform?.Position ?? Vector3.Zero;
    }

    /// <summary>The ground stays where the level put it, whichever end it is on.</summary>
    public override void make_ground_body2()
    {
    }

    public override float get_radius() => radiusMultiplier * (_end2_transform?.LossyScale.X ?? 0) * 0.5f;

    public override void find_joint_targets()
    {
        if (slots.first is null && _end1_transform is { } end1)
        {
            slots.first = CastPosition(end1.Position, slots.length > 1 ? slots.second : null);
            if (slots.first is null)
            {
                slots.first = end1.SceneObject.GetComponent<BodyComponent>();
                _need_update_transform1 = false;
            }
        }

        if (slots.length > 1 && slots.second is null && _end2_transform is { } end2)
        {
            slots.second = CastPosition(end2.Position, slots.first);
            if (slots.second is null)
            {
                slots.second = end2.SceneObject.GetComponent<BodyComponent>();
                _need_update_transform2 = false;
            }
        }
    }

    /// <summary>
    /// The first body at <paramref name="p"/> other than <paramref name="ignore"/>, in the scene's
    /// world and then among the blocks that share the entities' world; ground without a body of its
    /// own gets one.
    /// </summary>
    public BodyComponent? CastPosition(Vector3 p, BodyComponent? ignore) =>
        CastPosition(Host.Physics.Scene, p, ignore) ?? CastPosition(Host.Physics.Entities, p, ignore);

    BodyComponent? CastPosition(PhysicsWorld world, Vector3 p, BodyComponent? ignore)
    {
        int count = world.Overlap(p, MathF.Max(0, get_radius()), unchecked((uint)mask), hits);
        for (int i = 0; i < count; i++)
        {
            if (hits[i].Body.Owner is not BodyComponent found)
            {
                continue;
            }

            if (found.Body is { Motion: BodyMotion.Static })
            {
                if (found.SceneObject.Layer != GlobalConsts.GROUND_LAYER_ID)
                {
                    continue;
                }

                found = AddRigidbodyTo(found.SceneObject) ?? found;
            }

            if (found != ignore)
            {
                return found;
            }
        }

        return null;
    }

    public override JointComponent? create_joint()
    {
        if (dontCreateJoint || _end1_transform is not { } end1 || _end2_transform is not { } end2)
        {
            return null;
        }

        var first = slots.first!;
        var second = slots.length > 1 ? slots.second : null;
        var settings = new JointSettings(HoldKind.Rope, end1.Position) { ConnectedAnchor = end2.Position, Collide = enableCollision };
        return join(first, second, settings, linked: false);
    }

    public void LateFrame()
    {
        if (_joint is not { IsDestroyed: false, Joint: { IsBroken: false } joint })
        {
            return;
        }

        if (_need_update_transform1 && _end1_transform is { } end1)
        {
            end1.Position = joint.Anchor;
        }

        if (_need_update_transform2 && joint.B is not null && _end2_transform is { } end2)
        {
            end2.Position = joint.ConnectedAnchor;
        }

        if (enableLengthLimit && jointConnection is { } connection && _end1_transform is { } a && _end2_transform is { } b && Vector3.Distance(a.Position, b.Position) > maxLength)
        {
            connection.destroy_connection();
        }
    }

    static void hide(Transform? marker)
    {
        if (marker?.SceneObject.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
        }
    }
}
