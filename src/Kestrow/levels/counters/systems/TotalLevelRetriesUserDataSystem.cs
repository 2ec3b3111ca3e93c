/*
 * Stores the game state's total of level retries in the user data, under its own key.
 */
using Kestrow.Levels.Counters.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters.Systems;

public sealed class TotalLevelRetriesUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelRetries, LevelValues.TotalLevelRetriesOf(contexts));
