using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>One reward entity per entry of the reward table, by rank.</summary>
public sealed class InitializeEventLevelRewardsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasEventLevelsRewardConfig) return;
        var rewards = contexts.config.eventLevelsRewardConfig.value.GetRewards();
        for (var rank = 0; rank < rewards.Length; rank++) contexts.game.CreateEntity().AddEventLevelsReward(rank, rewards[rank]);
    }
}
