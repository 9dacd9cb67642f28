using Gorvant.Framework.Globals;
using Gorvant.Interface.Router;
using Gorvant.State.Runtime;

namespace Gorvant.Playtest;

/// <summary>
/// The coins of a victory in flight: the victory screen opened over the first level as it stands,
/// with the reward of its three enemies, photographed as the coins burst, fly and land.
/// </summary>
internal static class VictoryLootScene
{
    public static IReadOnlyList<(float Seconds, string Label)> Build(PlaytestGame game)
    {
        if (WorldSystem.get_runtime(false) is { } runtime)
        {
            runtime.max_unit_count = 3;
            runtime.player_runtime_data.blocks_crushed = 20;
        }

        UISystem.show_menu(GlobalConsts.VICTORY_HASH);
        return [(0.2f, "burst"), (0.55f, "flying"), (1.3f, "landed")];
    }
}
