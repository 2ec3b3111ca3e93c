/*
 * Stores the total of level retries, pairing its user-data entry with the game-state component.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class TotalLevelRetriesUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelRetries, LevelValues.TotalLevelRetriesOf(contexts));
