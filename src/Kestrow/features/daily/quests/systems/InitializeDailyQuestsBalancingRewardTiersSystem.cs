using Kestrow.Features.Daily.Quests.Model;
using Varnix;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Replaces the tier thresholds by the remote ones; puts the shipped ones back at tear-down.</summary>
public sealed class InitializeDailyQuestsBalancingRewardTiersSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private int[]? _initialValue;

    public void Initialize()
    {
        if (DailyQuestsBalancing.Scriptable(contexts) is not { } config) return;
        _initialValue = config.RewardTiers;
        if (DailyQuestsBalancing.ParseThree(config.RemoteRewardTiers, "reward tiers") is { } tiers) config.SetRewardTiers(tiers);
    }

    public void TearDown()
    {
        if (_initialValue is not null && DailyQuestsBalancing.Scriptable(contexts) is { } config) config.SetRewardTiers(_initialValue);
    }
}
