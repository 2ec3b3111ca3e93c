#nullable disable
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.UserData.Records.GameState;

/// <summary>A car was bumped in the current level (daily quests count levels without bumps).</summary>
[GameState, Unique]
public sealed class CarsBumpedInCurrentLevelComponent : IComponent
{
}

/// <summary>Index of the daily quest balancing group the player is in. Written by daily quest balancing.</summary>
[GameState, Unique]
public sealed class DailyQuestBalancingCurrentGroupComponent : IComponent
{
    public int Value;
}

/// <summary>The level groups of daily quest balancing, each a first level and a length, in configured order.</summary>
[GameState, Unique]
public sealed class DailyQuestBalancingGroupsComponent : IComponent
{
    public List<(int Start, int Length)> Value;
}

/// <summary>The daily quests reminder was shown; stored.</summary>
[GameState, Unique]
public sealed class DailyQuestsRemindedComponent : IComponent
{
}

/// <summary>Stored streak of daily rewards.</summary>
[GameState, Unique, Event(EventTarget.Any)]
public sealed class DailyRewardStreakComponent : IComponent
{
    public int Value;
}

/// <summary>Stored count of ticket rewards claimed from the daily rewards.</summary>
[GameState, Unique]
public sealed class DailyRewardTimesTicketsClaimedComponent : IComponent
{
    public int Value;
}

/// <summary>The weekly tasks of this week were not seen yet; stored by the weekly quests.</summary>
[GameState, Unique, FlagPrefix("have"), Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class NotSeenWeeklyTasksThisWeekComponent : IComponent
{
}

/// <summary>Stored index of the next skin reward of the weekly quests.</summary>
[GameState, Unique, Persisted(PersistedIn.Preferences, typeof(global::Kestrow.Features.Daily.Quests.Systems.WeeklyQuestsSkinRewardIndexUserDataSystem),
    nameof(global::Kestrow.Features.Daily.Quests.Systems.WeeklyQuestsSkinRewardIndexUserDataSystem.GameKey), Kind = PersistedKind.Kept, Namespace = "Kestrow.Features.Daily.Quests.Systems")]
public sealed class WeeklyQuestsSkinRewardIndexComponent : IComponent
{
    public int Value;
}
