/*
 * Ties the count of parts waiting to be installed to an integer preference through the
 * persisted-value base system.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Features.Events.CarBuilding;

public sealed class CarBuildingStorageUserDataSystem(Contexts contexts) : PersistedValueSystem<GameEntity, int>(contexts.game,
    PersistedValue.Int(PersistedStore.Preferences, Key),
    ContextValue.Value(GameMatcher.CarBuildingStorage, () => contexts.game.hasCarBuildingStorage, () => contexts.game.carBuildingStorage.Value, v => contexts.game.ReplaceCarBuildingStorage(v)))
{
    /// <summary>
    /// CarBuildingService.ResetEvent also writes 0 under this key; changing the text would lose the
    /// parts players have stored.
    /// </summary>
    public const string Key = "CarBuildingv2.Storage";
}
