/*
 * Ties the screen-opening count to an integer preference, with one try-get accessor to read the
 * component and a setter to replace it.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding.Systems;

public sealed class CarBuildingEnteredScreenUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, "CarBuildingv2.ScreenCount"),
    ContextValue.Value<GameEntity, int>(GameMatcher.CarBuildingEnteredScreen, contexts.game.TryGetCarBuildingEnteredScreen,
        v => contexts.game.ReplaceCarBuildingEnteredScreen(v)));
