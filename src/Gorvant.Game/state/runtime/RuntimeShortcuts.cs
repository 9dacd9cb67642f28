using Gorvant.Framework.Globals;

namespace Gorvant.State.Runtime;

/// <summary>The blackboard's shortcuts to the level being played; they come with its runtime data.</summary>
public static class RuntimeShortcuts
{
    extension(S)
    {
        /// <summary>The level being played; none while no level is loaded.</summary>
        public static RuntimeData? r => WorldSystem.get_runtime(false);

        public static bool no_runtime => S.r is null;

        public static bool ready => S.r is not null;

        /// <summary>The scene's world component; needs a loaded level.</summary>
        public static SceneWorld world => S.r!.world;

        public static GameMode game_mode
        {
            get => S.r!.game_mode;
            set => S.r!.game_mode = value;
        }
    }
}
