#nullable disable
using Kestrow.Features.Daily.Quests.Model;
using Varnix;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Daily.Quests;

/// <summary>Marks the daily task group entity; InitializeQuestGroupEntitiesSystem creates it.</summary>
[Unique]
public sealed class DailyQuestsComponent : IComponent
{
}

/// <summary>
/// Marks the weekly task group entity; InitializeQuestGroupEntitiesSystem creates it when weekly tasks are
/// enabled.
/// </summary>
[Unique]
public sealed class WeeklyQuestsComponent : IComponent
{
}

/// <summary>
/// The group's tasks for the current period; writers change tasks in place and replace the component with
/// the same array.
/// </summary>
[Event(EventTarget.Any)]
public sealed class TodaysDailyQuestsComponent : IComponent
{
    public DailyTask[] Value;
}

/// <summary>The group's stars in the current period and whether each of its three chests has been opened.</summary>
[Event(EventTarget.Any)]
public sealed class DailyQuestStateComponent : IComponent
{
    public int Stars;
    public bool Collected1;
    public bool Collected2;
    public bool Collected3;
}

/// <summary>When the group's current tasks were rolled, in whole seconds since 1 January 1970 local time.</summary>
public sealed class LastDailyQuestsComponent : IComponent
{
    public long Value;
}

/// <summary>
/// The group's three chest rewards in star-tier order, the configuration's own array; set once by
/// InitializeQuestGroupEntitiesSystem.
/// </summary>
public sealed class QuestsGroupRewardsComponent : IComponent
{
    public QuestReward[] Value;
}

/// <summary>Index (0 to 2) of the group's chest being opened; replaced by DailyQuestGoalView.</summary>
public sealed class DailyQuestLootComponent : IComponent
{
    public int Value;
}

/// <summary>
/// Every task of the group is collected and all three chests are opened; recomputed by
/// DailyQuestsCompletedSystem.
/// </summary>
[Event(EventTarget.Any), Event(EventTarget.Any, EventType.Removed)]
public sealed class DailyQuestsCompletedComponent : IComponent
{
}

/// <summary>A skin has been given from a daily task chest.</summary>
[Unique]
public sealed class DailyQuestFirstLootComponent : IComponent
{
}

/// <summary>The group starts a new period, on the group entity; removed at the end of the frame.</summary>
[FlagPrefix("should"), Cleanup(CleanupMode.RemoveComponent, 18)]
public sealed class ReloadQuestsComponent : IComponent
{
}

/// <summary>
/// The quest group whose chest reward a popup shows, on the popup's entity; set by
/// DailyQuestLootPopupSystem.
/// </summary>
public sealed class TargetQuestsComponent : IComponent
{
    public GameEntity Value;
}
