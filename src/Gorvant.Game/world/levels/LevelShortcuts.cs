using System.Runtime.CompilerServices;
using Gorvant.Framework.Globals;
using Gorvant.Framework.Tweens;
using Gorvant.State.Runtime;

namespace Gorvant.World.Levels;

/// <summary>
/// What the level loader adds to the level's state: the built regions, which travel with their
/// runtime data, and the load of a new level over a cleared world. The runtime's own room knows
/// nothing of the loader; its data carries the regions the way a tag would.
/// </summary>
public static class LevelShortcuts
{
    static readonly ConditionalWeakTable<RuntimeData, LevelRegions> built_regions = new();

    extension(RuntimeData runtime)
    {
        /// <summary>The built regions of the level; none before its first build.</summary>
        public LevelRegions? regions
        {
            get => built_regions.TryGetValue(runtime, out var regions) ? regions : null;
            set
            {
                if (value is null)
                {
                    built_regions.Remove(runtime);
                }
                else
                {
                    built_regions.AddOrUpdate(runtime, value);
                }
            }
        }
    }

    extension(WorldSystem)
    {
        /// <summary>Makes <paramref name="command"/> the pending level and builds it at once over a cleared world.</summary>
        public static void load_level(SLevelLoadCommand command)
        {
            LevelLoadSystem.level_load_command = command;
            S.scene_transform = null;
            STweenSystem.stop_all();
            WorldSystem.clear_world();
            SceneWorld.i?.init_scene();
        }
    }
}
