using System.Collections;

namespace Gorvant.Engine;

/// <summary>
/// Behaviour or data attached to one scene object. A component belongs to exactly one object for
/// its whole life; it is created with <see cref="SceneObject.AddComponent{T}()"/> or copied with a
/// template. Main thread only.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    internal bool WasCreated;
    internal bool WasStarted;
    internal bool LiveEnabled;
    internal bool WasDestroyed;
    internal bool PendingDestroy;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>Whether the component itself is switched on; it runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            SceneObject?.Scene?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, not destroyed, and its object active in a live scene.</summary>
    public bool IsActiveAndEnabled => LiveEnabled;

    /// <summary>Whether the component or its object has been destroyed. A destroyed component counts as none.</summary>
    public bool IsDestroyed => WasDestroyed || SceneObject is null || SceneObject.IsDestroyed;

    public Scene? Scene => SceneObject?.Scene;

    public GameHost Host => SceneObject.Scene?.Host ?? GameHost.Current;

    /// <summary>The same host, as the engine's own components reach it; the folders below the host know it only so.</summary>
    internal ISceneHost SceneHost => Host;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Starts a routine hosted by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => SceneHost.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => SceneHost.Routines.Stop(routine);

    public void StopAllRoutines() => SceneHost.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, and then every <paramref name="repeat"/> seconds when that is above 0; cancelled when the component is disabled.</summary>
    public void Invoke(Action action, float delay, float repeat = 0) => SceneHost.Routines.Invoke(this, action, delay, repeat);

    public void CancelInvokes() => SceneHost.Routines.CancelInvokes(this);

    /// <summary>Removes the component at the end of the frame (at once outside a running scene).</summary>
    public void Destroy()
    {
        if (IsDestroyed || PendingDestroy)
        {
            return;
        }

        if (SceneObject.Scene is null)
        {
            SceneObject.DestroyComponent(this);
            return;
        }

        PendingDestroy = true;
        SceneObject.Scene.QueueDestroy(this);
    }

    public void DestroyImmediate()
    {
        if (!IsDestroyed)
        {
            SceneObject.DestroyComponent(this);
        }
    }

    /// <summary>Makes the copy of this component that a template instance gets; engine state is reset there.</summary>
    internal Component CloneShallow()
    {
        var copy = (Component)MemberwiseClone();
        copy.WasCreated = false;
        copy.WasStarted = false;
        copy.LiveEnabled = false;
        copy.WasDestroyed = false;
        copy.PendingDestroy = false;
        copy.SceneObject = null!;
        return copy;
    }

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
