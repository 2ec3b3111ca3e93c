/*
 * Saves a decoration's watched-ads count when IdleStructureAdsWatched is set; the filter checks
 * both components because the save step reads both.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

public sealed class IdleDecorationAdsWatchedUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureAdsWatched.Added(), e => e.hasIdleStructureAdsWatched && e.hasIdleDecoration,
    (save, e) => save.SetDecorationAdsWatched(e.idleDecoration.IslandIndex, e.idleDecoration.AreaIndex, e.idleDecoration.DecorationIndex, e.idleStructureAdsWatched.Value));
