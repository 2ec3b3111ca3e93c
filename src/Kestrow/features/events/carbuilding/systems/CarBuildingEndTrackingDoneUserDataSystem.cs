/*
 * Keeps the sent mark in a preference, since CarBuildingEndTrackingSystem tests it before
 * reporting and would otherwise report again after a restart.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding.Systems;

public sealed class CarBuildingEndTrackingDoneUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, "CarBuildingv2.EndTracking"),
    ContextValue.Flag(GameMatcher.CarBuildingEndTrackingDone, () => contexts.game.isCarBuildingEndTrackingDone, v => contexts.game.isCarBuildingEndTrackingDone = v));
