/*
 * Ties the game state's isUnblockReminded to a flag in the preferences store.
 * UnblockReminderSystem sets it just before creating the popup and returns early while it is set,
 * so the reminder stays off after a restart.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The rescue reminder was shown, under ".YellingMan.Reminded" (1 or 0).</summary>
public sealed class UnblockRemindedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.Preferences, () => Key),
    ContextValue.Flag(GameStateMatcher.UnblockReminded, () => contexts.gameState.isUnblockReminded, v => contexts.gameState.isUnblockReminded = v))
{
    public static string Key => LevelService.GameName + ".YellingMan.Reminded";
}
