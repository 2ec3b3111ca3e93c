#nullable disable
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.DailyBonus.Model;

namespace Kestrow.UserData.Records.DailyBonus;

/// <summary>The day's position in the track, from 0.</summary>
[DailyBonus]
public sealed class RewardIndexComponent : IComponent
{
    [PrimaryEntityIndex] public int Value;
}

/// <summary>The day's tier.</summary>
[DailyBonus]
public sealed class RewardTierComponent : IComponent
{
    public RewardTier Value;
}

/// <summary>The day's rewards, made from the configured reward blueprints.</summary>
[DailyBonus]
public sealed class RewardRewardsComponent : IComponent
{
    public DailyBonusRewardConfig[] Value;
}

/// <summary>The rewards granted from this day by earlier claims; stored by the daily bonus.</summary>
[DailyBonus]
public sealed class RewardClaimHistoryComponent : IComponent
{
    public DailyBonusRewardConfig[] Value;
}

/// <summary>An earlier claim history of the day; nothing sets or reads it.</summary>
[DailyBonus]
public sealed class RewardPrevCollectionHistoryComponent : IComponent
{
    public DailyBonusRewardConfig[] Value;
}

/// <summary>The day's rewards were just collected; cleared at the end of the frame, the day entity stays.</summary>
[DailyBonus, Event(EventTarget.Any), Cleanup(CleanupMode.RemoveComponent, 1)]
public sealed class ClaimEventComponent : IComponent
{
}
