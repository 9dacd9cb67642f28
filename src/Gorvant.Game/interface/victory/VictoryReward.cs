using Gorvant.State.Runtime;

namespace Gorvant.Interface.Victory;

/// <summary>A victory's coins: the kills, the destruction cut to its cap, and their sum cut to the level's cap.</summary>
public readonly record struct VictoryReward(int kills, int destruction, int total)
{
    public static VictoryReward of(RuntimeData runtime) =>
        of(runtime.kill_reward, runtime.max_unit_count, runtime.destruction_reward, runtime.player_runtime_data.blocks_crushed, runtime.destruction_reward_cap, runtime.level_reward_cap);

    public static VictoryReward of(int kill_reward, int unit_count, int destruction_reward, int blocks_crushed, int destruction_cap, int level_cap)
    {
        int kills = kill_reward * unit_count;
        int destruction = Math.Min(destruction_cap, destruction_reward * blocks_crushed);
        return new VictoryReward(kills, destruction, Math.Min(level_cap, kills + destruction));
    }
}
