namespace Gorvant.Engine;

/// <summary>
/// The live objects of one game. The scene keeps, for each callback, the components that opted
/// into it and are enabled in an active object, and runs them from the frame of
/// <see cref="GameHost"/>. Main thread only.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<Component> startQueue = new();

    internal readonly CallbackList<IFrame> FrameList = new();
    internal readonly CallbackList<IFixedStep> FixedList = new();
    internal readonly CallbackList<ILateFrame> LateList = new();
    internal readonly CallbackList<IDrawable> Drawables = new();

    readonly Action<IFrame> runFrame;
    readonly Action<IFixedStep> runFixed;
    readonly Action<ILateFrame> runLate;

    internal Scene(GameHost host)
    {
        Host = host;
        // Written out rather than through Guard, so that a visit allocates no delegate.
        runFrame = item =>
        {
            try
            {
                item.Frame();
            }
            catch (Exception exception)
            {
                Log.CallbackFailed(item, "Frame", exception);
            }
        };
        runFixed = item =>
        {
            try
            {
                item.FixedStep();
            }
            catch (Exception exception)
            {
                Log.CallbackFailed(item, "FixedStep", exception);
            }
        };
        runLate = item =>
        {
            try
            {
                item.LateFrame();
            }
            catch (Exception exception)
            {
                Log.CallbackFailed(item, "LateFrame", exception);
            }
        };
    }

    public GameHost Host { get; }

    /// <summary>The same host, as the scene itself uses it.</summary>
    internal ISceneHost SceneHost => Host;

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Light, sky and fog of the picture.</summary>
    public SceneLighting Lighting { get; } = new();

    /// <summary>The camera the picture is drawn from; the first enabled camera when none is set.</summary>
    public Camera? MainCamera { get; set; }

    public int ObjectCount
    {
        get
        {
            int total = 0;
            foreach (var root in RootList)
            {
                total += CountTree(root);
            }

            return total;
        }
    }

    public SceneObject Create(string name, Transform? parent = null) => new(name, this, parent);

    /// <summary>The first active object named <paramref name="name"/>, depth first over the roots.</summary>
    public SceneObject? FindActive(string name)
    {
        foreach (var root in RootList)
        {
            var found = FindActiveIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The object at a slash path from a root ("World/Camera"), inactive ones included.</summary>
    public SceneObject? FindPath(string path)
    {
        int slash = path.IndexOf('/');
        string head = slash < 0 ? path : path[..slash];
        foreach (var root in RootList)
        {
            if (root.Name != head)
            {
                continue;
            }

            if (slash < 0)
            {
                return root;
            }

            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The first object named <paramref name="name"/> anywhere, depth first, inactive ones included.</summary>
    public SceneObject? FindAnywhere(string name)
    {
        foreach (var root in RootList)
        {
            var found = root.FindInTree(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first enabled T in an active object, depth first over the roots.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in RootList)
        {
            var found = FindFirstIn<T>(root);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every T in the scene, depth first; inactive ones only when asked.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in RootList)
        {
            root.GetComponentsInChildren(list, includeInactive);
        }

        return list;
    }

    /// <summary>Destroys every object of the scene now.</summary>
    public void Clear()
    {
        for (int i = RootList.Count - 1; i >= 0; i--)
        {
            RootList[i].DestroyImmediate();
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        RootList.Add(obj);
        obj.SetSceneForRoot(this);
    }

    internal void RemoveRoot(SceneObject obj) => RootList.Remove(obj);

    internal void QueueDestroy(SceneObject obj) => destroyQueue.Add(obj);

    internal void QueueDestroy(Component component) => componentDestroyQueue.Add(component);

    /// <summary>Brings the callbacks of every component in the tree in line with its active state.</summary>
    internal void RefreshTree(SceneObject top)
    {
        var components = top.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            RefreshComponent(components[i]);
        }

        var kids = top.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            RefreshTree(kids[i].SceneObject);
        }
    }

    internal void RefreshComponent(Component component)
    {
        var owner = component.SceneObject;
        if (owner.Scene != this)
        {
            return;
        }

        bool objectLive = !owner.IsDying && !owner.IsDestroyed && owner.ActiveInHierarchy;
        if (objectLive && !component.WasCreated && !component.WasDestroyed)
        {
            component.WasCreated = true;
            if (component is ICreated created)
            {
                Guard(created, "Created", static c => c.Created());
            }
        }

        bool shouldRun = objectLive && component.Enabled && !component.WasDestroyed && component.WasCreated;
        if (shouldRun == component.LiveEnabled)
        {
            return;
        }

        component.LiveEnabled = shouldRun;
        if (shouldRun)
        {
            if (component is IEnabled enabled)
            {
                Guard(enabled, "OnEnable", static c => c.OnEnable());
            }

            if (!component.LiveEnabled)
            {
                return;
            }

            if (!component.WasStarted)
            {
                startQueue.Add(component);
            }
            else
            {
                Register(component);
            }
        }
        else
        {
            Unregister(component);
            SceneHost.Routines.StopAll(component);
            if (component is IDisabled disabled)
            {
                Guard(disabled, "OnDisable", static c => c.OnDisable());
            }
        }
    }

    internal void RunStarts()
    {
        for (int i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            if (component.WasStarted || !component.LiveEnabled)
            {
                continue;
            }

            component.WasStarted = true;
            if (component is IFirstFrame first)
            {
                Guard(first, "FirstFrame", static c => c.FirstFrame());
            }

            if (component.LiveEnabled)
            {
                Register(component);
            }
        }

        startQueue.Clear();
    }

    internal void RunFixedSteps() => FixedList.Walk(runFixed);

    internal void RunFrames() => FrameList.Walk(runFrame);

    internal void RunLateFrames() => LateList.Walk(runLate);

    internal void RunDeferredDestruction()
    {
        // Destroying may queue more (a destroy callback destroying a neighbour): loop until quiet.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            for (int i = 0; i < componentDestroyQueue.Count; i++)
            {
                var component = componentDestroyQueue[i];
                if (!component.IsDestroyed)
                {
                    component.SceneObject.DestroyComponent(component);
                }
            }

            componentDestroyQueue.Clear();
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch)
            {
                obj.DestroyImmediate();
            }
        }
    }

    /// <summary>Runs one callback; a throw is logged once with its stack and the frame goes on.</summary>
    /// <summary>Runs one callback of a component, logging what it throws. The callback is a static lambda, so that no call allocates a delegate.</summary>
    internal void Guard<T>(T component, string callback, Action<T> action) where T : class
    {
        try
        {
            action(component);
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(component, callback, exception);
        }
    }

    void Register(Component component)
    {
        if (component is IFrame frame)
        {
            FrameList.Add(frame);
        }

        if (component is IFixedStep fixedStep)
        {
            FixedList.Add(fixedStep);
        }

        if (component is ILateFrame late)
        {
            LateList.Add(late);
        }

        if (component is IDrawable drawable)
        {
            Drawables.Add(drawable);
        }
    }

    void Unregister(Component component)
    {
        if (component is IFrame frame)
        {
            FrameList.Remove(frame);
        }

        if (component is IFixedStep fixedStep)
        {
            FixedList.Remove(fixedStep);
        }

        if (component is ILateFrame late)
        {
            LateList.Remove(late);
        }

        if (component is IDrawable drawable)
        {
            Drawables.Remove(drawable);
        }
    }

    static SceneObject? FindActiveIn(SceneObject node, string name)
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        var kids = node.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = FindActiveIn(kids[i].SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    static T? FindFirstIn<T>(SceneObject node) where T : class
    {
        if (!node.ActiveSelf)
        {
            return null;
        }

        foreach (var component in node.ComponentList)
        {
            if (component is T found && component.IsActiveAndEnabled)
            {
                return found;
            }
        }

        var kids = node.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = FindFirstIn<T>(kids[i].SceneObject);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    static int CountTree(SceneObject node)
    {
        int total = 1;
        var kids = node.Transform.ChildList;
        for (int i = 0; i < kids.Count; i++)
        {
            total += CountTree(kids[i].SceneObject);
        }

        return total;
    }
}
