using System.Numerics;
using System.Runtime.CompilerServices;

namespace Gorvant.Engine;

/// <summary>
/// Pose of a scene object and its place in the hierarchy. Space is left-handed: x right, y up,
/// z away from the default camera. Local values are stored; world values are derived and cached
/// until the transform or one of its ancestors changes.
/// </summary>
public sealed class Transform
{
    Vector3 local_position;
    Quaternion local_rotation = Quaternion.Identity;
    Vector3 local_scale = Vector3.One;
    Matrix4x4 world_matrix = Matrix4x4.Identity;
    Matrix4x4 world_to_local = Matrix4x4.Identity;
    bool inverse_stale = true;
    Quaternion world_rotation = Quaternion.Identity;
    bool dirty = true;

    internal readonly List<Transform> children = new();

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    /// <summary>Bumped whenever the world pose may have changed; renderers use it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => local_position;
        set
        {
            local_position = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => local_rotation;
        set
        {
            local_rotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => local_scale;
        set
        {
            local_scale = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(local_rotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return world_matrix;
        }
    }

    /// <summary>Kept until the pose changes: a building's bricks all read their parent's.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Refresh();
            if (inverse_stale)
            {
                Matrix4x4.Invert(world_matrix, out world_to_local);
                inverse_stale = false;
            }

            return world_to_local;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
            }
            else
            {
                LocalPosition = Vector3.Transform(value, Parent.WorldToLocal);
            }
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return world_rotation;
        }
        set
        {
            if (Parent is null)
            {
                LocalRotation = value;
            }
            else
            {
                LocalRotation = Quaternion.Inverse(Parent.Rotation) * value;
            }
        }
    }

    public Vector3 EulerAngles
    {
        get => Angles.ToEuler(Rotation);
        set => Rotation = Angles.FromEuler(value);
    }

    /// <summary>The world scale, ignoring any shear that rotated parents with uneven scales produce.</summary>
    public Vector3 LossyScale => Parent is null ? local_scale : local_scale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Both world values at once: the parent's pose is read once and the children marked once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            local_position = position;
            local_rotation = Quaternion.Normalize(rotation);
        }
        else
        {
            local_position = Vector3.Transform(position, Parent.WorldToLocal);
            local_rotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }

        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the transform so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Angles.LookRotation(target - Position, up);

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 euler_degrees) => LocalRotation = local_rotation * Angles.FromEuler(euler_degrees);

    /// <summary>Rotates about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.DEG_TO_RAD);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    public void Translate(Vector3 world_offset) => Position += world_offset;

    public int GetSiblingIndex() => Parent is null ? SceneObject.RootIndex() : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform under <paramref name="parent"/> (or to the root for none), keeping its world pose or its local values.</summary>
    public void SetParent(Transform? parent, bool keep_world_pose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var walk = parent; walk is not null; walk = walk.Parent)
        {
            if (walk == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;

        var scene = SceneObject.Scene;
        bool was_active = SceneObject.ActiveInHierarchy;
        if (Parent is null)
        {
            scene?.RemoveRoot(SceneObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            scene?.AddRoot(SceneObject);
        }
        else
        {
            parent.children.Add(this);
            if (parent.SceneObject.Scene != scene)
            {
                SceneObject.MoveToScene(parent.SceneObject.Scene);
            }
        }

        if (keep_world_pose)
        {
            Position = position;
            Rotation = rotation;
            var parent_scale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(scale.X, parent_scale.X),
                SafeDivide(scale.Y, parent_scale.Y),
                SafeDivide(scale.Z, parent_scale.Z));
        }

        MarkDirty();
        if (was_active != SceneObject.ActiveInHierarchy)
        {
            SceneObject.Scene?.RefreshTree(SceneObject);
        }
    }

    /// <summary>Detaches every child to the root, keeping world poses.</summary>
    public void DetachChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].SetParent(null, true);
        }
    }

    /// <summary>The descendant at a slash path of child names below this transform, or none.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                if (current.children[i].SceneObject.Name == part)
                {
                    next = current.children[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var walk = this; walk is not null; walk = walk.Parent)
        {
            if (walk == other)
            {
                return true;
            }
        }

        return false;
    }

    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?.children.Add(this);
        MarkDirty();
    }

    internal void CopyLocal(Transform other)
    {
        local_position = other.local_position;
        local_rotation = other.local_rotation;
        local_scale = other.local_scale;
        MarkDirty();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MarkDirty()
    {
        if (dirty)
        {
            Version++;
            return;
        }

        dirty = true;
        Version++;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(local_scale) * Matrix4x4.CreateFromQuaternion(local_rotation) * Matrix4x4.CreateTranslation(local_position);
        if (Parent is null)
        {
            world_matrix = local;
            world_rotation = local_rotation;
        }
        else
        {
            world_matrix = local * Parent.LocalToWorld;
            world_rotation = Quaternion.Normalize(Parent.Rotation * local_rotation);
        }

        dirty = false;
        inverse_stale = true;
    }

    static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
