#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle;

/// <summary>Coins that the building's next level costs; kept by IdleStructureCurrencyCostsSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleCurrencyCostsComponent : IComponent
{
    public int Value;
}

/// <summary>
/// The building's contribution to its area's income at its current level; kept by
/// IdleStructureCurrencyGainSystem.
/// </summary>
[Event(EventTarget.Self)]
public sealed class IdleCurrencyGainComponent : IComponent
{
    public int Value;
}

/// <summary>Rewarded videos that the decoration's next level costs; kept by IdleStructureAdCostsSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleAdCostsComponent : IComponent
{
    public int Value;
}

/// <summary>Rewarded videos watched toward the decoration's next level.</summary>
[Event(EventTarget.Self)]
public sealed class IdleStructureAdsWatchedComponent : IComponent
{
    public int Value;
}

/// <summary>Levels that the island upgrade's next level costs; kept by IdleStructureLevelCostsSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleLevelCostsComponent : IComponent
{
    public int Value;
}
