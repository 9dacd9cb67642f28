using Gorvant.Engine;

namespace Gorvant.Framework.Singletons;

/// <summary>When a singleton slot counts as empty.</summary>
static class SingletonSlot
{
    /// <summary>Nothing stored, the component destroyed, or its scene belongs to an earlier game than the current one.</summary>
    public static bool is_empty(Component? stored) =>
        stored is null || stored.IsDestroyed || stored.Scene is not { } scene || scene.Host != GameHost.Current;
}
