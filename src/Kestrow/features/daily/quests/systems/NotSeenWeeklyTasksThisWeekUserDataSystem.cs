using Kestrow.Features.Daily.Quests.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Daily.Quests.Systems;

/// <summary>Keeps the new-week marker, as "WeeklyQuest.HaveNotSeenThisWeek"; it loads only while weekly tasks are enabled.</summary>
public sealed class NotSeenWeeklyTasksThisWeekUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameStateMatcher.NotSeenWeeklyTasksThisWeek, () => contexts.gameState.haveNotSeenWeeklyTasksThisWeek,
        v => contexts.gameState.haveNotSeenWeeklyTasksThisWeek = v && QuestsHelper.WeeklyEnabled(contexts)))
{
    public const string Key = "WeeklyQuest.HaveNotSeenThisWeek";
}
