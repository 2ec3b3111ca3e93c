/*
 * Saves a decoration's level to decorationLevels; building levels raise the same trigger, so the
 * filter lets through only entities with IdleDecoration.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

public sealed class IdleDecorationLevelUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureLevel.Added(), e => e.hasIdleStructureLevel && e.hasIdleDecoration,
    (save, e) => save.SetDecorationLevel(e.idleDecoration.IslandIndex, e.idleDecoration.AreaIndex, e.idleDecoration.DecorationIndex, e.idleStructureLevel.Value));
