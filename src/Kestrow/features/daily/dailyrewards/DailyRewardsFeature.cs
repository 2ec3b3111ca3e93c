using Varnix;

namespace Kestrow;

/// <summary>
/// The game's daily rewards calendar: the ticket count that picks the calendar asset, the calendar itself, the
/// ready-to-collect notification and the gumball spin after a ticket day.
/// </summary>
public sealed class DailyRewardsFeature : Feature
{
    public DailyRewardsFeature(Contexts contexts)
    {
        Add(new DailyRewardTimesTicketsClaimedUserDataSystem(contexts));
        Add(new InitializeDailyRewardsConfig(contexts));
        Add(new global::Vexmoor.Ostrane.DailyRewards.Systems.DailyRewardsFeature(contexts));
        Add(new DailyRewardReadyToCollectNotificationSystem(contexts));
        Add(new DailyRewardRunGumballMachineSystem(contexts));
    }
}
