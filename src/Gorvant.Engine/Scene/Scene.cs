namespace Gorvant.Engine;

/// <summary>
/// The live objects of one game. The scene keeps, for each callback, the components that opted
/// into it and are enabled in an active object, and runs them from the frame of
/// <see cref="GameHost"/>. Main thread only.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> roots = new();
    readonly List<SceneObject> destroy_queue = new();
    readonly List<Component> component_destroy_queue = new();
    readonly List<Component> start_queue = new();

    internal readonly CallbackList<IFrame> frame_list = new();
    internal readonly CallbackList<IFixedStep> fixed_list = new();
    internal readonly CallbackList<ILateFrame> late_list = new();
    internal readonly CallbackList<IDrawable> drawables = new();

    readonly Action<IFrame> run_frame;
    readonly Action<IFixedStep> run_fixed;
    readonly Action<ILateFrame> run_late;

    internal Scene(GameHost host)
    {
        Host = host;
        // Written out rather than through Guard, so that a visit allocates no delegate.
        run_frame = item =>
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
        run_fixed = item =>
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
        run_late = item =>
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

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Light, sky and fog of the picture.</summary>
    public SceneLighting Lighting { get; } = new();

    /// <summary>The camera the picture is drawn from; the first enabled camera when none is set.</summary>
    public Camera? MainCamera { get; set; }

    public int ObjectCount
    {
        get
        {
            int total = 0;
            foreach (var root in roots)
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
        foreach (var root in roots)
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
        foreach (var root in roots)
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
        foreach (var root in roots)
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
        foreach (var root in roots)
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
    public List<T> FindAll<T>(bool include_inactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(list, include_inactive);
        }

        return list;
    }

    /// <summary>Destroys every object of the scene now.</summary>
    public void Clear()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].DestroyImmediate();
        }
    }

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
        obj.SetSceneForRoot(this);
    }

    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);

    internal void QueueDestroy(SceneObject obj) => destroy_queue.Add(obj);

    internal void QueueDestroy(Component component) => component_destroy_queue.Add(component);

    /// <summary>Brings the callbacks of every component in the tree in line with its active state.</summary>
    internal void RefreshTree(SceneObject top)
    {
        var components = top.components;
        for (int i = 0; i < components.Count; i++)
        {
            RefreshComponent(components[i]);
        }

        var kids = top.Transform.children;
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

        bool object_live = !owner.IsDying && !owner.IsDestroyed && owner.ActiveInHierarchy;
        if (object_live && !component.created && !component.destroyed)
        {
            component.created = true;
            if (component is ICreated created)
            {
                Guard(component, "Created", created.Created);
            }
        }

        bool should_run = object_live && component.Enabled && !component.destroyed && component.created;
        if (should_run == component.live_enabled)
        {
            return;
        }

        component.live_enabled = should_run;
        if (should_run)
        {
            if (component is IEnabled enabled)
            {
                Guard(component, "OnEnable", enabled.OnEnable);
            }

            if (!component.live_enabled)
            {
                return;
            }

            if (!component.started)
            {
                start_queue.Add(component);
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
                Guard(component, "OnDisable", disabled.OnDisable);
            }
        }
    }

    internal void RunStarts()
    {
        for (int i = 0; i < start_queue.Count; i++)
        {
            var component = start_queue[i];
            if (component.started || !component.live_enabled)
            {
                continue;
            }

            component.started = true;
            if (component is IFirstFrame first)
            {
                Guard(component, "FirstFrame", first.FirstFrame);
            }

            if (component.live_enabled)
            {
                Register(component);
            }
        }

        start_queue.Clear();
    }

    internal void RunFixedSteps() => fixed_list.Walk(run_fixed);

    internal void RunFrames() => frame_list.Walk(run_frame);

    internal void RunLateFrames() => late_list.Walk(run_late);

    internal void RunDeferredDestruction()
    {
        // Destroying may queue more (a destroy callback destroying a neighbour): loop until quiet.
        while (destroy_queue.Count > 0 || component_destroy_queue.Count > 0)
        {
            for (int i = 0; i < component_destroy_queue.Count; i++)
            {
                var component = component_destroy_queue[i];
                if (!component.IsDestroyed)
                {
                    component.SceneObject.DestroyComponent(component);
                }
            }

            component_destroy_queue.Clear();
            var batch = destroy_queue.ToArray();
            destroy_queue.Clear();
            foreach (var obj in batch)
            {
                obj.DestroyImmediate();
            }
        }
    }

    /// <summary>Runs one callback; a throw is logged once with its stack and the frame goes on.</summary>
    internal void Guard(object source, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.CallbackFailed(source, callback, exception);
        }
    }

    void Register(Component component)
    {
        if (component is IFrame frame)
        {
            frame_list.Add(frame);
        }

        if (component is IFixedStep fixed_step)
        {
            fixed_list.Add(fixed_step);
        }

        if (component is ILateFrame late)
        {
            late_list.Add(late);
        }

        if (component is IDrawable drawable)
        {
            drawables.Add(drawable);
        }
    }

    void Unregister(Component component)
    {
        if (component is IFrame frame)
        {
            frame_list.Remove(frame);
        }

        if (component is IFixedStep fixed_step)
        {
            fixed_list.Remove(fixed_step);
        }

        if (component is ILateFrame late)
        {
            late_list.Remove(late);
        }

        if (component is IDrawable drawable)
        {
            drawables.Remove(drawable);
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

        var kids = node.Transform.children;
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

        foreach (var component in node.components)
        {
            if (component is T found && component.IsActiveAndEnabled)
            {
                return found;
            }
        }

        var kids = node.Transform.children;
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
        var kids = node.Transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            total += CountTree(kids[i].SceneObject);
        }

        return total;
    }
}
