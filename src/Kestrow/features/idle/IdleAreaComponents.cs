#nullable disable
using Kestrow.Features.Idle.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Idle;

/// <summary>
/// Identity of an area entity: its island and its index among the island's areas; added by
/// IdleInitializeIslandsSystem.
/// </summary>
public sealed class IdleAreaComponent : IComponent
{
    [EntityIndex] public int IslandIndex;
    public int AreaIndex;
}

/// <summary>Coins the area pays out per collection; recomputed by IdleAreaCurrencyGainSystem.</summary>
[Event(EventTarget.Self)]
public sealed class IdleAreaCurrencyGainComponent : IComponent
{
    public int Value;
}

/// <summary>UTC time when the area's income was last collected or its timer last started; kept in the save record.</summary>
[Event(EventTarget.Self)]
[Persisted(PersistedIn.UserData, IdleService.IdleKey, Record = typeof(PlayerIdleLevelSave), Field = "AreaLastCollected", KeyFrom = typeof(IdleAreaComponent), LoadAtStart = false, SystemName = "IdleAreaLastCollected")]
public sealed class IdleLastCollectedComponent : IComponent
{
    public DateTime Value;
}

/// <summary>UTC time from which the area's income can be collected; recomputed by IdleCollectTimeSystem.</summary>
public sealed class IdleCollectTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The area's income can be collected now; recomputed every frame by IdleReadyToCollectSystem.</summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class IdleAreaReadyToCollectComponent : IComponent
{
}

/// <summary>Request to collect the area's income, on the area entity; removed at the end of the frame.</summary>
[FlagPrefix("do"), Cleanup(CleanupMode.RemoveComponent, 21)]
public sealed class IdleAreaCollectComponent : IComponent
{
}
