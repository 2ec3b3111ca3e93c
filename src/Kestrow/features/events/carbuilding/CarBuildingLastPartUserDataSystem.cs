/*
 * Keeps the completed-levels count of the last received part in an integer preference.
 * CarBuildingService.CanGetPart compares it with the current count, so a retried level carries no
 * second part.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding;

public sealed class CarBuildingLastPartUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.CarBuildingLastPart, () => contexts.game.hasCarBuildingLastPart, () => contexts.game.carBuildingLastPart.Value, v => contexts.game.ReplaceCarBuildingLastPart(v)))
{
    public const string Key = "CarBuildingv2.LastPart";
}
