using Gorvant.Engine;

namespace Gorvant;

/// <summary>A scene singleton reached without any search: the slot is whatever was created last.</summary>
public abstract class SSingletonCreate<T> : Component, ICreated where T : SSingletonCreate<T>
{
    static T? instance;

    public static T? i => instance is null || instance.IsDestroyed ? null : instance;

    public static void set_instance(T? value) => instance = value;

    public virtual void Created() => instance = (T)this;
}
