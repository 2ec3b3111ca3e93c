using Kestrow.Features.Daily.Quests.Model;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Replaces the tier thresholds by the remote ones; puts the shipped ones back at tear-down.</summary>
public sealed class InitializeDailyQuestsBalancingRewardTiersSystem(Contexts contexts) : DailyQuestsBalancingValueSystem<int[]>(contexts,
    config => config.RewardTiers, config => DailyQuestsBalancing.ParseThree(config.RemoteRewardTiers, "reward tiers"),
    (config, tiers) => config.SetRewardTiers(tiers));
