#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.DailyBonus;

/// <summary>When the last day of the daily bonus track was claimed; stored by the daily bonus.</summary>
[DailyBonus, Unique]
public sealed class LastClaimedDateTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The index of the day that the next claim takes; stored by the daily bonus.</summary>
[DailyBonus, Unique]
public sealed class NextRewardIndexComponent : IComponent
{
    public int Value;
}

/// <summary>A day can be claimed now.</summary>
[DailyBonus, Unique]
public sealed class RewardAvailableComponent : IComponent
{
}

/// <summary>The one automatic gumball machine spin after the first ticket claim has been shown; stored.</summary>
[DailyBonus, Unique]
public sealed class GumballMachineAutoSpinnedComponent : IComponent
{
}

/// <summary>A ticket was claimed while the daily bonus popup is open; cleared when the popup closes.</summary>
[DailyBonus, Unique]
public sealed class TicketClaimedComponent : IComponent
{
}
