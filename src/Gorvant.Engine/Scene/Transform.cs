/*
 * Stores a local position, rotation and scale per node and derives world values from them on
 * demand. Setters write local fields and call MarkDirty, which flags the subtree; reading a world
 * value calls Refresh, which first brings the ancestors up to date. World setters convert through
 * the parent and store local values, so nothing is ever set in world space directly. Hierarchy
 * edits must change Parent and the parent's ChildList together, and keep the scene's root list and
 * the objects' scene in step, which is what SetParent does.
 */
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
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;
    Matrix4x4 worldToLocal = Matrix4x4.Identity;
    /// <summary>
    /// Guards worldToLocal alone. Refresh sets it whenever worldMatrix is rebuilt, so the inversion
    /// is paid for only when someone asks for the inverse.
    /// </summary>
    bool inverseStale = true;
    Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Guards worldMatrix and worldRotation. While it is set, every descendant is dirty too;
    /// MarkDirty relies on that to stop early.
    /// </summary>
    bool dirty = true;

    /// <summary>
    /// List order is sibling order, the order in which tree searches visit children.
    /// </summary>
    internal readonly List<Transform> ChildList = new();

    internal Transform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => ChildList.Count;

    public Transform GetChild(int index) => ChildList[index];

    public IReadOnlyList<Transform> Children => ChildList;

    /// <summary>Makes room for <paramref name="more"/> children beyond those it has, so that adding them allocates nothing.</summary>
    public void ReserveChildren(int more) => ChildList.EnsureCapacity(ChildList.Count + more);

    /// <summary>Bumped whenever the world pose may have changed; renderers use it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized so that repeated multiplication does not let the length drift. A default
            // quaternion has zero length and cannot be normalized; pass Identity for no rotation.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.ToEuler(localRotation);
        set => LocalRotation = Angles.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return worldMatrix;
        }
    }

    /// <summary>Kept until the pose changes: a building's bricks all read their parent's.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            // Must come before the inverseStale test, because Refresh is what raises that flag
            // after a pose change.
            Refresh();
            if (inverseStale)
            {
                Matrix4x4.Invert(worldMatrix, out worldToLocal);
                inverseStale = false;
            }

            return worldToLocal;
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
                // The parent's inverse undoes its translation, rotation and scale. With an
                // unrotated, unscaled parent at (10, 0, 0), setting (12, 0, 0) stores (2, 0, 0).
                LocalPosition = Vector3.Transform(value, Parent.WorldToLocal);
            }
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set
        {
            if (Parent is null)
            {
                LocalRotation = value;
            }
            else
            {
                // Refresh composes parent * local, so the parent's inverse goes on the left. Under
                // a parent turned 90 degrees about y, a world turn of 120 degrees about y stores
                // 30.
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
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Both world values at once: the parent's pose is read once and the children marked once.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            localPosition = position;
            localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            // Writes the fields rather than the properties, so that MarkDirty runs once, after
            // both are set.
            localPosition = Vector3.Transform(position, Parent.WorldToLocal);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }

        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Uses the rotation only: unlike TransformPoint, position and scale play no part and the
    /// length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the transform so that its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up) => Rotation = Angles.LookRotation(target - Position, up);

    /// <summary>Rotates by Euler degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Angles.FromEuler(eulerDegrees);

    /// <summary>Rotates about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // An axis this short has no usable direction, and normalizing a zero vector would give
        // NaN, so the call leaves the pose alone.
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Angles.DegToRad);
        // The offset from the point is turned and added back. Around the origin, 90 degrees about
        // y takes (0, 0, 1) to (1, 0, 0).
        Position = point + Vector3.Transform(Position - point, turn);
        // The turn stands on the left because it is about a world axis; on the right it would be
        // about the local one.
        Rotation = turn * Rotation;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    public int GetSiblingIndex() => Parent is null ? SceneObject.RootIndex() : Parent.ChildList.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.SetRootIndex(index);
            return;
        }

        // Removed first, so the clamp works on the shortened list: of four children, three remain
        // and int.MaxValue becomes 3, the end.
        Parent.ChildList.Remove(this);
        Parent.ChildList.Insert(Math.Clamp(index, 0, Parent.ChildList.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the transform under <paramref name="parent"/> (or to the root for none), keeping its world pose or its local values.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        // Starts at the new parent itself, so parenting to oneself is refused too. It runs before
        // anything changes, so a throw leaves the hierarchy intact.
        for (var walk = parent; walk is not null; walk = walk.Parent)
        {
            if (walk == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        // World values depend on Parent and must be read before it is replaced.
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;

        var scene = SceneObject.Scene;
        bool wasActive = SceneObject.ActiveInHierarchy;
        if (Parent is null)
        {
            scene?.RemoveRoot(SceneObject);
        }
        else
        {
            Parent.ChildList.Remove(this);
        }

        Parent = parent;
        if (parent is null)
        {
            scene?.AddRoot(SceneObject);
        }
        else
        {
            parent.ChildList.Add(this);
            if (parent.SceneObject.Scene != scene)
            {
                // Takes the whole subtree along, since each object holds its own scene reference.
                // Under a dormant parent the scene becomes null.
                SceneObject.MoveToScene(parent.SceneObject.Scene);
            }
        }

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides the old world scale by the new parent's: 6 under a parent of 2 stores 3.
            LocalScale = new Vector3(
                SafeDivide(scale.X, parentScale.X),
                SafeDivide(scale.Y, parentScale.Y),
                SafeDivide(scale.Z, parentScale.Z));
        }

        MarkDirty();
        // Moving an active object under an inactive parent, or back out, changes its effective
        // state without any SetActive call, so the scene is told here.
        if (wasActive != SceneObject.ActiveInHierarchy)
        {
            SceneObject.Scene?.RefreshTree(SceneObject);
        }
    }

    /// <summary>Detaches every child to the root, keeping world poses.</summary>
    public void DetachChildren()
    {
        // Runs backwards because each SetParent removes the child from this list; going forwards
        // would skip every other one.
        for (int i = ChildList.Count - 1; i >= 0; i--)
        {
            ChildList[i].SetParent(null, true);
        }
    }

    /// <summary>The descendant at a slash path of child names below this transform, or none.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (var part in path.Split('/'))
        {
            // Empty parts are ignored, so "/a//b" equals "a/b" and an empty path returns this
            // transform.
            if (part.Length == 0)
            {
                continue;
            }

            Transform? next = null;
            for (int i = 0; i < current.ChildList.Count; i++)
            {
                if (current.ChildList[i].SceneObject.Name == part)
                {
                    next = current.ChildList[i];
                    // The first child of that name is final: if it lacks the rest of the path, a
                    // later sibling of the same name is not tried.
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
        // The walk begins at this transform, so it counts as a child of itself.
        for (var walk = this; walk is not null; walk = walk.Parent)
        {
            if (walk == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Links a new object to its parent without SetParent's cycle check, pose keeping or scene
    /// work; the SceneObject constructor sets the scene itself.
    /// </summary>
    internal void AttachInitial(Transform? parent)
    {
        Parent = parent;
        parent?.ChildList.Add(this);
        MarkDirty();
    }

    internal void CopyLocal(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void MarkDirty()
    {
        // Descendants are already dirty here, since refreshing any of them would have cleaned this
        // one as well. Only this Version moves, and the walk down is saved.
        if (dirty)
        {
            Version++;
            return;
        }

        dirty = true;
        Version++;
        for (int i = 0; i < ChildList.Count; i++)
        {
            ChildList[i].MarkDirty();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Refresh()
    {
        if (!dirty)
        {
            return;
        }

        // Vectors are rows here, so the leftmost matrix applies first: scale, then rotate, then
        // translate.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            worldMatrix = local;
            worldRotation = localRotation;
        }
        else
        {
            // Reading the parent's property refreshes it first, up to the root, so a clean
            // transform never has a dirty ancestor.
            worldMatrix = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        dirty = false;
        inverseStale = true;
    }

    /// <summary>
    /// A parent scale of practically zero cannot be divided out; the world scale is then stored as
    /// the local one, avoiding infinity or NaN.
    /// </summary>
    static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
