#nullable disable
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Events.Christmas.Model;
using Varnix;
using Varnix.CodeGeneration;
using XMas.Model;

namespace XMas;

/// <summary>
/// Today's five Christmas tasks; writers change tasks in place and replace the component with the same
/// array.
/// </summary>
[Unique, Event(EventTarget.Any)]
public sealed class DailyQuestsComponent : IComponent
{
    public DailyTask[] Value;
}

/// <summary>Every one of today's Christmas tasks is collected; recomputed by DailyQuestsCompletedSystem.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class DailyQuestsCompletedComponent : IComponent
{
}

/// <summary>End of the Christmas event; set at start-up by InitializeEventEndDateTimeSystem.</summary>
[Unique]
public sealed class EventEndDateTimeComponent : IComponent
{
    public DateTime Value;
}

/// <summary>The Christmas reward track is finished.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class EventCompletedComponent : IComponent
{
}

/// <summary>
/// Position of the reward in the configured reward track, on each reward entity; set once by
/// InitializeRewardSystem.
/// </summary>
public sealed class RewardIndexComponent : IComponent
{
    [PrimaryEntityIndex] public int Value;
}

/// <summary>
/// The configured step of the Christmas reward track, on each reward entity; set once by
/// InitializeRewardSystem.
/// </summary>
public sealed class RewardDataComponent : IComponent
{
    public XMasRewardData Value;
}

/// <summary>
/// Claim state of a Christmas reward, on each reward entity; kept as its number under ".XMas.Reward.{index}.State", a
/// number that names no state reading as unavailable.
/// </summary>
[Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
[Persisted(PersistedIn.Preferences, typeof(XMasKeys), nameof(XMasKeys.RewardState), KeyFrom = typeof(RewardIndexComponent), SystemName = "RewardState")]
public sealed class RewardStateComponent : IComponent
{
    public XMasRewardState Value;
}

/// <summary>The reward has just become claimable; set and cleared again by RewardAvailableSystem.</summary>
[Event(EventTarget.Self)]
[Event(EventTarget.Self, EventType.Removed)]
[Event(EventTarget.Any)]
[Event(EventTarget.Any, EventType.Removed)]
public sealed class RewardAvailableComponent : IComponent
{
}
