/*
 * Binds the game state flag that DailyQuestsReminderSystem checks and sets to a stored preference,
 * by handing the base class both ends.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Daily.Quests;

/// <summary>Keeps whether the reminder was shown, as "DailyQuests.Reminded".</summary>
public sealed class DailyQuestsReminderUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(GameStateMatcher.DailyQuestsReminded, () => contexts.gameState.isDailyQuestsReminded, v => contexts.gameState.isDailyQuestsReminded = v))
{
    /// <summary>
    /// Renaming this key orphans flags already stored, so reminded players would see the hint
    /// again.
    /// </summary>
    public const string Key = "DailyQuests.Reminded";
}
