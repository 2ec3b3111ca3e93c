/*
 * Ties the game state's UnblockTimesPlayed to an integer in the preferences store.
 * StartUnblockLevelSystem adds one at each start, and the range makes a stored negative read as 0.
 */
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>Rescue level starts ever made, retries included, under ".YellingMan.Played".</summary>
public sealed class UnblockPlayedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, int>(contexts.gameState,
    PersistedValue.Int(PersistedStore.Preferences, () => Key, range: UnblockCounters.Range),
    ContextValue.Value<GameStateEntity, int>(GameStateMatcher.UnblockTimesPlayed, contexts.gameState.TryGetUnblockTimesPlayed,
        contexts.gameState.ReplaceUnblockTimesPlayed))
{
    /// <summary>
    /// Built from the game's name at each read, not stored once.
    /// </summary>
    public static string Key => LevelService.GameName + ".YellingMan.Played";
}
