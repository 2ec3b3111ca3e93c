/*
 * Ties the game context's UnblockLevelsAvailable to an integer in the preferences store. Finishing
 * a level can take the count in play to -1; the range makes a stored negative read as 0.
 */
using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>Rescue levels waiting, under the game's name followed by ".AvailableYellingManLevels"; never below 0.</summary>
public sealed class AvailableUnblockLevelsUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, () => Key, range: UnblockCounters.Range),
    ContextValue.Value<GameEntity, int>(GameMatcher.UnblockLevelsAvailable, contexts.game.TryGetUnblockLevelsAvailable,
        contexts.game.ReplaceUnblockLevelsAvailable))
{
    /// <summary>
    /// Spells the same key as UnblockCounters.AvailableKey, so the two must change together.
    /// </summary>
    public static string Key => LevelService.GameName + ".AvailableYellingManLevels";
}
