#nullable disable
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow.Features.Daily.DailyRewards;

/// <summary>
/// Day index, from 0, of a daily reward calendar entity; DailyRewardAwardedUserDataSystem creates one per
/// configured reward.
/// </summary>
public sealed class DailyRewardIdComponent : IComponent
{
    [PrimaryEntityIndex] public int Value;
}

/// <summary>The reward of this calendar day has been granted; DailyRewardAwardedUserDataSystem loads it with the day.</summary>
[Event(EventTarget.Self), Persisted(PersistedIn.Preferences, typeof(DailyRewardsService), nameof(DailyRewardsService.DailyRewardStreakBonusClaimed),
    KeyFrom = typeof(DailyRewardIdComponent), LoadAtStart = false, SystemName = "DailyRewardAwardedUserDataSaveSystem", Namespace = "Vexmoor.Ostrane.DailyRewards.Systems")]
public sealed class DailyRewardAwardedComponent : IComponent
{
}

/// <summary>Request to collect this calendar day's reward; removed at the end of the frame.</summary>
[Event(EventTarget.Self), Cleanup(CleanupMode.RemoveComponent, 10)]
public sealed class DailyRewardCollectedComponent : IComponent
{
}

/// <summary>The daily reward screen has been closed since the game started; set by DailyRewardScreenView.</summary>
[Unique]
public sealed class DailyRewardClaimedComponent : IComponent
{
}
