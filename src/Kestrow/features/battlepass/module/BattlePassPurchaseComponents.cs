#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.BattlePass.Module;

/// <summary>The premium track was bought; stored.</summary>
[BattlePass, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BattlePassGetAllRewardsIapPurchasedComponent : IComponent
{
}

/// <summary>When the tokens booster was bought; stored.</summary>
[BattlePass, Event(EventTarget.Any)]
public sealed class BattlePassTokensBoosterPurchaseDateComponent : IComponent
{
    public DateTime Value;
}

/// <summary>A purchase was started from the offer popup, so its success popup is to be shown.</summary>
[BattlePass]
public sealed class DisplayBattlePassIapPopupComponent : IComponent
{
}
