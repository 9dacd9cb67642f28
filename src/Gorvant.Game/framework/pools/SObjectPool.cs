using Gorvant.Framework.Utils;

namespace Gorvant.Framework.Pools;

/// <summary>The pools of every component type together, for the world clear.</summary>
public static class SObjectPool
{
    /// <summary>The clear operation of every pool ever created, in creation order.</summary>
    public static readonly List<Action> clear_interfaces = new();

    /// <summary>Forgets every parked instance and destroys them; the pools keep their templates and are not pre-filled again.</summary>
    public static void clear_all()
    {
        for (int i = 0; i < clear_interfaces.Count; i++)
        {
            clear_interfaces[i]();
        }

        var container = SObjectPoolContainer.i;
        if (container is not null)
        {
            CU.destroy_all_children(container.Container);
        }
    }
}
