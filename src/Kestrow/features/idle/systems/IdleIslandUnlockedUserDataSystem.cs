/*
 * Copies an island's unlocked flag into the idle save, both when it is set and cleared.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

public sealed class IdleIslandUnlockedUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleIslandUnlocked.AddedOrRemoved(), e => e.hasIdleIsland,
    (save, e) => save.SetIslandUnlocked(e.idleIsland.IslandIndex, e.isIdleIslandUnlocked));
