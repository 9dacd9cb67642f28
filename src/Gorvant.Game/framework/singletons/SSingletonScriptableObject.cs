namespace Gorvant.Framework.Singletons;

/// <summary>
/// Base of the editor-set assets (tuning values and template references) that exist once. The
/// world start installs the scene's asset with <see cref="set_instance"/>; the lookup of
/// <see cref="i"/> falls back to a fresh asset with its defaults.
/// </summary>
public abstract class SSingletonScriptableObject<T> where T : SSingletonScriptableObject<T>, new()
{
    static T? instance;

    public static T i => instance ??= new T();

    public static void set_instance(T value) => instance = value;
}
