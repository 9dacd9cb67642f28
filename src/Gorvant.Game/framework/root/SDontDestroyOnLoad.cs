using Gorvant.Engine;

namespace Gorvant.Framework.Root;

/// <summary>
/// Marks its object as one that lives for the whole run. The game has a single scene that is
/// never reloaded, so every object already does; the mark stays for scene set-ups that say so.
/// </summary>
public sealed class SDontDestroyOnLoad : Component, ICreated
{
    public bool survives_scene_loads { get; private set; }

    public void Created() => survives_scene_loads = true;
}
