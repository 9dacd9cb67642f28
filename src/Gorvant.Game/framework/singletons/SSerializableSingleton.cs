using Gorvant.Engine;
using Gorvant.Framework.Objects;

namespace Gorvant.Framework.Singletons;

/// <summary>
/// Base of level objects that exist once per scene; the slot works as <see cref="SSingleton{T}"/>'s:
/// a reference only, empty once its component is destroyed, filled by a search when empty.
/// </summary>
public abstract class SSerializableSingleton<T> : SSerializable, ICreated where T : SSerializableSingleton<T>
{
    static T? _instance;

    /// <summary>The slot; when empty, the first active T of the scene is stored and returned (none when there is none).</summary>
    public static T? i
    {
        get
        {
            if (SingletonSlot.is_empty(_instance))
            {
                _instance = GameHost.Current?.Scene.FindFirst<T>();
            }

            return _instance;
        }
    }

    public static void set_instance(T? value) => _instance = value;

    public virtual void Created() => _instance = (T)this;
}
