/*
 * Ties the number of car-building screen openings to an integer preference, handing the base
 * system the stored value's description and the component's presence, read and write accessors.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding;

public sealed class CarBuildingEnteredScreenUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, "CarBuildingv2.ScreenCount"),
    ContextValue.Value(GameMatcher.CarBuildingEnteredScreen, () => contexts.game.hasCarBuildingEnteredScreen, () => contexts.game.carBuildingEnteredScreen.Value,
        v => contexts.game.ReplaceCarBuildingEnteredScreen(v)));
