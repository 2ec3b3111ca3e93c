/*
 * Stores the total of level completes, pairing its user-data entry with the game-state component.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class TotalLevelCompletesUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelCompletes, LevelValues.TotalLevelCompletesOf(contexts));
