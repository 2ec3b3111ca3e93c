using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Persisted;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>The end-of-content flag: read at start, stored (1) when it is set; nothing clears it.</summary>
public sealed class EndOfContentTrackedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameStateEntity, bool>(contexts.gameState,
    PersistedValue.Flag(PersistedStore.UserData, () => LevelService.EndOfContentTrackedKey),
    ContextValue.Value(GameStateMatcher.EndOfContentTracked, () => contexts.gameState.isEndOfContentTracked, () => true,
        v => contexts.gameState.isEndOfContentTracked |= v));
