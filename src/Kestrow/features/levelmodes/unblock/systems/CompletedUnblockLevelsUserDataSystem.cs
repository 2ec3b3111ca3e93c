/*
 * Ties the game context's UnblockLevelsCompleted to an integer in the preferences store. The count
 * doubles as the number of the next rescue level, so losing it sends the player back to level 0.
 */
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>Rescue levels finished, under the game's name followed by ".CompletedYellingManLevels".</summary>
public sealed class CompletedUnblockLevelsUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key, range: UnblockCounters.Range),
    ContextValue.Value<GameEntity, int>(GameMatcher.UnblockLevelsCompleted, contexts.game.TryGetUnblockLevelsCompleted,
        contexts.game.ReplaceUnblockLevelsCompleted))
{
    /// <summary>
    /// Must stay equal to UnblockCounters.CompletedKey.
    /// </summary>
    public static string Key => LevelService.GameName + ".CompletedYellingManLevels";
}
