/*
 * Stores the total of level starts, pairing its user-data entry with the game-state component.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class TotalLevelStartsUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelStarts, LevelValues.TotalLevelStartsOf(contexts));
