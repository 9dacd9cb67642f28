using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// Turns marked scene objects into entities with bodies, and keeps the two in step. The object
/// stays and shows the entity: it follows the body's pose, is inactive while the entity is
/// disabled, and is destroyed with the entity. A disabled entity owns no body: its body is made
/// from the kept description at its <see cref="EntityPose"/> when it is first enabled, so that
/// thousands of hidden pieces cost nothing in the step until they are revealed.
/// Runs at the start of each fixed step (conversion, bodies of newly enabled entities, partial
/// gravity) and after the physics stage (poses, disabled and destroyed entities). Main thread only.
/// </summary>
public sealed class EntityConversion
{
    readonly IConversionHost host;
    readonly List<SceneObject> pending = new();
    readonly HashSet<SceneObject> queued = new(ReferenceEqualityComparer.Instance);
    readonly List<Link> links = new();
    readonly Dictionary<Entity, SceneObject> objects = new();
    readonly Dictionary<SceneObject, Entity> entitiesOf = new(ReferenceEqualityComparer.Instance);
    readonly List<IConvertToEntity> authoring = new();
    readonly List<PendingJoint> joints = new(64);

    readonly record struct PendingJoint(Entity Entity, SceneObject Own, SceneObject Connected, JointKind Kind, Vector3 Axis, float Cone, float Twist, float Min, float Max);

    // While no entity changed shape since the last pass, no link needs a visit.
    int seenStructure = -1;

    internal EntityConversion(IConversionHost host)
    {
        this.host = host;
        host.AddFixedSystem(FixedStage.Conversion, BeforePhysics);
        host.AddFixedSystem(FixedStage.Physics, AfterPhysics);
    }

    EntityWorld Entities => host.Entities;

    PhysicsWorld Physics => host.Physics.Entities;

    /// <summary>Objects marked and waiting for the next conversion.</summary>
    public int PendingCount => pending.Count;

    /// <summary>Converted entities that are still linked to their objects.</summary>
    public int LinkedCount => links.Count;

    /// <summary>Queues an object for the next conversion; <see cref="ConvertToEntity"/> does this when enabled.</summary>
    public void Queue(SceneObject obj)
    {
        if (queued.Add(obj))
        {
            pending.Add(obj);
        }
    }

    /// <summary>Converts every queued object that still exists and still carries its marker.</summary>
    public void ConvertPending()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var obj = pending[i];
            if (!obj.IsDestroyed && obj.GetComponent<ConvertToEntity>() is not null)
            {
                Convert(obj);
            }
        }

        pending.Clear();
        queued.Clear();
    }

    /// <summary>
    /// Converts one object now: a new entity gets an <see cref="EntityPose"/>, whatever the
    /// object's authoring components add, and a <see cref="BodyLink"/> when the object has a shape.
    /// The marker and the body and shape authoring are used up; the rest of the object stays.
    /// </summary>
    public Entity Convert(SceneObject obj)
    {
        var entity = Entities.Create();
        Entities.Add(entity, new EntityPose { Position = obj.Transform.Position, Rotation = obj.Transform.Rotation });

        authoring.Clear();
        obj.GetComponents(authoring);
        for (int i = 0; i < authoring.Count; i++)
        {
            try
            {
                authoring[i].Convert(entity, this);
            }
            catch (Exception exception)
            {
                // One faulty authoring loses its own records, not the object's conversion.
                Log.CallbackFailed(authoring[i], "Convert", exception);
            }
        }

        var description = Describe(obj, entity);
        obj.GetComponent<ConvertToEntity>()?.DestroyImmediate();
        links.Add(new Link(entity, obj, description));
        objects[entity] = obj;
        entitiesOf[obj] = entity;
        if (description is not null)
        {
            Entities.Add(entity, new BodyLink());
            if (description.Motion == BodyMotion.Dynamic)
            {
                Entities.Add(entity, new BodyMass { Mass = description.Mass });
            }
        }

        if (ConvertedAncestor(obj) is { } parent)
        {
            Entities.Add(entity, new EntityParent { Parent = parent });
        }

        if (obj.GetComponent<PhysicsJointAuthoring>() is { Connected: { } connected } joint)
        {
            joints.Add(new PendingJoint(entity, obj, connected, joint.Kind, joint.Axis, joint.ConeDegrees, joint.TwistDegrees, joint.MinDegrees, joint.MaxDegrees));
            joint.DestroyImmediate();
        }

        Refresh(links.Count - 1);
        return entity;
    }

    Entity? ConvertedAncestor(SceneObject obj)
    {
        for (var up = obj.Transform.Parent; up is not null; up = up.Parent)
        {
            if (entitiesOf.TryGetValue(up.SceneObject, out var parent) && Entities.IsAlive(parent))
            {
                return parent;
            }
        }

        return null;
    }

    /// <summary>The entity made from an object, or none.</summary>
    public Entity EntityOf(SceneObject obj) => entitiesOf.TryGetValue(obj, out var entity) && Entities.IsAlive(entity) ? entity : Entity.None;

    /// <summary>The object an entity was made from, or none.</summary>
    public SceneObject? ObjectOf(Entity entity) => objects.GetValueOrDefault(entity);

    /// <summary>The entity that owns a body of the entity world, or none.</summary>
    public static Entity EntityOf(PhysicsBody? body) => body?.Owner is ConvertedOwner owner ? owner.Entity : Entity.None;

    /// <summary>The scene object a body stands for: a body component's, the object made into its entity, or the object set as its owner.</summary>
    public static SceneObject? ObjectOf(PhysicsBody body) => body.Owner switch
    {
        Component component => component.SceneObject,
        ConvertedOwner owner => owner.Object,
        SceneObject obj => obj,
        _ => null,
    };

    /// <summary>
    /// Destroys every entity and its object, and replaces the entity physics world with a fresh
    /// one, for a new level or a restart.
    /// </summary>
    public void Reset()
    {
        for (int i = 0; i < links.Count; i++)
        {
            if (!links[i].Object.IsDestroyed)
            {
                links[i].Object.Destroy();
            }
        }

        links.Clear();
        objects.Clear();
        entitiesOf.Clear();
        joints.Clear();
        pending.Clear();
        queued.Clear();
        Entities.DestroyAll();
        host.Physics.RebuildEntityWorld();
    }

    /// <summary>Converts what is queued, makes the bodies of newly enabled entities and pulls the partly weighted ones.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BeforePhysics()
    {
        ConvertPending();
        RefreshLinks();
        foreach (var row in Entities.Query<GravityFactor, BodyLink>())
        {
            if (row.Second.Body is { IsInWorld: true, Motion: BodyMotion.Dynamic } body)
            {
                body.AddForce(Physics.Gravity * (body.Mass * row.First.Factor));
            }
        }

        MakeJoints();
    }

    /// <summary>Joins the bodies whose joints wait for them; a joint whose partner is gone, or was never converted, is dropped.</summary>
    void MakeJoints()
    {
        for (int i = joints.Count - 1; i >= 0; i--)
        {
            var joint = joints[i];
            var other = EntityOf(joint.Connected);
            if (!Entities.IsAlive(joint.Entity) || !Entities.IsAlive(other))
            {
                joints.RemoveAt(i);
                continue;
            }

            if (BodyOf(joint.Entity) is not { IsInWorld: true } own || BodyOf(other) is not { IsInWorld: true } partner)
            {
                continue;
            }

            var pose = Entities.Get<EntityPose>(joint.Entity);
            var axis = Vector3.Transform(joint.Axis, pose.Rotation);
            Physics.CreateJoint(own, partner, new JointDescription(joint.Kind, pose.Position, axis, joint.Cone, joint.Twist, joint.Min, joint.Max));
            joints.RemoveAt(i);
        }
    }

    PhysicsBody? BodyOf(Entity entity) => Entities.Has<BodyLink>(entity) ? Entities.Get<BodyLink>(entity).Body : null;

    /// <summary>Lets go of destroyed and disabled entities' bodies, then carries the awake bodies' poses to their entities and objects.</summary>
    public void AfterPhysics()
    {
        RefreshLinks();
        CarryAwakePoses();
    }

    /// <summary>
    /// Brings every link up to date when the entities' structure changed since the last pass:
    /// while nothing came, went, woke or slept, the links of the last pass stand.
    /// </summary>
    void RefreshLinks()
    {
        if (Entities.StructureVersion == seenStructure)
        {
            return;
        }

        for (int i = links.Count - 1; i >= 0; i--)
        {
            Refresh(i);
        }

        seenStructure = Entities.StructureVersion;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void CarryAwakePoses()
    {
        foreach (var body in Physics.AwakeBodies)
        {
            if (body.Motion != BodyMotion.Dynamic || body.Owner is not ConvertedOwner owner)
            {
                continue;
            }

            var position = body.Position;
            var rotation = body.Orientation;
            Entities.Get<EntityPose>(owner.Entity) = new EntityPose { Position = position, Rotation = rotation };
            if (!owner.Object.IsDestroyed)
            {
                owner.Object.Transform.SetPositionAndRotation(position, rotation);
            }
        }
    }

    /// <summary>Brings one link up to date with its entity.</summary>
    void Refresh(int index)
    {
        var link = links[index];
        if (!Entities.IsAlive(link.Entity))
        {
            link.Body?.Destroy();
            if (!link.Object.IsDestroyed)
            {
                link.Object.Destroy();
            }

            objects.Remove(link.Entity);
            entitiesOf.Remove(link.Object);
            links[index] = links[^1];
            links.RemoveAt(links.Count - 1);
            return;
        }

        bool enabled = Entities.IsEnabled(link.Entity);
        if (!link.Object.IsDestroyed && link.Object.ActiveSelf != enabled)
        {
            link.Object.SetActive(enabled);
        }

        if (link.Description is null)
        {
            return;
        }

        if (!enabled)
        {
            if (link.Body is { IsInWorld: true } parked)
            {
                parked.Enabled = false;
            }

            return;
        }

        if (link.Body is null || link.Body.IsDestroyed)
        {
            link.Body = MakeBody(link.Entity, link.Object, link.Description);
            links[index] = link;
            Entities.Get<BodyLink>(link.Entity) = new BodyLink(link.Body);
        }
        else if (!link.Body.Enabled)
        {
            var pose = Entities.Get<EntityPose>(link.Entity);
            link.Body.Position = pose.Position;
            link.Body.Orientation = pose.Rotation;
            link.Body.Enabled = true;
            if (Entities.Has<InitialVelocity>(link.Entity))
            {
                var start = Entities.Get<InitialVelocity>(link.Entity);
                link.Body.Velocity = start.Linear;
                link.Body.AngularVelocity = start.Angular;
                Entities.Remove<InitialVelocity>(link.Entity);
            }
        }
    }

    PhysicsBody MakeBody(Entity entity, SceneObject obj, BodyDescription description)
    {
        var pose = Entities.Get<EntityPose>(entity);
        if (Entities.Has<InitialVelocity>(entity))
        {
            var start = Entities.Get<InitialVelocity>(entity);
            description = description with { Velocity = start.Linear, AngularVelocity = start.Angular };
            Entities.Remove<InitialVelocity>(entity);
        }

        var body = Physics.CreateBody(description, pose.Position, pose.Rotation);
        body.Owner = new ConvertedOwner(entity, obj);
        body.OwnerNumber = entity.Index;
        return body;
    }

    BodyDescription? Describe(SceneObject obj, Entity entity)
    {
        var shape = obj.GetComponent<PhysicsShapeAuthoring>();
        var body = obj.GetComponent<PhysicsBodyAuthoring>();
        if (shape is null)
        {
            body?.DestroyImmediate();
            return null;
        }

        var motion = body?.Motion ?? BodyMotion.Static;
        float factor = body?.GravityFactor ?? 1;
        if (!float.IsFinite(factor))
        {
            Log.Error($"Physics: gravity factor {factor} of '{obj.Name}' is not finite; using 1.");
            factor = 1;
        }

        if (motion == BodyMotion.Dynamic && factor != 1)
        {
            Entities.Add(entity, new GravityFactor { Factor = factor });
        }

        var description = new BodyDescription
        {
            Shapes = [shape.ToBodyShape(obj.Transform.LossyScale)],
            Motion = motion,
            Mass = body?.Mass ?? 1,
            Friction = shape.Friction,
            Gravity = factor == 1,
            Velocity = body?.InitialLinearVelocity ?? Vector3.Zero,
            AngularVelocity = body?.InitialAngularVelocity ?? Vector3.Zero,
            LinearDamping = body?.LinearDamping ?? 0.002f,
            AngularDamping = body?.AngularDamping ?? 0.005f,
            Name = obj.Name,
            Swept = body?.Swept ?? false,
            ReportsContacts = body?.ReportsContacts ?? true,
        };
        shape.DestroyImmediate();
        body?.DestroyImmediate();
        return description;
    }

    /// <summary>What a converted body belongs to: its entity and the object it was made from.</summary>
    sealed class ConvertedOwner(Entity entity, SceneObject obj)
    {
        public readonly Entity Entity = entity;
        public readonly SceneObject Object = obj;

        public override string ToString() => Entity.ToString();
    }

    struct Link(Entity entity, SceneObject obj, BodyDescription? description)
    {
        public readonly Entity Entity = entity;
        public readonly SceneObject Object = obj;
        public readonly BodyDescription? Description = description;
        public PhysicsBody? Body;
    }
}
