#nullable disable
using Kestrow.Features.LevelModes.EventLevels.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.EventLevels;

/// <summary>Request to start the event level with this index, on an entity of its own.</summary>
public sealed class StartEventLevelsComponent : IComponent
{
    public int Value;
}

/// <summary>Number of levels in an event-level run; set by <c>CustomLevelProvider.Initialize</c>.</summary>
[Unique]
public sealed class EventLevelsCountComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Rank of the running event-level run: 0 gold, 1 silver, 2 bronze, 3 none; written by
/// <c>EventLevelsRankSystem</c>.
/// </summary>
[Unique]
public sealed class EventLevelsRankComponent : IComponent
{
    public int Value;
}

/// <summary>
/// One reward entity per event-level rank, holding that rank's reward entry; keyed by <c>Rank</c>. Created by
/// <c>InitializeEventLevelRewardsSystem</c>.
/// </summary>
public sealed class EventLevelsRewardComponent : IComponent
{
    [PrimaryEntityIndex] public int Rank;
    public EventLevelsRewardConfig Value;
}

/// <summary>The first-time reward of this rank has been given, on the rank's reward entity.</summary>
[Persisted(PersistedIn.Preferences, typeof(EventLevelsRewardClaimedUserDataSystem), nameof(EventLevelsRewardClaimedUserDataSystem.Key), KeyFrom = typeof(EventLevelsRewardComponent))]
public sealed class EventLevelsRewardClaimedComponent : IComponent
{
}

/// <summary>Seconds elapsed in the current event-level run.</summary>
[Unique, Event(EventTarget.Any)]
public sealed class EventLevelsTimerComponent : IComponent
{
    public float Value;
}

/// <summary>Marks the entity of the event-level stopwatch view; managed by <c>EventLevelsTimeStartSystem</c>.</summary>
[Unique]
public sealed class EventLevelsTimerViewComponent : IComponent
{
}

/// <summary>Nothing in the game reads or writes it.</summary>
[Unique]
public sealed class EventLevelComponent : IComponent
{
    public int Value;
}
