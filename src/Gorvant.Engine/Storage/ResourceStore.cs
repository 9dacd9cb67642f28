namespace Gorvant.Engine;

/// <summary>
/// The game's packaged resources by path: templates, materials, sound clips and texts that the
/// content registers at start, found by the folder path and name it registered them under
/// ("Prefabs/Blocks/Brick"). Paths are compared exactly; lazy entries are made on first load.
/// Main thread only.
/// </summary>
public sealed class ResourceStore
{
    readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<object>> makers = new(StringComparer.Ordinal);

    public int Count => loaded.Count + makers.Count;

    /// <summary>Registers a resource; a second one under the same path replaces the first.</summary>
    public void Add(string path, object resource)
    {
        makers.Remove(path);
        loaded[path] = resource;
    }

    /// <summary>Registers a resource that is made the first time it is loaded.</summary>
    public void AddLazy(string path, Func<object> make)
    {
        loaded.Remove(path);
        makers[path] = make;
    }

    /// <summary>The resource at <paramref name="path"/> when it is a <typeparamref name="T"/>; none when missing or of another kind.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (loaded.TryGetValue(path, out var resource))
        {
            return resource as T;
        }

        if (!makers.Remove(path, out var make))
        {
            return null;
        }

        resource = make();
        loaded[path] = resource;
        return resource as T;
    }

    /// <summary>Every registered path under <paramref name="folder"/> (its direct and deeper entries).</summary>
    public IEnumerable<string> PathsUnder(string folder)
    {
        string prefix = folder.EndsWith('/') ? folder : folder + "/";
        return loaded.Keys.Concat(makers.Keys).Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>The first resource of kind <typeparamref name="T"/> anywhere in the store, in registration order of kinds; none when there is none.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var resource in loaded.Values)
        {
            if (resource is T found)
            {
                return found;
            }
        }

        return null;
    }
}
