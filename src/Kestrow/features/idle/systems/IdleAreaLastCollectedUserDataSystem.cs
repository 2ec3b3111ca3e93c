/*
 * Writes an area's last collection time to the idle save when IdleLastCollected is set; entities
 * without IdleArea are filtered out.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

public sealed class IdleAreaLastCollectedUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleLastCollected.Added(), e => e.hasIdleLastCollected && e.hasIdleArea,
    (save, e) => save.SetAreaLastCollected(e.idleArea.IslandIndex, e.idleArea.AreaIndex, e.idleLastCollected.Value));
