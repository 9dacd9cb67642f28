using Gorvant.Engine;
using Gorvant.Framework.Logging;

namespace Gorvant.State.Resources;

/// <summary>
/// The packaged resources by name, from fixed folders of the resource store, each kept in a cache
/// keyed by the name alone once found. Names come from level documents that anyone can edit, so a
/// name that could step out of its folder (a separator, "..", a rooted path) finds nothing.
/// </summary>
public static class ResourceFactory
{
    public const string RESOURCES_PREFABS_PATH = "Prefabs";
    public const string RESOURCES_DATA_PATH = "Data";
    public const string RESOURCES_MATERIALS_PATH = "Materials";
    public const string RESOURCES_SOUNDS_PATH = "Sounds";
    public const string RESOURCES_TEXTURES_PATH = "Textures";
    public const string RESOURCES_LEVEL_THUMBNAILS_PATH = "Data/Levels/Thumbnails";

    /// <summary>The text cache holds one entry.</summary>
    public const int MaxJsonCacheSize = 1;

    public static readonly Dictionary<string, Template> prefabs = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, SoundClip> sounds = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, string> json = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, Sprite[]> textures = new(StringComparer.Ordinal);

    static ResourceStore store => GameHost.Current.Resources;

    public static string BuildPath(string dir, string subdir, string name) =>
        string.IsNullOrEmpty(subdir) ? $"{dir}/{name}" : $"{dir}/{subdir}/{name}";

    /// <summary>The template of that name; <paramref name="make_if_not_found"/> has no effect.</summary>
    public static Template? get_prefab(string prefab_name, bool make_if_not_found = false, string subdir = "") =>
        find(prefabs, RESOURCES_PREFABS_PATH, subdir, prefab_name);

    public static Material? GetMaterial(string name, string subdir = "") => find(materials, RESOURCES_MATERIALS_PATH, subdir, name);

    public static SoundClip? get_sound(string name, string subdir = "") => find(sounds, RESOURCES_SOUNDS_PATH, subdir, name);

    /// <summary>The text of that name; finding a new one empties the one-entry cache first.</summary>
    public static string? GetJson(string name, string subdir = "")
    {
        if (json.TryGetValue(name, out var cached))
        {
            return cached;
        }

        if (!safe_name(name) || store.Load<string>(BuildPath(RESOURCES_DATA_PATH, subdir, name)) is not { } text)
        {
            return null;
        }

        json.Clear();
        json[name] = text;
        return text;
    }

    /// <summary>The sprites cut from the texture of that name, cached once found.</summary>
    public static Sprite[]? GetTextureSprites(string name, string subdir = "") => find(textures, RESOURCES_TEXTURES_PATH, subdir, name);

    /// <summary>A level's thumbnail; not cached.</summary>
    public static Sprite? GetLevelThumbnail(string name, string subdir = "") =>
        safe_name(name) ? store.Load<Sprite>(BuildPath(RESOURCES_LEVEL_THUMBNAILS_PATH, subdir, name)) : null;

    public static void ClearJsonCaches() => json.Clear();

    public static void clear_sound_cache() => sounds.Clear();

    public static void clear_caches()
    {
        prefabs.Clear();
        materials.Clear();
        sounds.Clear();
        json.Clear();
        textures.Clear();
    }

    static T? find<T>(Dictionary<string, T> cache, string dir, string subdir, string name) where T : class
    {
        if (cache.TryGetValue(name, out var cached))
        {
            return cached;
        }

        if (!safe_name(name) || store.Load<T>(BuildPath(dir, subdir, name)) is not { } found)
        {
            return null;
        }

        cache[name] = found;
        return found;
    }

    /// <summary>A plain name: not empty, no path separator, not a parent or current folder.</summary>
    static bool safe_name(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        if (name.Contains('/') || name.Contains('\\') || name == ".." || name == "." || name.Contains(':') || Path.IsPathRooted(name))
        {
            sdebug.error("Resource name refused, it is not a plain name", name);
            return false;
        }

        return true;
    }
}
