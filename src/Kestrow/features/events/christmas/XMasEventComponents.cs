#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.Christmas;

/// <summary>The Christmas event runs; set at start-up by XMas.InitializeEventEndDateTimeSystem.</summary>
[Unique, Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class XMasEventAvailableComponent : IComponent
{
}

/// <summary>Loaded at start-up and stored back by EventNotificationSeenSystem; nothing else sets it.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class XMasEventSeenComponent : IComponent
{
}

/// <summary>Snowflakes collected in the Christmas event.</summary>
[Unique, Persisted(PersistedIn.Preferences, typeof(XMas.XMasKeys), nameof(XMas.XMasKeys.Snowflakes)), Event(EventTarget.Any)]
public sealed class SnowflakesComponent : IComponent
{
    public int Value;
}

/// <summary>Index of the Christmas reward just claimed; set by XMas.RewardUiView.</summary>
[Unique]
public sealed class RewardLootComponent : IComponent
{
    public int Value;
}
