#nullable disable
using Kestrow;
using Varnix;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace TrafficPuzzle;

/// <summary>A booster item entity and its type, one entity per type.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Any)]
public sealed class BoosterTypeComponent : IComponent
{
    [PrimaryEntityIndex] public BoosterType Value;
}

/// <summary>The booster entity the player has selected; its car is offered as the next car.</summary>
[TrafficPuzzleMeta, Unique, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed), Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class BoosterActiveComponent : IComponent
{
}

/// <summary>Amount of the booster item the player holds, kept per type (a new player starts with the configured amounts).</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self), Persisted(PersistedIn.Preferences, typeof(BoosterUserDataSystem), nameof(BoosterUserDataSystem.Key),
    KeyFrom = typeof(BoosterTypeComponent), SystemName = "Booster", Namespace = "Vexmoor.Ostrane.TrafficPuzzle", Min = 0, Max = int.MaxValue)]
public sealed class ItemAmountComponent : IComponent
{
    public int Value;
}

/// <summary>The booster item may be used without limit (granted by the tutorial, cleared when a level starts).</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class InfiniteAmountComponent : IComponent
{
}

/// <summary>The booster item or the garage is not yet unlocked at the running level.</summary>
[TrafficPuzzleMeta, Event(EventTarget.Self), Event(EventTarget.Self, EventType.Removed)]
public sealed class LockedComponent : IComponent
{
}
