using Gorvant.Framework.Globals;
using Gorvant.Framework.Singletons;

namespace Gorvant.Combat.Player;

/// <summary>The blackboard's shortcut to the player character, which the scene's world component sets.</summary>
public static class PlayerShortcuts
{
    static SceneSlot<PlayerAuthoring> slot;

    extension(S)
    {
        /// <summary>The current player character; none before the first region places one.</summary>
        public static PlayerAuthoring? player
        {
            get => slot.value;
            set => slot.value = value;
        }
    }
}
