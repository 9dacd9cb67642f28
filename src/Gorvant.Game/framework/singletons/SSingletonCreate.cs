using Gorvant.Engine;

namespace Gorvant.Framework.Singletons;

/// <summary>A scene singleton reached without any search: the slot is whatever was created last.</summary>
public abstract class SSingletonCreate<T> : Component, ICreated where T : SSingletonCreate<T>
{
    static T? instance;

    /// <summary>The slot as it stands; none before any instance was created.</summary>
    public static T? i => SingletonSlot.is_empty(instance) ? null : instance;

    /// <summary>Only the class and its subclasses install an instance by hand.</summary>
    protected static void set_instance(T? value) => instance = value;

    public virtual void Created() => instance = (T)this;
}
