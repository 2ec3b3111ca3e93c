/*
 * Ties the CarBuildingCollected flag to a stored preference flag, through the accessors passed to
 * the persisted-value base system.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding.Systems;

public sealed class CarBuildingCollectedUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, bool>(contexts.game,
    PersistedValue.Flag(PersistedStore.Preferences, "CarBuildingv2.Collected"),
    ContextValue.Flag(GameMatcher.CarBuildingCollected, () => contexts.game.isCarBuildingCollected, v => contexts.game.isCarBuildingCollected = v));
