/*
 * Stores the first-session count of level starts, pairing its user-data entry with the game-state
 * component.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Counters;

public sealed class TotalLevelStartsFirstSessionUserDataSystem(Contexts contexts)
    : PersistedValueSystem<GameStateEntity, int>(contexts.gameState, LevelValues.TotalLevelStartsFirstSession, LevelValues.TotalLevelStartsFirstSessionOf(contexts));
