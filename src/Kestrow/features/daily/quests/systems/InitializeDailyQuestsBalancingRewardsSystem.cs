using Kestrow.Features.Daily.Quests.Model;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Replaces the tier rewards by the enciphered remote ones; puts the shipped ones back at tear-down.</summary>
public sealed class InitializeDailyQuestsBalancingRewardsSystem(Contexts contexts) : DailyQuestsBalancingValueSystem<QuestReward[]>(contexts,
    config => config.Rewards, config => DailyQuestsBalancing.ParseRewards(config.RemoteRewards), (config, rewards) => config.SetRewards(rewards));
