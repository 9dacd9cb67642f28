using Gorvant.Engine;
using Gorvant.Framework.Singletons;

namespace Gorvant.World.Backgrounds;

/// <summary>Marks the root of a background object; the background loader replaces every object carrying it.</summary>
public sealed class BGAuthoring : Component
{
    static SceneSlot<BGAuthoring> slot;

    /// <summary>The background of the level being played, placed by the background loader.</summary>
    public static BGAuthoring? current
    {
        get => slot.value;
        set => slot.value = value;
    }
}
