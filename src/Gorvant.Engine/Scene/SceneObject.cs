namespace Gorvant.Engine;

/// <summary>
/// A named node of the scene: a transform, components and children. An object made with no
/// scene is dormant (a template's tree); nothing of it runs until it is copied into a scene.
/// Whether an object still exists is asked with <see cref="IsDestroyed"/>; a destroyed object
/// counts as none. Main thread only.
/// </summary>
public sealed class SceneObject
{
    static int nextSerial;

    bool activeSelf = true;
    internal readonly List<Component> ComponentList = new();
    internal bool PendingDestroy;

    /// <summary>Makes a dormant object, outside any scene.</summary>
    public SceneObject(string name)
    {
        Name = name;
        Transform = new Transform(this);
        Serial = Interlocked.Increment(ref nextSerial);
    }

    /// <summary>Makes an object in <paramref name="scene"/>, under <paramref name="parent"/> or at its root.</summary>
    public SceneObject(string name, Scene scene, Transform? parent = null)
        : this(name)
    {
        if (parent is not null)
        {
            Transform.AttachInitial(parent);
            Scene = parent.SceneObject.Scene;
        }
        else
        {
            Scene = scene;
            scene.AddRoot(this);
        }
    }

    public string Name { get; set; }

    /// <summary>A number unique within the process, in creation order.</summary>
    public int Serial { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Further tag words; <see cref="HasTag"/> tests them and <see cref="Tag"/>.</summary>
    public List<string>? ExtraTags { get; set; }

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; none while dormant.</summary>
    public Scene? Scene { get; private set; }

    public bool IsDestroyed { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var walk = Transform; walk is not null; walk = walk.Parent)
            {
                if (!walk.SceneObject.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public IReadOnlyList<Component> Components => ComponentList;

    public bool HasTag(string tag)
    {
        if (Tag == tag)
        {
            return true;
        }

        return ExtraTags is not null && ExtraTags.Contains(tag);
    }

    /// <summary>Gives the object one more tag word; a word it carries already is not added twice.</summary>
    public void AddTag(string tag)
    {
        if (HasTag(tag))
        {
            return;
        }

        ExtraTags ??= new List<string>();
        ExtraTags.Add(tag);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        Scene?.RefreshTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component that belongs to no object yet.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject is not null)
        {
            throw new InvalidOperationException($"{component} already belongs to an object.");
        }

        component.SceneObject = this;
        ComponentList.Add(component);
        Scene?.RefreshComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i] is T found && !ComponentList[i].WasDestroyed)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < ComponentList.Count; i++)
        {
            if (ComponentList[i] is T found && !ComponentList[i].WasDestroyed)
            {
                into.Add(found);
            }
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var walk = Transform; walk is not null; walk = walk.Parent)
        {
            var found = walk.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every T on this object and its descendants, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf)
        {
            return;
        }

        GetComponents(into);
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].SceneObject.GetComponentsInChildren(into, includeInactive);
        }
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>This object or the first descendant named <paramref name="name"/>, depth first, inactive ones included.</summary>
    public SceneObject? FindInTree(string name)
    {
        if (Name == name)
        {
            return this;
        }

        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].SceneObject.FindInTree(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object at the end of the frame, or at once when it lives in no running scene.</summary>
    public void Destroy()
    {
        if (IsDestroyed || PendingDestroy)
        {
            return;
        }

        if (Scene is null)
        {
            DestroyImmediate();
            return;
        }

        PendingDestroy = true;
        Scene.QueueDestroy(this);
    }

    /// <summary>Destroys the object and its descendants now: disable and destroy callbacks run, then it leaves the hierarchy.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }

        var scene = Scene;
        bool wasActive = ActiveInHierarchy;
        MarkTreeDying(this);
        if (scene is not null && wasActive)
        {
            scene.RefreshTree(this);
        }

        if (Transform.Parent is not null)
        {
            Transform.Parent.ChildList.Remove(Transform);
        }
        else
        {
            scene?.RemoveRoot(this);
        }

        FinishTree(this, scene);
    }

    public override string ToString() => Name;

    internal void DestroyComponent(Component component)
    {
        if (component.WasDestroyed)
        {
            return;
        }

        component.WasDestroyed = true;
        Scene?.RefreshComponent(component);
        if (component is IDestroyed listener && component.WasCreated)
        {
            Scene?.Guard(listener, "Destroyed", static c => c.Destroyed());
        }

        Scene?.SceneHost.Routines.StopAll(component);
        Scene?.SceneHost.Routines.CancelInvokes(component);
        ComponentList.Remove(component);
    }

    internal bool IsDying { get; private set; }

    internal int RootIndex() => Scene?.RootList.IndexOf(this) ?? 0;

    internal void SetRootIndex(int index)
    {
        if (Scene is null)
        {
            return;
        }

        Scene.RootList.Remove(this);
        Scene.RootList.Insert(Math.Clamp(index, 0, Scene.RootList.Count), this);
    }

    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        var kids = Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            kids[i].SceneObject.MoveToScene(scene);
        }
    }

    internal void SetSceneForRoot(Scene scene)
    {
        Scene = scene;
    }

    static void MarkTreeDying(SceneObject node)
    {
        node.IsDying = true;
        var kids = node.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            MarkTreeDying(kids[i].SceneObject);
        }
    }

    static void FinishTree(SceneObject node, Scene? scene)
    {
        var kids = node.Transform.ChildList;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            FinishTree(kids[i].SceneObject, scene);
        }

        for (int i = node.ComponentList.Count - 1; i >= 0; i--)
        {
            var component = node.ComponentList[i];
            if (component is IDestroyed listener && component.WasCreated && !component.WasDestroyed)
            {
                scene?.Guard(listener, "Destroyed", static c => c.Destroyed());
            }

            component.WasDestroyed = true;
            if (scene is not null)
            {
                scene.SceneHost.Routines.StopAll(component);
                scene.SceneHost.Routines.CancelInvokes(component);
            }
        }

        node.IsDestroyed = true;
    }
}
