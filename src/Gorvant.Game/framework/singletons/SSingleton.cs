using Gorvant.Engine;

namespace Gorvant.Framework.Singletons;

/// <summary>
/// Base of scene components that exist once per scene. The slot holds a reference only; the scene
/// owns the component. A destroyed component counts as an empty slot, and so does one left in the
/// scene of a game that is no longer the current one.
/// </summary>
public abstract class SSingleton<T> : Component, ICreated where T : SSingleton<T>
{
    static T? instance;

    /// <summary>The slot; when empty, the first active T of the scene is stored and returned (none when there is none).</summary>
    public static T? i
    {
        get
        {
            if (SingletonSlot.is_empty(instance))
            {
                instance = GameHost.Current?.Scene.FindFirst<T>();
            }

            return instance;
        }
    }

    public static void set_instance(T? value) => instance = value;

    /// <summary>Stores itself when created; a subclass with its own creation step replaces this and is found by the search of <see cref="i"/>.</summary>
    public virtual void Created() => instance = (T)this;
}
