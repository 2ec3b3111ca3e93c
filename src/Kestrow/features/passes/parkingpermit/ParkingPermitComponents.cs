#nullable disable
using Kestrow.Features.Passes.ParkingPermit.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Passes.ParkingPermit;

/// <summary>The pass run is in progress.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class ParkingPermitBattlePassAvailableComponent : IComponent
{
}

/// <summary>
/// End of the pass run in Unix seconds (UTC); its presence means the run has started. Set by
/// ParkingPermitStartSystem. Kept as decimal text; a stored text that does not parse counts as never started.
/// </summary>
[Unique, Persisted(PersistedIn.Preferences, ParkingPermitKeys.End, Kind = PersistedKind.Kept)]
public sealed class ParkingPermitBattlePassEndComponent : IComponent
{
    public long Value;
}

/// <summary>
/// Seconds left in the pass run, present only while the run lasts; counted down by
/// ParkingPermitCooldownSystem.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class ParkingPermitCooldownComponent : IComponent
{
    public double Value;
}

/// <summary>End of the last-chance window (UTC); set by ParkingPermitStartSystem, kept as UTC ticks.</summary>
[Unique, Persisted(PersistedIn.Preferences, ParkingPermitKeys.LastChanceEndDateTime, Kind = PersistedKind.Kept)]
public sealed class ParkingPermitBattlePassLastChanceEndDateTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>
/// The last-chance window is open; recomputed every frame by
/// ParkingPermitBattlePassLastChanceAvailableSystem.
/// </summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class ParkingPermitBattlePassLastChanceAvailableComponent : IComponent
{
}

/// <summary>The premium track is bought.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class ParkingPermitBattlePassPremiumClaimedComponent : IComponent
{
}

/// <summary>The highest pass level reached, from 0; stored once the run has started (0 while none is stored).</summary>
[Unique, Persisted(PersistedIn.Preferences, ParkingPermitKeys.TokenLevel, SystemName = "TokenLevel")]
public sealed class TokenLevelComponent : IComponent
{
    public int Value;
}

/// <summary>The token balance pays for the next pass level; set by TokenLevelReadySystem.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class ParkingPermitLevelAvailable : IComponent
{
}
