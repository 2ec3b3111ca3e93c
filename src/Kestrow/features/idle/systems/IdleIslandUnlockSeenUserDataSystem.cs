/*
 * Writes an island's unlock-seen mark to the save whenever the mark is set or cleared.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

public sealed class IdleIslandUnlockSeenUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleIslandUnlockSeen.AddedOrRemoved(), e => e.hasIdleIsland,
    (save, e) => save.SetIslandUnlockSeen(e.idleIsland.IslandIndex, e.isIdleIslandUnlockSeen));
