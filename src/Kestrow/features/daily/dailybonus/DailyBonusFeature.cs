using Kestrow;
using Varnix;
using Vexmoor.Ostrane.DailyBonus.Systems;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>
/// The daily bonus card track: the configuration, the track's day entities, the claim bookkeeping, the stored state
/// and the two systems that open the screen at a level start.
/// </summary>
public sealed class DailyBonusFeature : Feature
{
    public DailyBonusFeature(Contexts contexts)
    {
        Add(new InitializeDailyBonusConfigSystem(contexts));
        Add(new InitializeRewardsSystem(contexts));
        Add(new UpdateDataOnClaimEventSystem(contexts));
        Add(new LastClaimedDataTimeUserDataSystem(contexts));
        Add(new NextRewardIndexUserDataSystem(contexts));
        Add(new GumballMachineAutoSpinnedUserDataSystem(contexts));
        Add(new RewardClaimHistoryUserDataSystem(contexts));
        Add(new RewardAvailableSystem(contexts));
        Add(new DailyBonusForcedOpenSystem(contexts));
        Add(new DailyBonusSystem(contexts));
    }
}
