using Gorvant.Engine;
using Gorvant.Framework.Singletons;

namespace Gorvant.Framework.Pools;

/// <summary>The scene object under which every parked pool instance hangs, inactive.</summary>
public sealed class SObjectPoolContainer : SSingleton<SObjectPoolContainer>
{
    const string OBJECT_NAME = "Pool";

    public Transform Container => Transform;

    /// <summary>The scene's container; one is made at the scene root when the scene has none, so that parked instances always have a home.</summary>
    public static SObjectPoolContainer get_or_create()
    {
        var found = i;
        if (found is not null)
        {
            return found;
        }

        var made = GameHost.Current.Scene.Create(OBJECT_NAME).AddComponent<SObjectPoolContainer>();
        set_instance(made);
        return made;
    }
}
