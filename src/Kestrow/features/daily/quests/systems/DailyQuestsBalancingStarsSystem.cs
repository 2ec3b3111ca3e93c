using Kestrow.Features.Daily.Quests.Model;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Replaces the stars per difficulty by "DailyQuests" remote stars; puts the shipped ones back at tear-down.</summary>
public sealed class DailyQuestsBalancingStarsSystem(Contexts contexts) : DailyQuestsBalancingValueSystem<int[]>(contexts,
    config => config.Stars, config => DailyQuestsBalancing.ParseThree(config.RemoteStars, "task stars"), (config, stars) => config.SetStars(stars));
