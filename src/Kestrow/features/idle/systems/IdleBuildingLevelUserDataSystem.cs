/*
 * Saves a building's level under its three indices; decorations carry IdleStructureLevel too, so
 * the filter also asks for IdleBuilding.
 */
using Varnix;

namespace Kestrow.Features.Idle.Systems;

public sealed class IdleBuildingLevelUserDataSystem(Contexts contexts) : IdleSaveWriteBackSystem(contexts,
    GameMatcher.IdleStructureLevel.Added(), e => e.hasIdleStructureLevel && e.hasIdleBuilding,
    (save, e) => save.SetBuildingLevel(e.idleBuilding.IslandIndex, e.idleBuilding.AreaIndex, e.idleBuilding.BuildingIndex, e.idleStructureLevel.Value));
