using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Replaces the tier rewards by the enciphered remote ones; puts the shipped ones back at tear-down.</summary>
public sealed class InitializeDailyQuestsBalancingRewardsSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private QuestReward[]? _initialValue;

    public void Initialize()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        _initialValue = config.Rewards;
        if (DailyQuestsBalancing.ParseRewards(config.RemoteRewards) is { } rewards) config.SetRewards(rewards);
    }

    public void TearDown()
    {
        if (_initialValue is not null && DailyQuestsBalancing.Scriptable(contexts) is { } config) config.SetRewards(_initialValue);
    }
}
