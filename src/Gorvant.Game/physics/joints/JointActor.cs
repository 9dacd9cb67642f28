using Gorvant.Engine;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Objects;

namespace Gorvant.Physics.Joints;

/// <summary>
/// A level object that ties two bodies together, or one body to the world. It finds its bodies
/// (given, or searched for by a kind of joint that knows where to look), frees them and asks its
/// kind for the joint, whose two ends each carry an <see cref="SJointConnection"/> so that either
/// side can break it. It is built once, by <see cref="init"/>; breaking the joint switches the
/// actor's object off.
/// </summary>
public class JointActor : SSerializable
{
    public const float NEW_BODY_MASS = 100;

    /// <summary>The joint made by <see cref="create_joint"/>.</summary>
    public JointComponent? _joint;

    public bool _initialized;

    public BodyComponent? fromRigidbody;

    public BodyComponent? toRigidbody;

    /// <summary>The two bodies in use.</summary>
    public JointSlots slots = new();

    /// <summary>Whether the joined bodies still collide with each other.</summary>
    public bool enableCollision;

    /// <summary>Layers searched for bodies; 0 means the castle, metal and ground layers.</summary>
    public int mask;

    public float radiusMultiplier = 1;

    /// <summary>Whether the joined bodies lose their locked axes.</summary>
    public bool removeConstraints = true;

    /// <summary>One body held to the world.</summary>
    public bool wallJoint;

    public bool notifyConnectionDestroyed;

    /// <summary>The last connection made for this actor.</summary>
    public SJointConnection? jointConnection;

    /// <summary>A kinematic rope makes no joint.</summary>
    public bool kinematic;

    /// <summary>From the level record; nothing reads it.</summary>
    public bool weak_joint;

    public static int default_mask => LayerTable.get_mask(GlobalConsts.CASTLE_LAYER) | LayerTable.get_mask(GlobalConsts.METAL_LAYER) | LayerTable.get_mask(GlobalConsts.GROUND_LAYER);

    /// <summary>Builds the joint, once.</summary>
    public virtual void init()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        reinit();
        attach();
    }

    public void reinit()
    {
        if (mask == 0)
        {
            mask = default_mask;
        }

        slots.init();
        slots.length = wallJoint ? 1 : 2;
    }

    public void attach()
    {
        look_up_targets();
        if (slots.empty_count > 0)
        {
            return;
        }

        make_ground_body2();
        set_up_constraints();
        _joint = create_joint();
    }

    public void reattach()
    {
        reinit();
        attach();
    }

    public void look_up_targets()
    {
        slots.null_all();
        slots.add_unique_body(fromRigidbody);
        slots.add_unique_body(toRigidbody);
        if (slots.empty_count > 0)
        {
            find_joint_targets();
        }
    }

    public void set_up_constraints()
    {
        if (!removeConstraints)
        {
            return;
        }

        for (int i = 0; i < slots.length; i++)
        {
            if (slots.slots![i] is { IsDestroyed: false } body)
            {
                free_axes(body);
            }
        }
    }

    /// <summary>With two bodies, the ground goes second, so that it is what the other body hangs on.</summary>
    public virtual void make_ground_body2()
    {
        if (slots.length == 2 && slots.first is { } first && first.SceneObject.Layer == GlobalConsts.GROUND_LAYER_ID)
        {
            slots.swap();
        }
    }

    public virtual float get_radius() => radiusMultiplier * Transform.LossyScale.X * 0.5f;

    public virtual void find_joint_targets()
    {
    }

    public virtual JointComponent? create_joint() => null;

    /// <summary>Gives the object a kinematic body of mass 100 without gravity, shaped by its colliders; a body it has already becomes one.</summary>
    public static BodyComponent? AddRigidbodyTo(SceneObject o)
    {
        var existing = o.GetComponent<BodyComponent>();
        if (existing is not null)
        {
            existing.Description = existing.Description is { } description ? description with { Motion = BodyMotion.Kinematic, Mass = NEW_BODY_MASS, Gravity = false } : null;
            if (existing.Body is { IsDestroyed: false } live)
            {
                live.Motion = BodyMotion.Kinematic;
                live.Mass = NEW_BODY_MASS;
                live.Gravity = false;
            }

            return existing;
        }

        var shapes = JointBodies.shapes_of(o);
        if (shapes.Length == 0)
        {
            Log.Error($"{o.Name}: no collider to give a body.");
            return null;
        }

        return o.AddComponent(new BodyComponent
        {
            Description = new BodyDescription
            {
                Shapes = shapes,
                Motion = BodyMotion.Kinematic,
                Mass = NEW_BODY_MASS,
                Gravity = false,
                Category = 1u << o.Layer,
                Name = o.Name,
            },
        });
    }

    /// <summary>Joins the first body to the second, or to the world, and links the two ends; null when the joint could not be made.</summary>
    protected JointComponent? join(BodyComponent first, BodyComponent? second, in JointSettings settings, bool linked)
    {
        var joint = first.SceneObject.AddComponent<JointComponent>();
        if (!joint.Connect(second, settings))
        {
            joint.DestroyImmediate();
            return null;
        }

        connect(this, first, second, joint, notifyConnectionDestroyed, linked);
        return joint;
    }

    /// <summary>
    /// One connection from the first body to the second; unless the joint holds to the world, one
    /// back as well, linked to the first when asked.
    /// </summary>
    protected static void connect(JointActor actor, BodyComponent first, BodyComponent? second, JointComponent joint, bool notify, bool linked)
    {
        var forward = SJointConnection.create_connection(first, second, joint, actor, notify, false);
        if (second is null)
        {
            return;
        }

        var back = SJointConnection.create_connection(second, first, joint, actor, notify, false);
        if (linked)
        {
            forward.other_connection = back;
            back.other_connection = forward;
        }
    }

    static void free_axes(BodyComponent body)
    {
        if (body.Description is { } description)
        {
            body.Description = description with { FreeAxes = BodyAxes.All };
        }

        if (body.Body is { IsDestroyed: false } live)
        {
            live.FreeAxes = BodyAxes.All;
        }
    }

    /// <summary>The two bodies of a joint: the first entry, and the second unless the joint holds to the world.</summary>
    public sealed class JointSlots
    {
        public BodyComponent?[]? slots;

        public int length = 2;

        public void init() => slots ??= new BodyComponent?[2];

        public BodyComponent? first
        {
            get => slots![0];
            set => slots![0] = value;
        }

        public BodyComponent? second
        {
            get => slots![1];
            set => slots![1] = value;
        }

        /// <summary>How many of the slots in use are empty.</summary>
        public int empty_count
        {
            get
            {
                if (length == 1)
                {
                    return first is null ? 1 : 0;
                }

                return (first is null ? 1 : 0) + (second is null ? 1 : 0);
            }
        }

        public void null_all()
        {
            for (int i = 0; i < length; i++)
            {
                slots![i] = null;
            }
        }

        public bool contains(BodyComponent? body) => length == 1 ? first == body : first == body || second == body;

        /// <summary>Puts a body into the first empty slot unless a slot holds it already.</summary>
        public void add_unique_body(BodyComponent? body)
        {
            if (body is null)
            {
                return;
            }

            for (int i = 0; i < length; i++)
            {
                if (slots![i] == body)
                {
                    return;
                }

                if (slots[i] is null)
                {
                    slots[i] = body;
                    return;
                }
            }
        }

        public void swap() => (slots![0], slots[1]) = (slots[1], slots[0]);
    }
}
